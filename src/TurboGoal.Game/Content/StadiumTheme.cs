namespace TurboGoal.Game.Content;

/// <summary>How a stadium looks: the same pitch, goals and pads under a different sky and light.</summary>
public enum StadiumTheme
{
    /// <summary>An open stadium at night under floodlights.</summary>
    Night,

    /// <summary>The open stadium in the afternoon sun.</summary>
    Day,

    /// <summary>An indoor arena under a dark roof, lit by coloured light bands.</summary>
    Neon,
}
