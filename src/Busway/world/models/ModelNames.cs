namespace Busway.World.Models;

/// <summary>Names the models give their parts, animation states and triggers, for the code that finds and drives them.</summary>
public static class ModelNames
{
    /// <summary>A passenger figure's animator states; <see cref="Death"/> is also the trigger that plays the fall.</summary>
    public static class States
    {
        public const string Walk = "Walk";
        public const string Idle = "Idle";
        public const string Sit = "Sit";
        public const string Death = "Death";
        /// <summary>The bike rider's pose.</summary>
        public const string Ride = "Ride";
    }

    public static class Parts
    {
        /// <summary>The painted body of a bus, car or bike, and a fuel pump's cabinet.</summary>
        public const string Body = "Body";
        /// <summary>The bus's two kerb-side doors, each holding its two leaves.</summary>
        public const string FrontDoor = "Front Door";
        public const string MiddleDoor = "Middle Door";
        public const string FrontLeaf = "Front Leaf";
        public const string RearLeaf = "Rear Leaf";
        /// <summary>A car's wheels at their resting centres.</summary>
        public const string WheelFL = "Wheel FL", WheelFR = "Wheel FR", WheelRL = "Wheel RL", WheelRR = "Wheel RR";
        /// <summary>A car's brake lights, switched off at first.</summary>
        public const string BackLightL = "BackLight L", BackLightR = "BackLight R";
        /// <summary>The bike's wheels, brake light and rider.</summary>
        public const string WheelFront = "Wheel F", WheelRear = "Wheel R";
        public const string BackLight = "BackLight";
        public const string Rider = "Rider";
        /// <summary>A vehicle's stand-ins from afar: one merged mesh, and further out a few blocks.</summary>
        public const string Distant = "Distant", Far = "Far";
    }
}
