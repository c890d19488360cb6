using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>Both screens of a match's launch, the search and the loading, say what is being started: the team size and the stadium.</summary>
public sealed class LaunchInfo : Component
{
    public MenuManager? manager;
    public Text? searchInfo;
    public Text? loadingInfo;

    /// <summary>After a team-size card: once the search is on, both lines name <paramref name="format"/> and the chosen stadium.</summary>
    public void Started(string format)
    {
        if (manager is null || manager.state != MenuManager.State.FindingMatch || manager.trackIndex < 0 || manager.trackIndex >= manager.menuTracks.Length) return;
        var line = format + "  ·  " + manager.menuTracks[manager.trackIndex].name;
        if (searchInfo is not null) searchInfo.Value = line;
        if (loadingInfo is not null) loadingInfo.Value = line;
    }
}
