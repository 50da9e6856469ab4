using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// Traffic vehicles in three versions by distance, like the city's blocks: every part up close;
/// from <see cref="DistantFrom"/> one merged mesh ("Distant"); from <see cref="FarFrom"/> a few
/// painted blocks ("Far"), without the shadow and brake lights, which are a pixel or less there.
/// Every part measures the distance from the merged mesh's bounds, so the versions switch together.
/// </summary>
public static class VehicleDetail
{
    /// <summary>Far enough that turning and steering wheels and the plates are a few pixels at most.</summary>
    public const float DistantFrom = 40f;

    /// <summary>Where the city's plainer blocks begin too; the fog starts to close in about here.</summary>
    public const float FarFrom = 120f;

    /// <summary>Adds the two stand-ins under the model's root, in the one shared untextured material, and returns the merged one.</summary>
    public static MeshRenderer AddStandIns(Transform root, Mesh distant, Mesh far)
    {
        var d = StandIn(root, ModelNames.Parts.Distant, distant, DistantFrom, FarFrom);
        StandIn(root, ModelNames.Parts.Far, far, FarFrom, float.PositiveInfinity).ViewRangeFrom = d;
        return d;
    }

    /// <summary>A part drawn only up close, where the stand-ins are not.</summary>
    public static void NearOnly(MeshRenderer part, MeshRenderer distant)
    {
        part.MaxViewDistance = DistantFrom;
        part.ViewRangeFrom = distant;
    }

    /// <summary>A part drawn up close and over the merged mesh, not over the blocks.</summary>
    public static void NotFar(MeshRenderer part, MeshRenderer distant)
    {
        part.MaxViewDistance = FarFrom;
        part.ViewRangeFrom = distant;
    }

    private static MeshRenderer StandIn(Transform root, string name, Mesh mesh, float from, float to)
    {
        var r = new GameObject(name, root).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = ModelMaterials.Trim;
        r.MinViewDistance = from;
        r.MaxViewDistance = to;
        return r;
    }
}
