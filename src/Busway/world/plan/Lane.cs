using System.Numerics;

namespace Busway.World.Plan;

/// <summary>
/// The centre line of one lane of a directed segment, from junction edge to junction edge in the
/// driving direction. Lane 0 runs along the kerb; higher indices lie nearer the centre line.
/// </summary>
public sealed record Lane(DirectedSegment Segment, int Index, Vector2 From, Vector2 To, float Width)
{
    public Vector2 Direction => Segment.Heading.Direction();
}
