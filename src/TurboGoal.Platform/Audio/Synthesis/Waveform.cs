/*
 * Selects the wave formula in Oscillator.Sample, where Saw is the fallback case.
 */
namespace TurboGoal.Platform.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
