namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// A saved recording of one vehicle. <see cref="Length"/> counts every step recorded; only the last
/// <see cref="KeptSteps"/> of them are kept (the recorder's ring holds a bounded stretch), numbered
/// <see cref="FirstKeptStep"/> up to <see cref="Length"/> − 1.
/// </summary>
public sealed class VehicleRecord
{
    private readonly VehicleFrame[] frames;
    private readonly WheelFrame[] wheels;

    /// <param name="kept">Steps held at the start of <paramref name="frames"/>; the arrays may be longer (a recycled buffer).</param>
    internal VehicleRecord(VehicleController vehicle, int length, VehicleFrame[] frames, WheelFrame[] wheels, int wheelCount, int kept)
    {
        Vehicle = vehicle;
        Length = length;
        this.frames = frames;
        this.wheels = wheels;
        WheelCount = wheelCount;
        KeptSteps = kept;
    }

    internal VehicleFrame[] FrameBuffer => frames;
    internal WheelFrame[] WheelBuffer => wheels;

    public VehicleController Vehicle { get; }

    /// <summary>Physics steps recorded, kept or not.</summary>
    public int Length { get; }

    public int KeptSteps { get; }
    public int FirstKeptStep => Length - KeptSteps;
    public int WheelCount { get; }

    /// <summary>The step a replay of this record begins at: <see cref="ReplayStartStep"/>, or the oldest kept step if that is gone.</summary>
    public int StartStep => Math.Max(ReplayStartStep(Length), FirstKeptStep);

    public VehicleFrame Frame(int step) => frames[Index(step)];

    public WheelFrame Wheel(int step, int wheel)
    {
        if ((uint)wheel >= (uint)WheelCount) throw new ArgumentOutOfRangeException(nameof(wheel), $"The record has {WheelCount} wheels.");
        return wheels[Index(step) * WheelCount + wheel];
    }

    /// <summary>
    /// Where a replay of a record of <paramref name="length"/> steps begins, so that a long record shows
    /// only its last seconds: under 300 steps the whole record; under 500 the last 200; under 600 the
    /// last 100; from 600 on the last 300. The lengths 300, 500 and 600 take the rule above them.
    /// </summary>
    public static int ReplayStartStep(int length) => length switch
    {
        < 300 => 0,
        < 500 => length - 200,
        < 600 => length - 100,
        _ => length - 300,
    };

    private int Index(int step)
    {
        var index = step - FirstKeptStep;
        if ((uint)index >= (uint)KeptSteps)
            throw new ArgumentOutOfRangeException(nameof(step), $"Steps {FirstKeptStep} to {Length - 1} are kept; {step} is not.");
        return index;
    }
}
