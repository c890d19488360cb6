/*
 * Holds the rating prompt's state for a drawer to poll: showing it sets IsShowing, and Rate or
 * Later clears that and then raises Answered.
 */
namespace TurboGoal.Platform.Services;

/// <summary>The rating prompt as an in-game dialog the desktop draws; Rate opens the game's store page.</summary>
public sealed class RatingDialog(IStorePage storePage) : IRatingPrompt
{
    public event Action<bool>? Answered;

    public bool IsShowing { get; private set; }
    public bool HasRated { get; private set; }
    public bool ShownThisRun { get; private set; }
    public bool PageOpened { get; private set; }
    public string Title => "Enjoying TurboGoal?";
    public string Message => "If the game makes you smile, please take a moment to rate it. Thank you!";
    public string RateLabel => "Rate";
    public string LaterLabel => "No thanks";

    public void Request()
    {
        // ForceShow sets ShownThisRun too, so a forced prompt also uses up the one Request may
        // show.
        if (HasRated || ShownThisRun) return;
        ForceShow();
    }

    public void ForceShow()
    {
        IsShowing = true;
        ShownThisRun = true;
    }

    public void Rate()
    {
        if (!IsShowing) return;
        IsShowing = false;
        HasRated = true;
        // Set before Answered is raised, so handlers can read this answer's result; a page that
        // failed to open still counts as rated.
        PageOpened = storePage.OpenGamePage();
        Answered?.Invoke(true);
    }

    public void Later()
    {
        if (!IsShowing) return;
        IsShowing = false;
        Answered?.Invoke(false);
    }
}
