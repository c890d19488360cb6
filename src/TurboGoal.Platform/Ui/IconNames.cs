namespace TurboGoal.Platform.Ui;

/// <summary>
/// The names of the icons the desktop draws, for <see cref="Image.IconName"/>. A name outside this
/// list is drawn as a plain ring and named in the log.
/// </summary>
public static class IconNames
{
    public const string Play = "play";
    public const string Pause = "pause";
    public const string Gear = "gear";
    public const string Lock = "lock";
    public const string Star = "star";
    public const string Close = "close";
    public const string Check = "check";
    public const string Back = "back";
    public const string Next = "next";
    public const string Plus = "plus";
    public const string Minus = "minus";
    public const string Coin = "coin";
    public const string Trophy = "trophy";
    public const string Home = "home";
    public const string Sound = "sound";
    public const string Car = "car";
    public const string Wheel = "wheel";
    public const string Prop = "prop";
    public const string Decal = "decal";
    public const string Boost = "boost";
}
