namespace TurboGoal.Game.Match;

/// <summary>
/// The analytics texts of a match's end for one stadium, made when the stadium is known rather than in
/// the frame the match ends.
/// </summary>
internal sealed class ResultEventTexts(string levelName)
{
    public string LevelName { get; } = levelName;
    public string Stadium { get; } = "Stadium No " + levelName;
    public string Complete { get; } = "Derby Mode : Stadium No. " + levelName + " Complete";
    public string Fail { get; } = "Derby Mode : Stadium No. " + levelName + " Fail";
}
