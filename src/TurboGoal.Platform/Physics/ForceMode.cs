namespace TurboGoal.Platform.Physics;

/// <summary>How a force or torque added to a <see cref="RigidBody"/> changes its motion at the next step.</summary>
public enum ForceMode
{
    /// <summary>Continuous force in newtons: acts over the step and is divided by the mass.</summary>
    Force,

    /// <summary>Continuous acceleration: acts over the step, the mass is ignored.</summary>
    Acceleration,

    /// <summary>Instantaneous impulse in newton-seconds, divided by the mass.</summary>
    Impulse,

    /// <summary>Instantaneous change of velocity, the mass is ignored.</summary>
    VelocityChange,
}
