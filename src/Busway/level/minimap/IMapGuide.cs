using Busway.Platform;

namespace Busway.Level.Minimap;

/// <summary>
/// Where the minimap shows the way to: the place the level's guidance points at. The guidance
/// provides it and registers itself as it wakes.
/// </summary>
public interface IMapGuide
{
    Transform? Target { get; }
}
