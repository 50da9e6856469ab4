using Busway.Platform;

namespace Busway.Menu;

/// <summary>Marks the scene object that holds the game-services setting; it does nothing itself.</summary>
public sealed class PlayServicesManager : Component
{
}
