/*
 * Builds a card with one widget attached above it and one below, then moves and resizes the card
 * to show that both follow its edges without being placed again.
 */
using System.Numerics;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Ui;

public sealed class EdgeAttachTests
{
    [Fact]
    public void A_widget_attached_over_or_under_its_parent_stays_centred_on_that_edge_as_the_parent_moves_and_grows()
    {
        RectTransform card = null!, tab = null!, hint = null!;
        using var ui = UiFixture.Build(canvas =>
        {
            card = UiBuilder.CreateWidget(canvas.GameObject, "Card", new Vector2(100, -50), new Vector2(400, 100));
            tab = UiBuilder.CreateWidget(card.GameObject, "Tab", new Vector2(200, 30)).OverParent(6);
            hint = UiBuilder.CreateWidget(card.GameObject, "Hint", new Vector2(300, 40)).UnderParent(8);
        });

        // Expected rects come from the card's current rect, so the same check serves both
        // placements: the hint's bottom is the card's bottom less the 8 gap and its own height of
        // 40.
        void Check()
        {
            var c = card.ReferenceRect;
            Assert.Equal(new UiRect(c.Center.X - 100, c.Max.Y + 6, 200, 30), tab.ReferenceRect);
            Assert.Equal(new UiRect(c.Center.X - 150, c.Y - 8 - 40, 300, 40), hint.ReferenceRect);
        }

        Check();
        card.AnchoredPosition = new Vector2(-300, 200);
        card.SizeDelta = new Vector2(600, 260);
        Check();
    }
}
