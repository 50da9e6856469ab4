using Busway.Platform;

namespace Busway.Level.Minimap;

/// <summary>Sits on the object whose hiding reveals the minimap: when it is disabled the level's minimap becomes fully opaque.</summary>
public sealed class MinimapEnablerSolution : Component
{
    protected override void OnDisable() => GamePlay.instance?.ActivateLevels();
}
