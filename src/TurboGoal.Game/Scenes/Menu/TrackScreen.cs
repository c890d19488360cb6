using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// The stadium carousel: each stadium's picture and name between the arrows, its price and lock while
/// it is not the player's, its difficulty, and Select for an owned stadium or Buy for a locked one.
/// </summary>
public static class TrackScreen
{
    public const string NextName = "Track Next";
    public const string PreviousName = "Track Previous";
    public const string SelectName = "Track Select";
    public const string BuyName = "Track Buy";
    public const string PriceName = "Track Price";

    /// <summary>
    /// The invariant culture keeps the name identical on every machine, whatever the system's
    /// number format.
    /// </summary>
    public static string PictureName(int i) => "Track Image " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static GameObject Build(GameObject canvas, MenuManager manager)
    {
        var panel = MenuLook.Screen(canvas, "Track Panel", "STADIUM");
        var tracks = manager.menuTracks;
        var pictures = new GameObject?[tracks.Length];
        for (var i = 0; i < tracks.Length; i++) pictures[i] = Picture(panel, i, tracks[i].image ?? UiTheme.Blue);
        // The name and size on a shade across the picture's lower part.
        var shade = MenuLook.Shape(panel, "Track Image Shade", new Vector2(0, -40), new Vector2(960, 120), UiTheme.Night.WithAlpha(0.45f), radius: 36);
        var lines = UiBuilder.AddColumn(shade.GameObject, "Track Lines", Vector2.Zero, Vector2.Zero, 0);
        lines.RectTransform.Stretch();
        var name = UiTheme.AddTitle(lines.GameObject, "Track Name", string.Empty, 58, 900);
        name.Fit = TextFit.Shrink;
        var length = UiTheme.AddLabel(lines.GameObject, "Track Length", string.Empty, new Vector2(900, 40), 28, UiTheme.Ink);
        // The price sits on the picture's top edge, where it reads against any stadium colour.
        var priceChip = MenuLook.Shape(panel, "Track Price Chip", new Vector2(0, 262), new Vector2(300, 64), UiTheme.Night.WithAlpha(0.85f), radius: 32);
        var chipRow = UiBuilder.AddRow(priceChip.GameObject, "Track Price Row", Vector2.Zero, Vector2.Zero, 6);
        chipRow.RectTransform.Stretch();
        var lockIcon = MenuLook.Icon(chipRow.GameObject, "Track Lock", IconNames.Lock, Vector2.Zero, 40, MenuLook.Gold).GameObject;
        var price = UiTheme.AddLabel(chipRow.GameObject, PriceName, string.Empty, new Vector2(240, 50), 34, MenuLook.Gold);
        price.Bold = true;
        price.Fit = TextFit.Shrink;

        // The arrows either side of the picture.
        var arrows = UiBuilder.AddRow(panel, "Track Arrows", new Vector2(0, 90), new Vector2(1320, 120), 0).GameObject;
        var previous = MenuLook.RoundButton(arrows, PreviousName, "<", 120, UiTheme.Panel, manager.PreviousArrow);
        UiTheme.AddFiller(arrows, "Track Picture Room");
        var next = MenuLook.RoundButton(arrows, NextName, ">", 120, UiTheme.Panel, manager.NextArrow);

        var level = UiBuilder.AddRow(panel, "Track Difficulty Row", new Vector2(-25, -190), new Vector2(880, 80), 10).GameObject;
        UiTheme.AddLabel(level, "Track Difficulty Caption", "Computer drivers", new Vector2(400, 60), 34, UiTheme.Ink).Alignment = TextAlignment.MiddleRight;
        // The caption reads as a label for the stepper, a little apart from it.
        UiBuilder.CreateWidget(level, "Track Difficulty Gap", new Vector2(30, 0));
        MenuLook.RoundButton(level, "Track Easier", "-", 80, UiTheme.Muted, () => manager.AdjustAiDifficulty(-1));
        var difficulty = UiTheme.AddLabel(level, "Track Difficulty", string.Empty, new Vector2(220, 60), 36, UiTheme.Orange);
        difficulty.Bold = true;
        MenuLook.RoundButton(level, "Track Harder", "+", 80, UiTheme.Muted, () => manager.AdjustAiDifficulty(+1));

        // Only one of Select and Buy shows at a time: the focus starts on whichever it is.
        var bar = MenuLook.BottomBar(panel, manager);
        var slot = MenuLook.Slot(bar.Centre, "Track Action", new Vector2(420, 110));
        var select = MenuLook.First(UiTheme.AddButton(slot, SelectName, "Select", new Vector2(420, 110), UiTheme.Orange, () => { }));
        var buy = MenuLook.First(UiTheme.AddButton(slot, BuyName, "Buy", new Vector2(420, 110), UiTheme.Orange, manager.Buy));
        buy.GameObject.SetActive(false);

        var carousel = panel.AddComponent<StadiunSelect>(s =>
        {
            s.stadiumModels = pictures;
            s.stadiums = [.. tracks.Select((t, i) => new StadiumBlueprints { name = t.name, index = i, price = t.price, isUnlocked = t.price == 0 })];
            s.buyButton = buy;
            s.selectButton = select.GameObject;
            s.lockButton = lockIcon;
            s.nextButton = next.GameObject;
            s.previousButton = previous.GameObject;
            s.back = manager.Back;
        });
        select.Clicked += carousel.SelectStadium;

        manager.stadiumSelect = carousel;
        manager.nextArrow = next.GameObject;
        manager.prevArrow = previous.GameObject;
        manager.raceButton = select.GameObject;
        manager.buyTrackButton = buy.GameObject;
        manager.trackReadouts = new TrackReadouts { trackName = name, trackLength = length, aiDifficulty = difficulty, trackPrice = price };
        return panel;
    }

    /// <summary>
    /// One stadium's picture: its pitch drawn in faint white over the stadium's colour, with a touch of
    /// its own (stars at night, the sun by day, glowing lines under neon), so no two look alike.
    /// </summary>
    private static GameObject Picture(GameObject panel, int i, Color colour)
    {
        var picture = MenuLook.Shape(panel, PictureName(i), new Vector2(0, 90), new Vector2(960, 380), colour, radius: 36).GameObject;
        var line = UiTheme.Ink.WithAlpha(0.22f);
        MenuLook.Shape(picture, "Pitch Circle", new Vector2(0, 60), new Vector2(150, 150), line, SpriteShape.Circle);
        MenuLook.Shape(picture, "Pitch Spot", new Vector2(0, 60), new Vector2(104, 104), UiTheme.Night.WithAlpha(0.18f), SpriteShape.Circle);
        MenuLook.Shape(picture, "Pitch Halfway", new Vector2(0, 60), new Vector2(6, 230), line, SpriteShape.Solid);
        foreach (var side in new[] { -1f, 1f })
            MenuLook.Shape(picture, side < 0 ? "Pitch Box Left" : "Pitch Box Right", new Vector2(side * 400, 60), new Vector2(110, 150), line, radius: 8);
        switch (i % 3)
        {
            case 0:
                foreach (var (x, y, size) in new[] { (-300f, 150f, 26f), (-180f, 120f, 18f), (220f, 155f, 22f), (330f, 110f, 16f), (-60f, 160f, 14f) })
                    MenuLook.Icon(picture, "Night Star", IconNames.Star, new Vector2(x, y), size, UiTheme.Ink.WithAlpha(0.8f));
                break;
            case 1:
                MenuLook.Shape(picture, "Day Sun", new Vector2(330, 130), new Vector2(90, 90), new Color(1f, 0.86f, 0.3f), SpriteShape.Circle);
                break;
            default:
                var glow = new Color(0.2f, 1f, 0.9f, 0.7f);
                MenuLook.Shape(picture, "Neon Line Top", new Vector2(0, 160), new Vector2(880, 6), glow, SpriteShape.Solid);
                MenuLook.Shape(picture, "Neon Line Bottom", new Vector2(0, -40), new Vector2(880, 6), new Color(1f, 0.3f, 0.8f, 0.7f), SpriteShape.Solid);
                break;
        }
        picture.SetActive(i == 0);
        return picture;
    }
}
