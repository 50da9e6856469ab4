namespace Busway.Platform;

/// <summary>Whether the physics step may use worker threads. Each choice gives the same steps bit for bit; only the speed differs.</summary>
public enum PhysicsThreading
{
    /// <summary>Worker threads once there are enough moving bodies or wheels to pay for them.</summary>
    Automatic,
    /// <summary>Everything on the calling thread.</summary>
    SingleThreaded,
    /// <summary>Worker threads whenever the work can be split.</summary>
    MultiThreaded,
}
