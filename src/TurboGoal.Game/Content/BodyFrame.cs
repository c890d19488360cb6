namespace TurboGoal.Game.Content;

/// <summary>
/// Where a body's add-on parts sit, in the chassis's own space (metres): the ends, the bonnet and roof
/// tops, the rear deck, the top edge of the tail's face and the sills. Parts are placed from these so
/// they lie on every model's skin.
/// </summary>
public sealed record BodyFrame(
    float FrontZ,
    float RearZ,
    float HalfWidth,
    float BumperY,
    float SillY,
    float HoodZ,
    float HoodY,
    float RoofZ,
    float RoofY,
    float RoofLength,
    float DeckZ,
    float DeckY,
    float TailY);
