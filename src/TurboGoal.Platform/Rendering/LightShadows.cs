/*
 * Lists the shadow settings a Light can hold, None by default.
 */
namespace TurboGoal.Platform.Rendering;

public enum LightShadows
{
    None,
    Hard,
    Soft,
}
