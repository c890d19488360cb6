using System.Numerics;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Platform.Tests.Vehicle;

public sealed class UprightResetTests
{
    // A car on its side with its low centre of mass falls back onto its wheels by itself, so the
    // cases are the roof and a roll of 125 degrees, which settles on the roof's edge.
    public static TheoryData<float, bool> Cases => new()
    {
        { 180f, true },
        { 125f, true },
        { 180f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_car_left_off_its_wheels_is_set_upright_after_the_delay_only_while_the_reset_is_on(float rollDegrees, bool autoReset)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rollDegrees * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        using var f = VehicleFixture.Start(start: new Vector3(3f, 1.2f, 5f), rotation: rotation);
        f.Host.Engine.Vehicles.AutoReset = autoReset;
        var upright = f.SecondsUntil(() => f.Car.Transform.Up.Y > 0.95f, 7f);
        if (!autoReset)
        {
            Assert.Null(upright);
            return;
        }
        Assert.NotNull(upright);
        Assert.True(upright >= f.Host.Engine.Vehicles.AutoResetDelay, $"reset after {upright} s");
        f.Seconds(2f);
        Assert.True(f.Car.AllWheelsGrounded);
        Assert.Equal(3f, f.Car.Transform.Position.X, 1.5f);
        Assert.Equal(5f, f.Car.Transform.Position.Z, 1.5f);
    }
}
