namespace Busway.World.Models;

/// <summary>Names the models give their parts and animation states, for the code that drives them.</summary>
public static class ModelNames
{
    public static class States
    {
        public const string Walk = "Walk";
        public const string Idle = "Idle";
        public const string Sit = "Sit";
        public const string Death = "Death";
    }

    public static class Parts
    {
        public const string Body = "Body";
        public const string FrontDoor = "Front Door";
        public const string MiddleDoor = "Middle Door";
        public const string BackLight = "BackLight";
        public const string Rider = "Rider";
    }
}
