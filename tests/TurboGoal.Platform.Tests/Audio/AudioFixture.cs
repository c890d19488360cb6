using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Platform.Tests.Audio;

/// <summary>A quiet host whose sounds go to a recording backend.</summary>
public static class AudioFixture
{
    public static (GameHost Host, NullAudioBackend Backend) Start(Action<Scene> build)
    {
        var backend = new NullAudioBackend();
        var host = HostFixture.Start(build, new GameHostOptions { LogToConsole = false, AudioBackend = backend });
        return (host, backend);
    }

    /// <summary>A clip of <paramref name="seconds"/> of a quiet square wave.</summary>
    public static AudioClip Clip(string name, float seconds = 0.5f)
    {
        var samples = new short[(int)(seconds * 1000)];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(i % 20 < 10 ? 1000 : -1000);
        return new AudioClip(name, samples, 1000);
    }
}
