/*
 * Checks that each listed model fits inside its culling sphere, and that a bar part reaches
 * exactly from one given end to the other. Both tests push corners or ends of a unit shape through
 * the part's LocalTransform, which carries its size, rotation and place.
 */
using System.Numerics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Platform.Tests.Rendering;

public sealed class MeshTests
{
    public static TheoryData<string> ModelNames => new() { "CarBody", "Wheel", "GoalFrame", "TrafficCone", "BoostPad", "Cube", "Capsule" };

    /// <summary>
    /// A new name in ModelNames needs its own arm here, or the cube is tested in its place.
    /// </summary>
    private static Mesh Model(string name) => name switch
    {
        "CarBody" => Models.CarBody(),
        "Wheel" => Models.Wheel(),
        "GoalFrame" => Models.GoalFrame(),
        "TrafficCone" => Models.TrafficCone(),
        "BoostPad" => Models.BoostPad(),
        "Capsule" => Mesh.Capsule,
        _ => Mesh.Cube,
    };

    [Theory(DisplayName = "The culling sphere of a model holds every corner of every part, so nothing on screen is culled")]
    [MemberData(nameof(ModelNames))]
    public void BoundingSphereHoldsEveryPart(string name)
    {
        var mesh = Model(name);
        foreach (var part in mesh.Parts)
            for (var corner = 0; corner < 8; corner++)
            {
                // The three bits of corner choose -0.5 or 0.5 per axis: 5 is binary 101, giving
                // (0.5, -0.5, 0.5).
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var p = Vector3.Transform(local, part.LocalTransform);
                Assert.True(p.Length() <= mesh.BoundingRadius + 1e-4f, $"{name}: corner {p} lies outside {mesh.BoundingRadius}");
            }
    }

    [Theory(DisplayName = "A bar runs between its two ends whichever way it points")]
    [InlineData(-3f, 4f, 2f)]
    [InlineData(1f, 5f, 2f)]
    [InlineData(1f, -5f, 2f)]
    [InlineData(1f, 0f, -7f)]
    public void BarSpansItsEnds(float x, float y, float z)
    {
        var from = new Vector3(1f, 0f, 2f);
        var to = new Vector3(x, y, z);
        // A bar lies along its local Y axis, with -0.5 at the first end and 0.5 at the second. The
        // rows pointing straight up and down cover directions parallel to that axis, where a cross
        // product gives no rotation axis.
        var part = new MeshBuilder("Bar").Bar(from, to, 0.1f).Build().Parts[0];
        Assert.True(Vector3.Distance(Vector3.Transform(new Vector3(0f, -0.5f, 0f), part.LocalTransform), from) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.Transform(new Vector3(0f, 0.5f, 0f), part.LocalTransform), to) < 1e-4f);
        // Equal ends give no direction, so Bar itself throws, before Build.
        Assert.Throws<ArgumentException>(() => new MeshBuilder("Dot").Bar(from, from, 0.1f));
    }
}
