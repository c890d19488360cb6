using System.Numerics;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Cars;

/// <summary>A car's look: its body and wheel meshes, paint, dark trim, lamps and tyres.</summary>
public sealed class CarPaint
{
    public const int BlueTeam = 0;
    public const int OrangeTeam = 1;

    /// <summary>
    /// Each team car's shift from the team colour: hue in degrees, then saturation and value factors.
    /// The first car wears the team colour itself; the others a lighter and a deeper shade, turned a
    /// little along the hue wheel. Small enough that a team reads as one colour from across the pitch:
    /// blue turns only between sky blue and ultramarine, orange between amber and red-orange, so the
    /// teams never meet and neither side's shades fall in with the neon arena's magenta or cyan.
    /// </summary>
    private static readonly (float Hue, float Saturation, float Value)[][] shades =
    [
        [(0f, 1f, 1f), (-10f, 0.7f, 1f), (8f, 1f, 0.75f)],
        [(0f, 1f, 1f), (10f, 0.9f, 1f), (-7f, 1f, 0.8f)],
    ];

    public CarPaint(Color paint)
    {
        Paint = new Material("Car Paint", paint) { Glossiness = 0.85f, Metallic = 0.45f };
    }

    public static CarPaint Blue() => Team(BlueTeam, 0);
    public static CarPaint Orange() => Team(OrangeTeam, 0);

    /// <summary>The paint of car <paramref name="variant"/> of team <paramref name="team"/> (<see cref="BlueTeam"/> or <see cref="OrangeTeam"/>).</summary>
    public static CarPaint Team(int team, int variant) => new(TeamColor(team, variant));

    /// <summary>The paint colour of car <paramref name="variant"/> (0, 1, 2, then round again) of team <paramref name="team"/>.</summary>
    public static Color TeamColor(int team, int variant)
    {
        var orange = team == OrangeTeam;
        var baseColor = orange ? StadiumMaterials.TeamOrange : StadiumMaterials.TeamBlue;
        var family = shades[orange ? 1 : 0];
        var index = (variant % family.Length + family.Length) % family.Length;
        if (index == 0) return baseColor;
        var (h, s, v) = baseColor.ToHsv();
        var shift = family[index];
        return Color.FromHsv(h + shift.Hue / 360f, Math.Clamp(s * shift.Saturation, 0f, 1f), Math.Clamp(v * shift.Value, 0f, 1f));
    }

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
