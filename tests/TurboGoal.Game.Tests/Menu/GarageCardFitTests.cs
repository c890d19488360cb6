/*
 * Measures the laid-out garage screens through ReferenceRect, so card, tile, button and title
 * positions are compared in the same units. Each test opens its screen through the menu manager
 * and steps two frames before measuring.
 */
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

/// <summary>The garage cards keep their tiles clear of their edges.</summary>
public sealed class GarageCardFitTests
{
    [Fact]
    public void Every_paint_and_rim_tile_sits_inside_the_customise_card_with_room_to_spare()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Manager.VehicleSelect();
        menu.Manager.Customize();
        menu.Ui.Step(2);
        var card = menu.Ui.Get<RectTransform>("Customize Card").ReferenceRect;
        var tiles = menu.Ui.Find("Customize Card").GetComponentsInChildren<Button>()
            .Where(b => b.Name.StartsWith("Rim ", StringComparison.Ordinal) || b.Name.StartsWith("Body Color ", StringComparison.Ordinal)).ToList();
        // The loop below would pass on an empty list, so the count proves that the name prefixes
        // still find the tiles.
        Assert.Equal(18, tiles.Count);
        // As far as the focus ring reaches, so the ring too stays on the card.
        const float room = Game.Scenes.Menu.GarageLook.RingReach;
        foreach (var tile in tiles)
        {
            var r = tile.RectTransform!.ReferenceRect;
            // Only the left and right edges are compared; the vertical fit is not part of this
            // check.
            Assert.True(r.X >= card.X + room && r.Max.X <= card.Max.X - room, $"{tile.Name} {r} reaches the edge of the card {card}");
        }
    }

    [Fact]
    public void The_short_of_money_dialog_centres_its_lone_ok_button()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Manager.TrackSelect();
        // One step along the carousel reaches a stadium the returning player cannot afford, so Buy
        // opens the refusal instead of a confirmation.
        menu.Manager.NextArrow();
        menu.Manager.Buy();
        menu.Ui.Step(2);
        Assert.Equal("NOT ENOUGH COINS", menu.Manager.promptTitle!.Value);
        Assert.False(menu.Ui.Find(Game.Scenes.Menu.PromptPanel.CancelName).ActiveSelf);
        var ok = menu.Ui.Get<RectTransform>(Game.Scenes.Menu.PromptPanel.AcceptName).ReferenceRect;
        var title = menu.Ui.Get<RectTransform>(menu.Manager.promptTitle.Name).ReferenceRect;
        // The title serves as the dialog's middle line, with one unit of slack for rounding.
        Assert.InRange(ok.Center.X - title.Center.X, -1f, 1f);
    }
}
