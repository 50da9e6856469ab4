using System.Numerics;

namespace Busway.World.Models;

/// <summary>The city bus's measurements in metres, with the origin on the ground under its middle and +Z its nose.</summary>
public static class BusDimensions
{
    public const float Length = 12f;
    public const float Width = 2.55f;
    public const float Height = 3.1f;
    public const float GroundClearance = 0.32f;
    public const float WheelRadius = 0.5f;
    public const float FrontAxle = 3.55f;
    public const float RearAxle = -2.45f;
    public const float TrackHalf = 1.02f;
    public const float Mass = 12000f;

    /// <summary>The front door, measured from the bus centre: metres ahead and metres to the right (the kerb side).</summary>
    public const float DoorAhead = 4.5f;
    public const float DoorRight = 1.4f;

    /// <summary>Where a boarding passenger's walk ends, in the bus's own axes.</summary>
    public static readonly Vector3 DoorStep = new(DoorRight, 0f, DoorAhead);

    /// <summary>The driver's eyes, for the hood camera.</summary>
    public static readonly Vector3 DriverEye = new(-0.55f, 2.25f, 5.1f);
}
