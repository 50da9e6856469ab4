using Busway.Level;
using Busway.Platform;

namespace Busway.Passengers;

/// <summary>How passenger-side components tell the player's bus: its topmost ancestor's name contains "SelectionObjects".</summary>
public static class PlayerBus
{
    public static bool Owns(GameObject obj) => obj.Transform.Root.GameObject.Name.Contains(LevelNames.Objects.SelectionObjects, StringComparison.Ordinal);
}
