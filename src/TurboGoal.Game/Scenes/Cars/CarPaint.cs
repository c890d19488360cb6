using System.Numerics;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Cars;

/// <summary>A team's look for its cars: meshes shared by every car, paint in the team colour, dark trim, lamps and tyres.</summary>
public sealed class CarPaint
{
    public CarPaint(Color paint)
    {
        Paint = new Material("Car Paint", paint) { Glossiness = 0.85f, Metallic = 0.45f };
    }

    public static CarPaint Blue() => new(StadiumMaterials.TeamBlue);
    public static CarPaint Orange() => new(StadiumMaterials.TeamOrange);

    public Mesh Body { get; } = Models.CarBody(4.2f, 1.8f, 1.2f);
    /// <summary>Tyre and hub in one material: four wheels are four draws, not eight.</summary>
    public Mesh Wheel { get; } = WheelMesh(CarFactory.WheelRadius, 0.34f);
    public Material Paint { get; }
    public Material Trim { get; } = new("Car Trim", new Color(0.05f, 0.06f, 0.08f)) { Glossiness = 0.9f };
    public Material Lamps { get; } = new("Car Lamps", new Color(1f, 0.97f, 0.85f)) { EmissionColor = new Color(1f, 0.92f, 0.7f) };
    public Material Tyre { get; } = new("Tyre", new Color(0.09f, 0.09f, 0.1f)) { Glossiness = 0.45f, Metallic = 0.3f };

    private static Mesh WheelMesh(float radius, float width)
    {
        var sideways = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        return new MeshBuilder("Wheel")
            .Cylinder(Vector3.Zero, radius, width, sideways)
            .Cylinder(Vector3.Zero, radius * 0.55f, width * 1.08f, sideways)
            .Build();
    }
}
