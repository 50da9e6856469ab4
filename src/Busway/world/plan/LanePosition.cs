namespace Busway.World.Plan;

/// <summary>
/// A place on a directed segment: <see cref="Along"/> metres from the junction edge it leaves,
/// <see cref="Lateral"/> metres to the right of the road's centre line.
/// </summary>
public readonly record struct LanePosition(DirectedSegment Segment, float Along, float Lateral);
