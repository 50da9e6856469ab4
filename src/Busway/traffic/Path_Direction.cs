using Busway.Platform;

namespace Busway.Traffic;

/// <summary>A marker on a node or spawn point that the network view draws as a wire shape; it does nothing in play.</summary>
public sealed class Path_Direction : Component
{
    public Mesh? _mesh;
}
