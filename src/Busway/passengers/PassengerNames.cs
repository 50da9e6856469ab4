namespace Busway.Passengers;

/// <summary>
/// The names the missions share with their scene: the containers found by name, the name part that
/// marks a boarding group, a level root's children by position, and the run-over layer.
/// </summary>
public static class PassengerNames
{
    public static class Objects
    {
        public const string Levels = "Levels";
        public const string SittingPassenger = "SittingPassenger";
        public const string DropPassenger = "DropPassenger";
        /// <summary>A walker whose parent's name contains this boards the bus; otherwise it leaves.</summary>
        public const string PassengerMark = "Passenger";
        /// <summary>The point a mission's objects give the arrow to aim at.</summary>
        public const string Target = "Target";
    }

    /// <summary>Children of a level root, by position.</summary>
    public static class LevelRoot
    {
        public const int PickUps = 0;
        public const int PickMarkers = 1;
        public const int DropMarkers = 2;
        public const int FuelStop = 3;
        public const int FinishLine = 4;
        /// <summary>Level 2 only: the opening arrow target.</summary>
        public const int StartTarget = 6;
    }

    public static class Layers
    {
        public const int RunOver = 13;
    }
}
