namespace TurboGoal.Game.Progression;

/// <summary>The tuning families whose chosen variant is stored per car; see <see cref="PrefKeys.BodyPartSelected"/>.</summary>
public enum BodyPartFamily
{
    FrontBumper,
    RearBumper,
    SideSkirt,
    Hood,
    Roof,
    Spoiler,
    Wheel,
}
