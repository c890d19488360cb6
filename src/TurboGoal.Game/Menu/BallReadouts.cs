using System.Globalization;
using TurboGoal.Game.Garage;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The ball carousel's card: the shown ball's name and its price, or "Owned", or "Chosen" for the
/// ball the player plays with; and the carousel's buttons, each of which brings the card up to date.
/// </summary>
public sealed class BallReadouts : Component
{
    public StadiunSelect? carousel;
    public Text? ballName;
    public Text? price;
    /// <summary>Called after a buy, so the header's balance follows at once.</summary>
    public Action? bought;
    /// <summary>Called after Select: the carousel closes.</summary>
    public Action? chosen;

    public void Refresh()
    {
        if (carousel is null || carousel.currentIndex < 0 || carousel.currentIndex >= BallCatalogue.All.Count) return;
        var b = BallCatalogue.All[carousel.currentIndex];
        if (ballName is not null) ballName.Value = b.Name["Ball ".Length..];
        var isChosen = Progression.PrefKeys.SelectedBall.Get(Prefs) == carousel.currentIndex;
        if (price is not null)
            price.Value = carousel.Unlocked(carousel.currentIndex) ? (isChosen ? "Chosen" : "Owned") : WalletBadge.Price(b.Price);
    }

    public void Buy()
    {
        carousel?.UnlockBall();
        Refresh();
        bought?.Invoke();
    }

    public void Select()
    {
        carousel?.SelectBallButton();
        chosen?.Invoke();
    }

    public void Next()
    {
        carousel?.NextButton();
        Refresh();
    }

    public void Previous()
    {
        carousel?.PreviousButton();
        Refresh();
    }
}
