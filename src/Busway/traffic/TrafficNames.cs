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
        /// <summary>Obstacles an overtaking car backs off from.</summary>
        public const int OvertakeObstacle = 14;
    }
}
