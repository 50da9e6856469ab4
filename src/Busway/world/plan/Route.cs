using System.Numerics;

namespace Busway.World.Plan;

/// <summary>A way through the streets: the kerb-lane centre line from the start to the target, and the segments it runs along.</summary>
public sealed record Route(float Length, IReadOnlyList<Vector2> Points, IReadOnlyList<DirectedSegment> Segments);
