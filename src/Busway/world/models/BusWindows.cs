namespace Busway.World.Models;

/// <summary>
/// Where the panes and doors sit along the bus (z ranges in metres, rear end first). The right
/// side is the kerb side with the front door beside the driver and the middle door.
/// </summary>
public static class BusWindows
{
    public static readonly (float Rear, float Front)[] Left =
    {
        (-5.52f, -4.96f), (-4.88f, -3.66f), (-3.58f, -2.36f), (-2.28f, -1.06f), (-0.98f, 0.24f),
        (0.32f, 1.56f), (1.64f, 2.88f), (2.96f, 4.26f), (4.34f, 5.52f),
    };

    public static readonly (float Rear, float Front)[] Right =
    {
        (-5.52f, -4.36f), (-4.28f, -3.06f), (-2.98f, -1.76f), (-1.68f, -0.48f),
        (1.08f, 1.86f), (1.94f, 2.98f), (3.06f, 4.08f),
    };

    /// <summary>The front door beside the driver and the middle door: centre along the bus and opening width.</summary>
    public const float FrontDoorZ = 4.75f, FrontDoorWidth = 1.1f;
    public const float MiddleDoorZ = 0.3f, MiddleDoorWidth = 1.3f;

    /// <summary>Door openings run from the floor line to just above the windows.</summary>
    public const float DoorBottom = 0.36f, DoorTop = 2.78f;
}
