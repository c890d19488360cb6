namespace TurboGoal.Platform.Audio;

/// <summary>
/// One playback asked of a backend. <paramref name="Volume"/> is final (mute and distance already
/// applied); <paramref name="SpatialBlend"/> is 0 for a flat 2D sound, up to 1 for a fully 3D one.
/// </summary>
public readonly record struct VoiceRequest(AudioClip Clip, float Volume, float Pitch, bool Loop, float SpatialBlend)
{
    public bool Is2D => SpatialBlend <= 0f;
}
