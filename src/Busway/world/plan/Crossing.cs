namespace Busway.World.Plan;

/// <summary>
/// A zebra crossing on one arm of a junction. The area's axis points across the road (the way
/// people walk); its length is the road's width.
/// </summary>
public sealed record Crossing(OrientedRect Area, int JunctionColumn, int JunctionRow, Heading Arm);
