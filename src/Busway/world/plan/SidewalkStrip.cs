namespace Busway.World.Plan;

/// <summary>A straight piece of sidewalk; <see cref="KerbSide"/> points from it toward its kerb and the road.</summary>
public sealed record SidewalkStrip(GroundRect Area, Heading KerbSide);
