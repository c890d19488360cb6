using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>
/// One car of the garage: its silhouette and proportions (metres), stock paint, price and the four
/// stats the vehicle screen shows in 0..1, and its factory kit: the variant of each tuning family it
/// leaves the factory with, one digit a family (front bumper, rear bumper, side skirt, hood, roof,
/// spoiler, wheel caps). The wheels always sit on the match car's axles, so every body is shaped round
/// the same four wheel spots.
/// </summary>
public sealed record CarModel(
    string Name,
    BodyShape Shape,
    float Length,
    float Width,
    float Height,
    float CabinLength,
    Color Paint,
    int Price,
    float Speed,
    float Acceleration,
    float Handling,
    float Braking,
    string Kit = "0000000")
{
    /// <summary>The factory variant of family <paramref name="family"/>.</summary>
    public int KitPart(Progression.BodyPartFamily family) => (int)family < Kit.Length ? Kit[(int)family] - '0' : 0;
}
