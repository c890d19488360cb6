namespace TurboGoal.Game.Progression;

/// <summary>What one level of the pass grants or previews: a kind, the entry of its list, and for props the entry fitted.</summary>
public readonly record struct PassReward(PassRewardKind Kind, int Index, int Fitted = -1)
{
    public static readonly PassReward None = new(PassRewardKind.None, -1);
    public static PassReward Car(int k) => new(PassRewardKind.Vehicle, k);
    public static PassReward Wheel(int k) => new(PassRewardKind.Wheel, k);
    public static PassReward Prop(int k, int fitted) => new(PassRewardKind.Prop, k, fitted);
    public static PassReward Decal(int k) => new(PassRewardKind.Decal, k);
    public static PassReward Boost(int k) => new(PassRewardKind.Boost, k);
    /// <summary>A preview that shows only the reward's picture.</summary>
    public static readonly PassReward Picture = new(PassRewardKind.Picture, -1);
}
