namespace Busway.Platform;

/// <summary>How a force passed to a rigidbody is applied over the next physics step.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the step (uses the mass).</summary>
    Force,
    /// <summary>An acceleration applied over the step, whatever the mass.</summary>
    Acceleration,
    /// <summary>An instant impulse in newton-seconds (uses the mass).</summary>
    Impulse,
    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
