using Busway.Platform;

namespace Busway.Traffic;

/// <summary>
/// Drives one traffic car through the network (<see cref="TrafficDriver"/>); its rays know the bus
/// by its name as well as its tag, it keeps its steer value between steps, and it rights itself
/// after lying tilted for a while.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The fields' names in the game's design.")]
public sealed class Vehicle_TrafficHandler : TrafficDriver
{
    internal float resetTime;
    public float SteerInput;

    protected override bool KnowsBusByName => true;

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        CheckUpright(Time.FixedDeltaTime);
    }

    protected override float Steer() => SteerInput = base.Steer();

    // A car that could not even back off hangs on a kerb or a wall base, and is set back on its wheels as after a tilt.
    protected override void BackedOff()
    {
        if (BackOff.Hung) TrafficTargets.Upright(Transform);
    }

    internal void CheckUpright(float dt)
    {
        if (!TrafficTargets.IsTilted(TrafficTargets.Roll(Transform))) return;
        resetTime += dt;
        if (resetTime <= TrafficTargets.TiltSeconds) return;
        TrafficTargets.Upright(Transform);
        resetTime = 0;
    }
}
