namespace TurboGoal.Game;

/// <summary>
/// The tags the game's objects carry: the builders set them and the components find the cars, the
/// ball, the goals and the rigs by them. Stored nowhere, but scenes and components must spell them alike.
/// </summary>
public static class Tags
{
    /// <summary>The player's car.</summary>
    public const string Player = "Player";

    /// <summary>The computer team-mates.</summary>
    public const string PlayerAi = "PlayerAi";

    /// <summary>The computer opponents.</summary>
    public const string AI = "AI";

    public const string FootBall = "FootBall";

    /// <summary>The goal trigger the player's side scores in, at the far end.</summary>
    public const string OpponentGoal = "OpponentGoal";

    /// <summary>The goal trigger the player's side defends.</summary>
    public const string PlayerGoal = "PlayerGoal";

    /// <summary>The player car's pickup collider, which boost pads and shock-wave zones recognise.</summary>
    public const string MyCar = "MyCar";

    public const string Ground = "Ground";

    /// <summary>What the goal shock wave throws the cars towards.</summary>
    public const string ExplodeTarget = "ExplodeTarget";

    /// <summary>The air-control object.</summary>
    public const string BoostScript = "BoostScript";

    /// <summary>The exhaust flame.</summary>
    public const string NOSParticle = "NOSParticle";

    /// <summary>The roof prop's anchor.</summary>
    public const string PropPos = "PropPos";

    public const string WheelFL = "Wheel FL";
    public const string WheelFR = "Wheel FR";
    public const string WheelRL = "Wheel RL";
    public const string WheelRR = "Wheel RR";

    /// <summary>The four wheel slots: front left, front right, rear left, rear right.</summary>
    public static readonly string[] Wheels = [WheelFL, WheelFR, WheelRL, WheelRR];

    /// <summary>The scene's main light: the engine's own tag for it.</summary>
    public const string Light = Platform.Rendering.Light.MainTag;
}
