namespace TurboGoal.Platform.Tween;

public enum RotateMode
{
    /// <summary>To the given world rotation along the shortest way.</summary>
    Fast,

    /// <summary>Adds the angles to the current rotation about the object's own axes; 720° turns twice.</summary>
    LocalAxisAdd,

    /// <summary>Adds the angles to the current rotation about the world axes; 720° turns twice.</summary>
    WorldAxisAdd,
}
