namespace Busway.World.Plan;

/// <summary>A named bus stop by the kerb of one way of a road segment, halfway along it.</summary>
public sealed record BusStopDescription(string Id, string Name, DirectedSegment Segment);
