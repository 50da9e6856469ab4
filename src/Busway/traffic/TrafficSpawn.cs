using Busway.World.Plan;

namespace Busway.Traffic;

/// <summary>Where one traffic vehicle starts: its pose on a lane and the node it heads for first. Bikes start by the kerb.</summary>
public sealed record TrafficSpawn(GroundPose Pose, int FirstNode, bool Bike);
