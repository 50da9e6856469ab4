using System.Numerics;

namespace Busway.World.Plan;

/// <summary>
/// The finish arch across a whole road. <see cref="Trigger"/> spans kerb to kerb; the pillars stand on
/// the sidewalks either side; <see cref="Pose"/> faces the way <see cref="Segment"/> runs.
/// </summary>
public sealed record FinishArchSite(DirectedSegment Segment, float Along, GroundPose Pose, OrientedRect Trigger, Vector2 LeftPillar, Vector2 RightPillar)
{
    public Vector2 Target => Trigger.Centre;
}
