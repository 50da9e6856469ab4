using System.Numerics;

namespace Busway.Level.Data;

/// <summary>
/// One passenger's walk, points in walking order on the ground (world X, world Z): a pick-up walk
/// ends at the bus door, a drop-off walk starts there. <see cref="Start"/> is where the figure is placed.
/// </summary>
public sealed record Walker(IReadOnlyList<Vector2> Path)
{
    /// <summary>The walking pace the walks are checked against, metres per second.</summary>
    public const float Speed = 1.4f;

    public Vector2 Start => Path[0];

    public Vector2 End => Path[^1];
}
