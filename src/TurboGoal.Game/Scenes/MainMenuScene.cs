using System.Numerics;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes;

/// <summary>The menu scene: for now the game's title, the wallet, free play and a way out, until the full menu arrives.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.CreateCanvas(scene, "Menu Canvas").GameObject;
        UiTheme.AddBackdrop(canvas);
        UiTheme.AddWordmark(canvas, new Vector2(0, 250), 140);
        UiTheme.AddLabel(canvas, "Menu Tagline", "Main Menu", new Vector2(0, 120), new Vector2(1200, 60), 40);
        var wallet = UiTheme.AddLabel(canvas, "Wallet", string.Empty, new Vector2(0, 20), new Vector2(1200, 60), 34, UiTheme.Ink);
        var loader = canvas.AddComponent<LoadingBar>();
        UiTheme.AddButton(canvas, "Free Play", "Free Play", new Vector2(0, -110), new Vector2(420, 110), UiTheme.Orange, () => loader.LoadLevel(FreePlayScene.Name))
            .BoundAction = BindPlay(scene);
        UiTheme.AddButton(canvas, "Quit", "Quit", new Vector2(0, -250), new Vector2(360, 100), UiTheme.Muted, loader.QuitApplicationFun);
        canvas.AddComponent<MenuWallet>().walletText = wallet;
    }

    // Enter or the pad's A starts free play, so the menu works without a mouse.
    private static string BindPlay(Scene scene)
    {
        const string action = "Menu Play";
        var bindings = scene.Engine.Input.Bindings;
        if (!bindings.Contains(action)) bindings.Bind(action).AddKeys(Key.Enter, Key.KeypadEnter).AddPad(GamepadButton.A).WithLabel("Play");
        return action;
    }
}
