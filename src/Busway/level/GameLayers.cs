namespace Busway.Level;

/// <summary>Object layers the game uses by number.</summary>
public static class GameLayers
{
    public const int IgnoreRaycast = 2;
    /// <summary>The player's bus, which its own chase camera looks past.</summary>
    public const int PlayerBus = 10;
    public const int PedestrianHit = 13;
    public const int OvertakeObstacle = 14;
}
