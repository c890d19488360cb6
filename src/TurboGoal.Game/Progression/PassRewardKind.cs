namespace TurboGoal.Game.Progression;

/// <summary>What a pass level holds: nothing, only a picture to preview, or an item of one of the reward lists.</summary>
public enum PassRewardKind
{
    None,
    Picture,
    Vehicle,
    Wheel,
    Prop,
    Decal,
    Boost,
}
