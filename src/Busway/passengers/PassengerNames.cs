namespace Busway.Passengers;

/// <summary>
/// The names the missions share with their scene: the containers found by name, the name parts
/// that mark a boarding group and a bus, the child positions of a level root and of the mission
/// objects in it, and the run-over layer.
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
        /// <summary>A stop sensor notes an object whose name contains this.</summary>
        public const string BusMark = "Bus";
    }

    /// <summary>Children of a level root, by position; children 0 to <see cref="FuelStop"/> are on every root.</summary>
    public static class LevelRoot
    {
        public const int PickUps = 0;
        public const int PickMarkers = 1;
        public const int DropMarkers = 2;
        public const int FuelStop = 3;
        public const int FinishLine = 4;
        /// <summary>The signs, voice zones and pedestrians the guidance adds.</summary>
        public const int Extras = 5;
        /// <summary>Level 2 only: the opening arrow target.</summary>
        public const int StartTarget = 6;
    }

    /// <summary>Children of the mission objects under a level root, by position.</summary>
    public static class Mission
    {
        /// <summary>A pick-up group's walker; the group's guidance target is its second to last child.</summary>
        public const int Walker = 0;
        public const int GroupTargetFromEnd = 2;
        /// <summary>The guidance target of a drop-off marker and of the fuel stop; the fuel stop itself is the fuel container's child 0.</summary>
        public const int Target = 0;
        public const int Fuel = 0;
        /// <summary>A chevron board's signs, its children 0 to 2, light up in turn.</summary>
        public const int Chevrons = 3;
    }

    public static class Layers
    {
        public const int RunOver = 13;
    }
}
