using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Content;

/// <summary>A car's team paint; the rest of its look (body, parts, wheels, trim) is the car's own dress.</summary>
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

    /// <summary>The paint as a material; the car's dress takes its colour into a material of the car's own.</summary>
    public Material Paint { get; }

    public static CarPaint Blue() => Team(BlueTeam, 0);
    public static CarPaint Orange() => Team(OrangeTeam, 0);

    /// <summary>The paint of car <paramref name="variant"/> of team <paramref name="team"/> (<see cref="BlueTeam"/> or <see cref="OrangeTeam"/>).</summary>
    public static CarPaint Team(int team, int variant) => new(TeamColor(team, variant));

    /// <summary>The paint colour of car <paramref name="variant"/> (0, 1, 2, then round again) of team <paramref name="team"/>.</summary>
    public static Color TeamColor(int team, int variant) =>
        Shade(team == OrangeTeam ? StadiumMaterials.TeamOrange : StadiumMaterials.TeamBlue, team, variant);

    /// <summary>Car <paramref name="variant"/>'s shade of <paramref name="teamColor"/>, for a team colour chosen in the garage.</summary>
    public static Color Shade(Color teamColor, int team, int variant)
    {
        var family = shades[team == OrangeTeam ? 1 : 0];
        var index = (variant % family.Length + family.Length) % family.Length;
        if (index == 0) return teamColor;
        var (h, s, v) = teamColor.ToHsv();
        var shift = family[index];
        return Color.FromHsv(h + shift.Hue / 360f, Math.Clamp(s * shift.Saturation, 0f, 1f), Math.Clamp(v * shift.Value, 0f, 1f), teamColor.A);
    }
}
