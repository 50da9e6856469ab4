using Busway.World.Plan;

namespace Busway.Traffic;

/// <summary>One level's road works: a fenced trench on a road's centre line, its pose facing the way the route drives past it.</summary>
public sealed record RoadWorksSite(int Level, GroundPose Centre);
