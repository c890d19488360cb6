/*
 * Measures acceleration, top speed, braking and ramp climbing by stepping a car with held keys and
 * recording extremes along the way. The figures go to the test output first and are asserted
 * afterwards, so they can still be read when a bound fails. Ramp builds the slope from boxes laid
 * end to end.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;
using Xunit.Abstractions;

namespace TurboGoal.Platform.Tests.Vehicle;

/// <summary>
/// The feel of the default car in simulated time (nothing here depends on how fast the machine is):
/// the figures are printed for tuning and held to loose bounds that an arcade car should meet.
/// </summary>
public sealed class HandlingFigureTests(ITestOutputHelper output)
{
    private static readonly Vector3 RunwayStart = new(0f, 0.6f, -1900f);

    [Fact]
    public void Acceleration_top_speed_and_braking_of_the_default_car()
    {
        using var f = VehicleFixture.Start(start: RunwayStart);
        f.Seconds(0.5f);
        f.Input.Hold(Key.W);
        var toHundred = f.SecondsUntil(() => f.Car.Speed >= 100f, 20f);
        var top = 0f;
        // Another 1000 steps after reaching 100 km/h give the car time to get to its limit, with
        // the peak recorded.
        for (var i = 0; i < 20 * 50; i++)
        {
            f.Host.RunFrames(1, VehicleFixture.Step);
            top = Math.Max(top, f.Car.Speed);
        }
        f.Input.Release(Key.W).Hold(Key.S);
        // Braking starts from top speed, so the clock and the distance begin once the car has
        // dropped to 100.
        f.SecondsUntil(() => f.Car.Speed <= 100f, 10f);
        var from = f.Car.Transform.Position;
        // S also selects reverse at a standstill, so the run is timed to just above zero.
        var stopTime = f.SecondsUntil(() => f.Car.Speed < 0.5f, 10f);
        var stopDistance = Vector3.Distance(from, f.Car.Transform.Position);

        output.WriteLine($"0-100 km/h: {toHundred:F2} s; top speed {top:F1} km/h (limit {f.Car.MaxSpeed}); 100-0 km/h: {stopTime:F2} s over {stopDistance:F1} m");
        // A speed that was not reached in time gives null, which becomes a huge number and fails
        // the range.
        Assert.InRange(toHundred ?? float.MaxValue, 2f, 9f);
        Assert.InRange(top, f.Car.MaxSpeed - 2f, f.Car.MaxSpeed + 0.5f);
        Assert.InRange(stopTime ?? float.MaxValue, 1f, 4f);
        Assert.InRange(stopDistance, 10f, 50f);
    }

    [Fact]
    public void The_car_drives_up_a_forty_five_degree_ramp_on_its_wheels()
    {
        using var f = VehicleFixture.Start(start: new Vector3(0f, 0.6f, -60f), extra: scene => Ramp(scene, startZ: 0f));
        f.Input.Hold(Key.W);
        var highest = 0f;
        var steepestGrounded = 0f;
        for (var i = 0; i < 12 * 50; i++)
        {
            f.Host.RunFrames(1, VehicleFixture.Step);
            // Forward.Y is the sine of the pitch. The clamp stops a rounding error just past 1
            // from turning Asin into NaN.
            var pitch = MathF.Asin(Math.Clamp(f.Car.Transform.Forward.Y, -1f, 1f)) * 180f / MathF.PI;
            // Pitch counts only with all wheels in contact, so a car that jumps or rears up cannot
            // pass.
            if (f.Car.AllWheelsGrounded) steepestGrounded = Math.Max(steepestGrounded, pitch);
            highest = Math.Max(highest, f.Car.Transform.Position.Y);
        }
        output.WriteLine($"45° ramp from a 60 m run-up: climbed to {highest:F1} m, steepest pitch on all wheels {steepestGrounded:F1}°");
        Assert.True(steepestGrounded > 43f, $"steepest pitch on all four wheels was {steepestGrounded}°");
        Assert.True(highest > 8f, $"only climbed to {highest} m");
    }

    /// <summary>A ramp that curves up from the floor through 10°, 20°, 30° and 40° to a 45° face 12 m high.</summary>
    private static void Ramp(Scene scene, float startZ)
    {
        // Marks the lower edge of the next piece's top surface and moves up the slope as pieces
        // are added.
        var at = new Vector3(0f, 0f, startZ);
        const float thickness = 1f;
        foreach (var (degrees, length) in new[] { (10f, 3f), (20f, 3f), (30f, 3f), (40f, 3f), (45f, 14f) })
        {
            var angle = degrees * MathF.PI / 180f;
            var along = new Vector3(0f, MathF.Sin(angle), MathF.Cos(angle));
            var normal = new Vector3(0f, MathF.Cos(angle), -MathF.Sin(angle));
            // The centre lies half a length up the slope and half a thickness below the surface,
            // so the top face starts exactly at the marker.
            var piece = scene.CreateObject($"Ramp {degrees}", at + along * (length / 2f) - normal * (thickness / 2f));
            // A positive turn about x would tip +z downwards, so the angle is negated to make the
            // piece rise.
            piece.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
            // Overlap the pieces a little so no seam catches the wheels.
            piece.AddComponent<BoxCollider>(c => c.Size = new Vector3(12f, thickness, length + 0.3f));
            // Advances by the plain length without the overlap, so the surfaces meet end to end.
            // The last piece alone rises 14 * sin 45°, about 9.9 m.
            at += along * length;
        }
    }
}
