using System.Numerics;
using Busway.Level;
using Busway.Platform;
using Busway.World.City;
using Busway.World.Models;
using Busway.World.Plan;

namespace Busway.Traffic;

/// <summary>
/// Builds each level's road works under its level root, so they stand only while that level plays:
/// the fenced trench, which fails the level when the bus hits it and which overtaking cars back off
/// from, two loose tall cones with running lights at each end, and the designer's box round the site.
/// </summary>
public static class RoadWorksBuilder
{
    public const float ConeMass = 6f;
    /// <summary>Metres from the trench's end to its cones, and from the centre line to each cone.</summary>
    public const float ConeGap = 0.7f, ConeOffset = 0.3f;

    /// <summary>The collision filter for runs that start straight in this scene, and every level's works.</summary>
    public static void Build(Transform levelRoots, IReadOnlyList<RoadWorksSite> sites)
    {
        new GameObject("Road Props").AddComponent<IgnoreCollision>();
        foreach (var site in sites) BuildSite(levelRoots.GetChild(site.Level - 1), site.Centre);
    }

    public static GameObject BuildSite(Transform levelRoot, GroundPose centre)
    {
        var works = new GameObject(TrafficNames.Objects.RoadWorks, levelRoot);
        Ground.Place(works.Transform, centre);

        var barrier = RoadWorksBarrierModel.Build(works.Transform);
        barrier.Name = TrafficNames.Objects.Barrier;
        barrier.Tag = LevelNames.Tags.Enemy;
        barrier.Layer = TrafficNames.Layers.OvertakeObstacle;
        var box = barrier.AddComponent<BoxCollider>();
        box.Size = new Vector3(RoadWorksBarrierModel.Width + 0.1f, RoadWorksBarrierModel.Height, RoadWorksBarrierModel.Length);
        box.Center = new Vector3(0, RoadWorksBarrierModel.Height / 2, 0);

        var end = RoadWorksBarrierModel.Length / 2 + ConeGap;
        foreach (var side in new[] { -1f, 1f })
        {
            // Each end's cones face the traffic coming up to it.
            var facing = side < 0 ? 180f : 0f;
            foreach (var across in new[] { -ConeOffset, ConeOffset }) Cone(works.Transform, new Vector3(across, 0, side * end), facing);
        }

        var gizmo = works.AddComponent<Draw_Gizmos>();
        var along = RoadWorksBarrierModel.Length + 2 * (ConeGap + 0.5f);
        var size = new Vector3(RoadWorksBarrierModel.Width + 0.8f, 1.3f, along);
        // The box lies along the world axes; the road runs along one of them.
        gizmo.length = MathF.Abs(works.Transform.Forward.X) > 0.5f ? new Vector3(size.Z, size.Y, size.X) : size;
        gizmo.PositionOffset = new Vector3(0, size.Y / 2, 0);
        return works;
    }

    private static void Cone(Transform parent, Vector3 local, float yaw)
    {
        var cone = TallConeModel.Build(parent);
        cone.Transform.LocalPosition = local;
        cone.Transform.LocalRotation = MathX.FromEuler(0, yaw, 0);
        cone.Layer = TrafficNames.Layers.Cones;
        var body = cone.AddComponent<Rigidbody>();
        body.Mass = ConeMass;
        // The weighted base keeps it upright until something knocks it down.
        body.CenterOfMass = new Vector3(0, 0.12f, 0);
        var collider = cone.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.42f, 1.2f, 0.42f);
        collider.Center = new Vector3(0, 0.6f, 0);
        cone.AddComponent<TallCone_LightControl>();
    }
}
