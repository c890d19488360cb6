using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>The menu's first screen: the wordmark and the big play button on the left, the car on its stand to the right.</summary>
public static class MainScreen
{
    public const string PlayName = "Play";
    public const string PassName = "Pass";
    public const string ReplaysName = "Replays";

    /// <summary>Four rows of the other ways in under Play; the column's top stays under the tagline.</summary>
    private const int GridRows = 4;
    private const float ColumnTop = 150f;
    public const float ColumnHeight = 140 + 28 + GridRows * 74 + (GridRows - 1) * 16;

    /// <summary>Where the column ends, so what sits under it (the date line) clears its last row.</summary>
    public const float ColumnBottom = ColumnTop - ColumnHeight;
    public const string FreeRewardName = "Pass Free Reward";
    public const string PremiumRewardName = "Pass Premium Reward";

    public static (GameObject Panel, Button Play) Build(GameObject canvas, MenuManager manager, Action quit, Action? replays = null)
    {
        var panel = MenuLook.Screen(canvas, "Main Panel", null, dim: false);
        UiTheme.AddWordmark(panel, new Vector2(-560, 300), 96);
        var tagline = UiTheme.AddLabel(panel, "Main Tagline", "Drive. Jump. Fly. Score.", new Vector2(-560, 215), new Vector2(700, 50), 32);
        tagline.Alignment = TextAlignment.MiddleCenter;

        // Play over the grid of the other ways in, under the wordmark.
        var column = UiBuilder.AddColumn(panel, "Main Buttons", new Vector2(-560, ColumnTop - ColumnHeight / 2), new Vector2(520, ColumnHeight), 28);
        column.ChildAnchor = new Vector2(0.5f, 1f);
        var play = MenuLook.First(UiTheme.AddButton(column.GameObject, PlayName, "PLAY", new Vector2(520, 140), UiTheme.Orange, manager.ModeSelection));
        play.GetComponentInChildren<Text>()!.FontSize = 68;

        var grid = UiBuilder.AddGrid(column.GameObject, "Main Grid", Vector2.Zero, new Vector2(520, GridRows * 74 + (GridRows - 1) * 16), 2, new Vector2(254, 74), new Vector2(12, 16));
        foreach (var (name, caption, action) in new (string, string, Action)[]
        {
            ("Leagues", "Leagues", manager.LeagueSelect),
            ("Stadium", "Stadium", manager.TrackSelect),
            ("Garage", "Garage", manager.VehicleSelect),
            ("Shop", "Shop", manager.ItemShopPanel),
            (PassName, "Pass", manager.ZozorePass),
            ("Quit", "Quit", quit),
            (ReplaysName, "Replays", () => replays?.Invoke()),
        })
        {
            var button = UiTheme.AddButton(grid.GameObject, name, caption, grid.CellSize, name == "Quit" ? UiTheme.Muted.WithAlpha(0.8f) : UiTheme.Panel, action);
            if (name == PassName) PassRewards(button);
        }
        return (panel, play);
    }

    /// <summary>The next rewards of both tracks on the pass button, so the player sees what the current level is worth.</summary>
    private static void PassRewards(Button button)
    {
        var label = button.GetComponentInChildren<Text>()!;
        label.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(-44, 0), new Vector2(150, 84));
        (Image Picture, Image Backdrop) Reward(string name, float x)
        {
            var backdrop = MenuLook.Shape(button.GameObject, name + " Backdrop", new Vector2(x, 0), new Vector2(52, 52), Color.White, SpriteShape.Circle);
            backdrop.RaycastTarget = false;
            var picture = MenuLook.Icon(button.GameObject, name, IconNames.Car, new Vector2(x, 0), 40, Color.White);
            picture.RaycastTarget = false;
            return (picture, backdrop);
        }
        var free = Reward(FreeRewardName, 44);
        var premium = Reward(PremiumRewardName, 98);
        button.GameObject.AddComponent<RoyalPassClaims>(c =>
        {
            c.normalclaimimages = PassScreen.Pictures(Progression.PassRewards.FreeClaims);
            c.rpclaimimages = PassScreen.Pictures(Progression.PassRewards.PremiumClaims);
            (c.normalImage, c.normalBackdrop) = free;
            (c.rpImage, c.rpBackdrop) = premium;
        });
    }
}
