using static TurboGoal.Game.Progression.PassReward;

namespace TurboGoal.Game.Progression;

/// <summary>
/// The pass's two tracks, level index 0..29 (labelled 1..30). Free levels 25 and 29 grant the wheels
/// they preview, free level 5 grants the prop it fits and previews, and premium levels 3 and 4 preview
/// what their claim grants: a preview never shows one thing and the claim give another.
/// </summary>
public static class PassRewards
{
    public const int Levels = 30;

    public static readonly PassReward[] FreeClaims = Track(new()
    {
        [0] = Car(1), [2] = Wheel(1), [4] = Prop(1, 1), [6] = Car(2), [8] = Decal(0), [10] = Wheel(2), [12] = Wheel(3),
        [14] = Car(3), [16] = Decal(1), [18] = Decal(1), [20] = Boost(1), [22] = Car(4), [24] = Wheel(4), [28] = Wheel(5),
    });

    public static readonly PassReward[] FreePreviews = Track(new()
    {
        [0] = Car(1), [2] = Wheel(1), [3] = Picture, [4] = Prop(1, 1), [5] = Picture, [6] = Car(2), [7] = Picture, [8] = Picture,
        [9] = Picture, [10] = Wheel(2), [12] = Wheel(3), [14] = Car(3), [22] = Car(4), [24] = Wheel(4), [28] = Wheel(5),
    });

    public static readonly PassReward[] PremiumClaims = Track(new()
    {
        [0] = Car(8), [1] = Wheel(4), [2] = Wheel(14), [3] = Car(16), [4] = Decal(0), [5] = Prop(5, 5), [6] = Prop(10, 10),
        [7] = Wheel(13), [8] = Decal(13), [9] = Car(18), [10] = Prop(8, 8), [11] = Boost(8), [12] = Prop(9, 9), [13] = Car(7),
        [14] = Car(19), [15] = Decal(13), [16] = Decal(4), [20] = Boost(1), [22] = Car(4),
    });

    public static readonly PassReward[] PremiumPreviews = Track(new()
    {
        [0] = Car(8), [1] = Wheel(4), [2] = Wheel(14), [3] = Car(16), [5] = Prop(5, 5), [6] = Prop(10, 10), [7] = Wheel(13),
    });

    private static PassReward[] Track(Dictionary<int, PassReward> set)
    {
        var track = Enumerable.Repeat(None, Levels).ToArray();
        foreach (var (level, reward) in set) track[level] = reward;
        return track;
    }
}
