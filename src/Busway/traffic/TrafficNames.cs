using Busway.World.City;

namespace Busway.Traffic;

/// <summary>The names traffic and the road props share with their scenes: tags, child positions, object names and the layers used by number.</summary>
public static class TrafficNames
{
    public static class Tags
    {
        public const string TrafficVehicle = "TrafficVehicle";
    }

    public static class Layers
    {
        /// <summary>Traffic vehicles. They never collide with <see cref="Cones"/> once an <see cref="IgnoreCollision"/> has run, so a cone knocked into a lane never holds a car up.</summary>
        public const int Vehicles = 8;
        /// <summary>The road works' loose tall cones, which the bus can knock over.</summary>
        public const int Cones = 12;
        /// <summary>Obstacles an overtaking car backs off from: the solid roadside.</summary>
        public const int OvertakeObstacle = CityNames.Layers.Roadside;
    }

    /// <summary>Child positions in the tall cone: cone/0/i/0 is lamp i's light.</summary>
    public static class Cone
    {
        public const int Lamps = 0;
        public const int Light = 0;
    }

    public static class Objects
    {
        /// <summary>The level root's road-works child, after the mission children.</summary>
        public const string RoadWorks = "Road Works";
        public const string Barrier = "Road Works Barrier";
        public const string Environment = "Environment";
        public const string NetworkView = "Network View";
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
