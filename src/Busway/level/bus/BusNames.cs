namespace Busway.Level.Bus;

/// <summary>The names a drivable bus gives its parts for the code that finds them, and the layer it drives on.</summary>
public static class BusNames
{
    public static class Objects
    {
        /// <summary>The in-cab camera, a direct child of the bus.</summary>
        public const string HoodCam = "HoodCam";
    }

    public static class Layers
    {
        /// <summary>The player's bus, which its own cameras look past.</summary>
        public const int PlayerBus = 10;
    }
}
