using System.Numerics;

namespace Busway.Platform;

/// <summary>Where a wheel touches the ground and what the tyre does there.</summary>
public readonly record struct WheelHit(
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 ForwardDir,
    Vector3 SidewaysDir,
    float Force,
    float ForwardSlip,
    float SidewaysSlip);
