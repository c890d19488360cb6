using System.Numerics;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>Screens whose content arrives later show a plain card saying so, with the way back.</summary>
public static class ComingScreens
{
    public const string FreePlayName = "Free Play";

    public static GameObject Coming(GameObject canvas, MenuManager manager, string name, string title, string line)
    {
        var panel = MenuLook.Screen(canvas, name, title);
        var card = UiTheme.AddPanel(panel, name + " Card", new Vector2(0, 20), new Vector2(900, 360));
        var body = card.Transform.GetChild(0).GameObject;
        MenuLook.Icon(body, name + " Icon", "gear", new Vector2(0, 80), 90, UiTheme.Orange);
        UiTheme.AddTitle(body, name + " Coming", "Coming soon", new Vector2(0, -30), 50);
        UiTheme.AddLabel(body, name + " Line", line, new Vector2(0, -110), new Vector2(820, 50), 28);
        MenuLook.First(MenuLook.BackButton(panel, manager));
        return panel;
    }

    /// <summary>Training: free play works now; the drills are still on their way.</summary>
    public static GameObject Training(GameObject canvas, MenuManager manager, Action freePlay)
    {
        var panel = MenuLook.Screen(canvas, "Training Panel", "TRAINING");
        MenuLook.First(MenuLook.ChoiceCard(panel, FreePlayName, "FREE PLAY", "You, the ball and the whole pitch", "play", new Vector2(-300, 0), new Vector2(520, 460), UiTheme.Blue, freePlay));
        var drills = MenuLook.ChoiceCard(panel, "Drills", "DRILLS", "Air, striker and goalie: coming soon", "star", new Vector2(300, 0), new Vector2(520, 460), UiTheme.Muted, () => { });
        drills.Interactable = false;
        drills.DisabledColor = new Color(0.7f, 0.7f, 0.75f);
        MenuLook.BackButton(panel, manager);
        return panel;
    }
}
