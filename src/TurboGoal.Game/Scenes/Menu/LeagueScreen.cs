/*
 * Builds the trophy league screen and hands the widgets that change to the league manager. Build
 * makes a header with the count, target and progress bar, then one card per league with its
 * highlight and badge hidden. The count, target, bar and both image arrays are then stored in the
 * league manager's fields, since nothing here computes the player's league. The main menu scene
 * calls this while the managers' object is still inactive, so those fields are set before it
 * wakes.
 */
using System.Globalization;
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// The trophy leagues: the count and the bar through the current league at the top, the fifteen
/// leagues below as cards, the current one lit with its badge.
/// </summary>
public static class LeagueScreen
{
    public const string CountName = "League Trophies";
    public const string TargetName = "League Target";
    public const string BarName = "League Bar";

    /// <summary>
    /// Indexed by league number, lowest first. The card loop reads entries 0 to LeagueTable.Count,
    /// so a league added to the table needs a name here or Build throws on the missing index.
    /// </summary>
    public static readonly string[] LeagueNames =
    [
        "Rookie", "Bronze I", "Bronze II", "Bronze III", "Silver I", "Silver II", "Silver III", "Gold I",
        "Gold II", "Gold III", "Platinum I", "Platinum II", "Platinum III", "Diamond", "Champion",
    ];

    public static GameObject Build(GameObject canvas, MenuManager manager, MyMenuManager leagues, bool devTools)
    {
        var panel = MenuLook.Screen(canvas, "League Panel", "TROPHY LEAGUES");
        // The player's count and the bar through the current league, over the cards.
        var header = UiBuilder.AddRow(panel, "League Header", new Vector2(0, 245), new Vector2(1670, 70), 18).GameObject;
        MenuLook.Icon(header, "League Trophy Icon", IconNames.Trophy, Vector2.Zero, 64, MenuLook.Gold);
        var count = UiTheme.AddLabel(header, CountName, "0", new Vector2(260, 70), 56, UiTheme.Ink);
        count.Alignment = TextAlignment.MiddleRight;
        count.Bold = true;
        count.Fit = TextFit.Shrink;
        var target = UiTheme.AddLabel(header, TargetName, LeagueTable.TargetLabel(0), new Vector2(180, 70), 40);
        target.Alignment = TextAlignment.MiddleLeft;
        target.Fit = TextFit.Shrink;

        var bar = UiBuilder.AddWidget<Slider>(header, BarName, new Vector2(700, 30));
        // The slider only displays progress, so it takes no input; the white disabled colour and
        // the transparent handle keep it from looking like a switched-off control.
        bar.Interactable = false;
        bar.DisabledColor = Color.White;
        bar.FillColor = UiTheme.Orange;
        bar.HandleColor = UiTheme.Orange.WithAlpha(0f);
        bar.MinValue = 0;
        // Starting range for the lowest league, from zero to the first bound, matching the "0"
        // count and the target label for zero trophies.
        bar.MaxValue = LeagueTable.Bounds[0];
        var track = bar.GameObject.AddComponent<Image>();
        track.Shape = SpriteShape.Rounded;
        track.CornerRadius = 15;
        track.Color = UiTheme.Panel;

        // One more slot than LeagueTable.Count, because the loop below includes Count itself; the
        // index is the league number in both arrays.
        var badges = new Image?[LeagueTable.Count + 1];
        var lights = new Image?[LeagueTable.Count + 1];
        // Sized to fit fifteen cards exactly: five across take 5 * 310 + 4 * 30 = 1670, and three
        // rows take 3 * 140 + 2 * 20 = 460. A sixteenth card would start a row beyond that height.
        var grid = UiBuilder.AddGrid(panel, "League Cards", new Vector2(0, -40), new Vector2(1670, 460), 5, new Vector2(310, 140), new Vector2(30, 20));
        grid.ChildAnchor = new Vector2(0.5f, 1f);
        for (var i = 0; i <= LeagueTable.Count; i++)
        {
            var card = MenuLook.Shape(grid.GameObject, "League " + i, grid.CellSize, MenuLook.Card, radius: 26).GameObject;
            // Created before the badge and labels so that it lies beneath them when lit.
            var light = MenuLook.Shape(card, "League Highlight " + i, Vector2.Zero, grid.CellSize, MenuLook.Lit, radius: 26);
            light.Enabled = false;
            lights[i] = light;
            // The badge on the left; the name over the trophies it takes on the right.
            var badge = MenuLook.Icon(card, "League Badge " + i, IconNames.Trophy, new Vector2(-105, 0), 74, MenuLook.Gold);
            badge.GameObject.SetActive(false);
            badges[i] = badge;
            var name = UiTheme.AddLabel(card, "League Name " + i, LeagueNames[i], new Vector2(40, 22), new Vector2(220, 50), 32, UiTheme.Ink);
            name.Bold = true;
            name.Fit = TextFit.Shrink;
            // The lowest league has no entry mark to show, so it gives the first bound as its
            // ceiling; the others show their own lower bound with a plus.
            var range = i == 0 ? "under " + LeagueTable.Bounds[0].ToString(CultureInfo.InvariantCulture) : LeagueTable.Lower(i).ToString(CultureInfo.InvariantCulture) + "+";
            UiTheme.AddLabel(card, "League Range " + i, range, new Vector2(40, -28), new Vector2(220, 40), 26);
        }

        leagues.trophiestextRanked = count;
        leagues.totaltrophiesText = target;
        leagues.trophiesSlider = bar;
        leagues.badgeimages = badges;
        leagues.highlighttrophies = lights;

        var screenBar = MenuLook.BottomBar(panel, manager);
        if (devTools)
        {
            // UpdateUI follows the trophy change so the menu shows the new total at once.
            UiTheme.AddButton(screenBar.Stand.GameObject, "Dev Trophies", "+10 trophies", new Vector2(300, 80), UiTheme.Muted, () => { leagues.Testtrophies(); manager.UpdateUI(); });
            UiTheme.AddButton(screenBar.Stand.GameObject, "Dev Level", "Level up", new Vector2(300, 80), UiTheme.Muted,
                () => PrefKeys.Level.Set(manager.Engine.Prefs, PrefKeys.Level.Get(manager.Engine.Prefs) + 1));
        }
        return panel;
    }
}
