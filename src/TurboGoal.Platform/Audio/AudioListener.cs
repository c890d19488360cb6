using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Audio;

/// <summary>Marks the object 3D sounds are heard from (usually the camera). The last one enabled wins.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => Engine.Audio.Listener = Transform;

    protected override void OnDisable()
    {
        if (Engine.Audio.Listener == Transform) Engine.Audio.Listener = null;
    }
}
