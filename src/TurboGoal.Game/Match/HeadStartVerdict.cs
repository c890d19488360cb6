using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Match;

/// <summary>
/// On the lose banner: when it comes up after a match lost by the opponents' one-goal head start
/// alone (level on goals scored, in regular time), shows the line that says so, so a goalless 0-1
/// does not read as a goal the player missed. An overtime loss was decided by a goal, and says nothing.
/// </summary>
public sealed class HeadStartVerdict : Component
{
    public GameObject? line;

    protected override void OnEnable()
    {
        if (line is null) return;
        var manager = GameManager.Live;
        line.SetActive(manager is { Tie: false } m && m.score2 - m.score1 == 1);
    }
}
