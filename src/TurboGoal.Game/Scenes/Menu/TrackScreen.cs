using System.Numerics;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>The stadium browser: the entry's picture and name between the arrows, its difficulty, and Select.</summary>
public static class TrackScreen
{
    public const string NextName = "Track Next";
    public const string PreviousName = "Track Previous";
    public const string SelectName = "Track Select";

    public static GameObject Build(GameObject canvas, MenuManager manager)
    {
        var panel = MenuLook.Screen(canvas, "Track Panel", "STADIUM");
        var picture = MenuLook.Shape(panel, "Track Image", new Vector2(0, 90), new Vector2(960, 380), UiTheme.Blue, radius: 36);
        PitchLines(picture.GameObject);
        MenuLook.Shape(panel, "Track Image Shade", new Vector2(0, -40), new Vector2(960, 120), UiTheme.Night.WithAlpha(0.45f), radius: 36);
        var name = UiTheme.AddTitle(panel, "Track Name", string.Empty, new Vector2(0, -20), 58);
        var length = UiTheme.AddLabel(panel, "Track Length", string.Empty, new Vector2(0, -75), new Vector2(900, 40), 28, UiTheme.Ink);

        var previous = MenuLook.RoundButton(panel, PreviousName, "<", new Vector2(-600, 90), 120, UiTheme.Panel, manager.PreviousArrow);
        var next = MenuLook.RoundButton(panel, NextName, ">", new Vector2(600, 90), 120, UiTheme.Panel, manager.NextArrow);

        UiTheme.AddLabel(panel, "Track Difficulty Caption", "Computer drivers", new Vector2(-250, -190), new Vector2(400, 60), 34, UiTheme.Ink).Alignment = TextAlignment.MiddleRight;
        MenuLook.RoundButton(panel, "Track Easier", "-", new Vector2(40, -190), 80, UiTheme.Muted, () => manager.AdjustAiDifficulty(-1));
        var difficulty = UiTheme.AddLabel(panel, "Track Difficulty", string.Empty, new Vector2(200, -190), new Vector2(220, 60), 36, UiTheme.Orange);
        difficulty.Bold = true;
        MenuLook.RoundButton(panel, "Track Harder", "+", new Vector2(360, -190), 80, UiTheme.Muted, () => manager.AdjustAiDifficulty(+1));

        var select = MenuLook.First(UiTheme.AddButton(panel, SelectName, "Select", new Vector2(0, -320), new Vector2(420, 110), UiTheme.Orange, () =>
        {
            PrefKeys.SelectedStadium.Set(manager.Engine.Prefs, manager.trackIndex);
            manager.Back();
        }));
        MenuLook.BackButton(panel, manager);

        manager.nextArrow = next.GameObject;
        manager.prevArrow = previous.GameObject;
        manager.raceButton = select.GameObject;
        manager.trackReadouts = new TrackReadouts { trackImage = picture, trackName = name, trackLength = length, aiDifficulty = difficulty };
        return panel;
    }


    /// <summary>The pitch drawn in faint white over the entry's colour: halfway line, centre circle, both boxes.</summary>
    private static void PitchLines(GameObject picture)
    {
        var line = UiTheme.Ink.WithAlpha(0.22f);
        MenuLook.Shape(picture, "Track Pitch Circle", new Vector2(0, 60), new Vector2(150, 150), line, SpriteShape.Circle);
        MenuLook.Shape(picture, "Track Pitch Spot", new Vector2(0, 60), new Vector2(104, 104), UiTheme.Night.WithAlpha(0.18f), SpriteShape.Circle);
        MenuLook.Shape(picture, "Track Pitch Halfway", new Vector2(0, 60), new Vector2(6, 230), line, SpriteShape.Solid);
        foreach (var side in new[] { -1f, 1f })
            MenuLook.Shape(picture, side < 0 ? "Track Pitch Box Left" : "Track Pitch Box Right", new Vector2(side * 400, 60), new Vector2(110, 150), line, radius: 8);
    }
}
