using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>
/// A developer scene for looking at the cameras in awkward places: the night stadium's match, with the
/// computer cars held still, and after the kickoff the player's car and the ball stood in the place the
/// stored value "CameraCheckCase" picks (see <see cref="CameraCheck.Cases"/>); with "CameraCheckEnd"
/// (seconds) the match ends there, for the result screen, or, with "CameraCheckLevel" 1 as well, goes
/// into overtime.
/// </summary>
public static class CameraCheckScene
{
    public const string Name = "Camera Check";
    public const string CaseKey = "CameraCheckCase";
    public const string EndKey = "CameraCheckEnd";
    public const string LevelKey = "CameraCheckLevel";

    public static SceneRegistry Register(SceneRegistry registry, RunSession session) => registry.Register(Name, scene => Build(scene, session));

    public static void Build(Scene scene, RunSession session)
    {
        MatchScene.Build(scene, StadiumTheme.Night, session);
        foreach (var brain in scene.FindObjectsOfType<Ai.AiFootballer>(includeInactive: true)) brain.Enabled = false;
        foreach (var driver in scene.FindObjectsOfType<Platform.Vehicle.AiDriver>(includeInactive: true)) driver.MaxThrottle = 0f;
        var index = scene.Engine.Prefs.GetInt(CaseKey, 0);
        var end = scene.Engine.Prefs.GetInt(EndKey, 0);
        var level = scene.Engine.Prefs.GetInt(LevelKey, 0) != 0;
        scene.CreateObject("Camera Check").AddComponent<CameraCheck>(c => { c.index = index; c.endAfterSeconds = end; c.level = level; });
    }
}
