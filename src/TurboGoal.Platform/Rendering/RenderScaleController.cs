namespace TurboGoal.Platform.Rendering;

/// <summary>
/// Chooses the render scale frame by frame. A fixed setting is used as it stands. Auto steps down by
/// 10 % while frames run slower than 60 per second, and steps up again when they run well under the
/// budget. With the swap tied to the display a frame never runs faster than the budget, so once it
/// has held 60 for a while Auto also tries a step up; a try that has to come straight back down
/// doubles the wait before the next one, so the scale does not see-saw.
/// </summary>
public sealed class RenderScaleController
{
    public const float TargetFrameSeconds = 1f / 60f;
    private const int Step = 10;
    private const float SlowFactor = 1.04f;
    private const float FastFactor = 0.75f;
    private const float HoldingFactor = 1.02f;
    private const float SettleSeconds = 1f;
    private const float FirstTryWait = 3f;
    private const float LongestTryWait = 24f;

    private float smoothed = TargetFrameSeconds;
    private float sinceChange;
    private float holding;
    private float tryWait = FirstTryWait;
    private bool tried;

    /// <summary>The scale in percent to draw this frame at.</summary>
    public int Current { get; private set; } = QualitySettings.MaxRenderScale;

    /// <summary>Takes the setting and the last frame's wall time; returns the scale for this frame.</summary>
    public int Update(int setting, float frameSeconds)
    {
        if (setting != QualitySettings.AutoRenderScale)
        {
            Current = Math.Clamp(setting, QualitySettings.MinRenderScale, QualitySettings.MaxRenderScale);
            return Current;
        }
        // A hitch (loading, a window drag) says nothing about the scene's cost.
        var frame = Math.Clamp(frameSeconds, 0f, 0.25f);
        smoothed += (frame - smoothed) * 0.1f;
        sinceChange += frame;
        holding = smoothed <= TargetFrameSeconds * HoldingFactor ? holding + frame : 0f;
        if (sinceChange < SettleSeconds) return Current;

        if (smoothed > TargetFrameSeconds * SlowFactor && Current > QualitySettings.MinRenderScale)
        {
            // Straight back down after a try: wait longer before the next one.
            if (tried) tryWait = MathF.Min(tryWait * 2f, LongestTryWait);
            Change(-Step);
        }
        else if (Current < QualitySettings.MaxRenderScale && (smoothed < TargetFrameSeconds * FastFactor || holding >= tryWait))
        {
            Change(Step);
            tried = true;
            return Current;
        }
        else if (sinceChange > SettleSeconds * 3f) tried = false;
        return Current;
    }

    private void Change(int by)
    {
        Current = Math.Clamp(Current + by, QualitySettings.MinRenderScale, QualitySettings.MaxRenderScale);
        sinceChange = 0f;
        holding = 0f;
        tried = false;
        smoothed = TargetFrameSeconds;
    }
}
