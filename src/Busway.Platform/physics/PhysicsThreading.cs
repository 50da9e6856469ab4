namespace Busway.Platform;

/// <summary>Whether the physics step may use worker threads.</summary>
public enum PhysicsThreading
{
    /// <summary>Worker threads once there are enough moving bodies or wheels to pay for them.</summary>
    Automatic,
    /// <summary>Everything on the calling thread; steps are then reproducible bit for bit.</summary>
    SingleThreaded,
    /// <summary>Worker threads whenever the work can be split.</summary>
    MultiThreaded,
}
