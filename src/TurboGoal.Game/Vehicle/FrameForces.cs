namespace TurboGoal.Game.Vehicle;

/// <summary>
/// The flying thrust and its delayed lift are pushed once per rendered frame. They were tuned at 60
/// frames a second, so each frame pushes its share of a sixtieth of a second: at 60 frames exactly
/// the tuned amount, and the same climb per second at 30, 144 or an uncapped frame rate.
/// </summary>
public static class FrameForces
{
    public const float TunedFrameSeconds = 1f / 60f;

    /// <summary>How much of the tuned per-frame push a frame of <paramref name="frameSeconds"/> gives.</summary>
    public static float Share(float frameSeconds) => frameSeconds <= 0f ? 0f : frameSeconds / TunedFrameSeconds;
}
