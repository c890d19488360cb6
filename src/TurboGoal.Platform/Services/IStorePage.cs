namespace TurboGoal.Platform.Services;

/// <summary>Opens store pages in the system's browser. Only absolute http and https addresses are opened.</summary>
public interface IStorePage
{
    /// <summary>The maker's page of games (the more-games button); only an https address is opened.</summary>
    bool OpenDeveloperPage();

    /// <summary>The game's own page (after the player chose to rate it).</summary>
    bool OpenGamePage();

    /// <summary>Opens <paramref name="address"/>; false, and nothing run, when it is not an absolute http(s) address.</summary>
    bool Open(string? address);
}
