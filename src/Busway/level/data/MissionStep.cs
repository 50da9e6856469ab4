using System.Numerics;
using Busway.World.Plan;

namespace Busway.Level.Data;

/// <summary>
/// One place the player must drive to, in play order: the zone to stop in (or the finish trigger),
/// the arrow's target and the pose of a bus standing squarely in the zone. <see cref="SiteId"/> is the
/// stop's id, "fuel" or "finish".
/// </summary>
public sealed record MissionStep(MissionKind Kind, string SiteId, OrientedRect Zone, Vector2 Target, GroundPose Berth);
