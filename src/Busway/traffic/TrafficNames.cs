using Busway.World.City;

namespace Busway.Traffic;

/// <summary>The names traffic shares with its scene: the vehicles' tag and the layers it uses by number.</summary>
public static class TrafficNames
{
    public static class Tags
    {
        public const string TrafficVehicle = "TrafficVehicle";
    }

    public static class Layers
    {
        /// <summary>Two layers that never collide with each other once the road props are set up.</summary>
        public const int PropsA = 8;
        public const int PropsB = 12;
        /// <summary>Obstacles an overtaking car backs off from: the solid roadside.</summary>
        public const int OvertakeObstacle = CityNames.Layers.Roadside;
    }

    /// <summary>The objects the traffic builder names in the scene.</summary>
    public static class Objects
    {
        public const string Traffic = "Traffic";
        public const string Nodes = "Nodes";
        public const string NodePrefix = "Node";
        public const string SpawnPoints = "Spawn Points";
        /// <summary>Markers whose names contain "Spawn" are drawn as spawn points by the network view.</summary>
        public const string SpawnPointPrefix = "Spawn Point";
        public const string Templates = "Car Templates";
        public const string Spawner = "Traffic Spawner";
    }
}
