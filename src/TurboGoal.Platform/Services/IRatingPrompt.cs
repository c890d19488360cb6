namespace TurboGoal.Platform.Services;

/// <summary>The in-app rating prompt: a small dialog asking the player to rate the game, with Rate and Later.</summary>
public interface IRatingPrompt
{
    bool IsShowing { get; }
    string Title { get; }
    string Message { get; }
    string RateLabel { get; }
    string LaterLabel { get; }

    /// <summary>The prompt has been shown in this run.</summary>
    bool ShownThisRun { get; }

    /// <summary>Whether the last Rate got the store page open in a browser (false before any Rate).</summary>
    bool PageOpened { get; }

    /// <summary>The player answered: true after Rate, false after declining.</summary>
    event Action<bool>? Answered;

    /// <summary>Shows the prompt if its own rules allow: once a session, never after the player rated.</summary>
    void Request();

    /// <summary>Shows the prompt now, whatever its rules say.</summary>
    void ForceShow();

    /// <summary>The Rate button: opens the game's store page and hides the prompt.</summary>
    void Rate();

    /// <summary>The decline button: hides the prompt.</summary>
    void Later();
}
