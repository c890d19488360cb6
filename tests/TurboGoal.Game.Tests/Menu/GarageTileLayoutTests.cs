/*
 * Opens one of three garage screens, works out where the text of each tile's price line lies, then
 * moves the focus from tile to tile and compares the ring with all those lines. Lines are measured
 * once, before the loop, while the ring's four bars are read again after every move. Collisions
 * are gathered in a list, so one failure names them all.
 */
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

/// <summary>The focus ring never crosses a tile's price or "Owned" line, whichever tile it frames.</summary>
public sealed class GarageTileLayoutTests
{
    /// <summary>
    /// These names are matched by the switch in the test; its default arm takes whatever is not
    /// Customize or Wheels, which here is Shop.
    /// </summary>
    public static TheoryData<string> Screens => ["Customize", "Wheels", "Shop"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_ring_round_any_tile_leaves_every_price_line_readable(string screen)
    {
        using var menu = new MenuFixture(s =>
        {
            MenuFixture.Returning(s);
            PrefKeys.Currency.Set(s, 100_000);
        });
        menu.Manager.VehicleSelect();
        var tiles = screen switch
        {
            "Customize" => Open(menu, menu.Manager.Customize, PaintCatalogue.BodyColors.Select(c => CustomizeScreen.ColorName(c.ID)).Concat(PaintCatalogue.Rims.Select(r => CustomizeScreen.RimName(r.ID)))),
            "Wheels" => Open(menu, menu.Manager.WheelCustomization, Enumerable.Range(0, WheelCatalogue.All.Count).Select(WheelsScreen.WheelName).Concat(Enumerable.Range(0, PropCatalogue.All.Count).Select(WheelsScreen.PropName))),
            _ => Open(menu, menu.Manager.ItemShopPanel, Enumerable.Range(0, DecalCatalogue.All.Count).Select(i => ItemShopScreen.TileName(ItemShop.Kind.Decal, i)).Concat(Enumerable.Range(0, BoostCatalogue.All.Count).Select(i => ItemShopScreen.TileName(ItemShop.Kind.Boost, i)))),
        };
        // The text itself, not its box: as tall as its font, about half an em a letter, no wider than its tile.
        var lines = tiles.Select(name =>
        {
            var text = menu.Ui.Get<Text>(name + " Price");
            var box = text.RectTransform!.ReferenceRect;
            // The smallest of three widths wins. Five letters at font size 20 give 5 x 20 x 0.55 =
            // 55, unless the text box or the tile is narrower.
            var width = MathF.Min(MathF.Min(box.Width, menu.Ui.Get<RectTransform>(name).ReferenceRect.Width), text.Value.Length * text.FontSize * 0.55f);
            return (Name: name, Rect: new UiRect(box.Center.X - width * 0.5f, box.Center.Y - text.FontSize * 0.5f, width, text.FontSize));
        }).ToList();

        var crossed = new List<string>();
        foreach (var name in tiles)
        {
            menu.Focus.FocusOn(menu.Ui.Get<Button>(name));
            menu.Ui.Step();
            // Guards the measurement: if the focus had gone elsewhere, the bars would belong to
            // another tile.
            Assert.Equal(name, menu.FocusedName);
            var bars = Enumerable.Range(0, 4).Select(i => menu.Ui.Get<RectTransform>("Focus Ring " + i).ReferenceRect).ToList();
            crossed.AddRange(lines.Where(l => bars.Any(b => Overlap(b, l.Rect))).Select(l => $"ring round {name} crosses {l.Name}'s line"));
        }
        Assert.True(crossed.Count == 0, string.Join("\n", crossed));
    }

    /// <summary>
    /// The screen is opened and given 15 frames before the caller looks up a tile by name.
    /// </summary>
    private static List<string> Open(MenuFixture menu, Action open, IEnumerable<string> tiles)
    {
        open();
        menu.Ui.Step(15);
        return [.. tiles];
    }

    /// <summary>
    /// Strict comparisons, so rectangles that merely touch do not count: one ending at 10 and one
    /// starting at 10 are apart.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
