using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Busway.Platform;

/// <summary>
/// Gathers the shapes of one body while it is rebuilt. Colliders add their shapes in their own
/// local frame; the builder places them in the body's frame (the object's origin and rotation,
/// without its scale), so the body can shift them onto its centre of mass afterwards.
/// </summary>
internal sealed class ShapeBuilder
{
    internal readonly record struct ConvexPart(Collider Collider, RigidBodyShape Inner, Vector3 Center, Quaternion Rotation, float Volume);

    internal readonly record struct MeshPart(Collider Collider, Vector3[] Vertices, int[] Indices);

    private Collider? _collider;
    private Vector3 _origin;
    private Quaternion _rotation;

    public List<ConvexPart> Convex { get; } = new();
    public List<MeshPart> Meshes { get; } = new();

    /// <summary>The scale of the collider being added, per local axis (signed; sizes use its magnitude).</summary>
    public Vector3 Scale { get; private set; }

    public void Clear()
    {
        Convex.Clear();
        Meshes.Clear();
        _collider = null;
    }

    public void Begin(Collider collider, Vector3 origin, Quaternion rotation, Vector3 scale)
    {
        _collider = collider;
        _origin = origin;
        _rotation = rotation;
        Scale = scale;
    }

    public void AddConvex(RigidBodyShape inner, Vector3 localCenter, Quaternion localRotation, float volume) =>
        Convex.Add(new ConvexPart(_collider!, inner, _origin + Vector3.Transform(localCenter, _rotation), _rotation * localRotation, volume));

    /// <summary>Adds a triangle mesh given in the collider's local space (unscaled); winding flips under a mirroring scale.</summary>
    public void AddMesh(Vector3[] vertices, int[] indices)
    {
        var placed = new Vector3[vertices.Length];
        for (var i = 0; i < vertices.Length; i++) placed[i] = _origin + Vector3.Transform(vertices[i] * Scale, _rotation);
        var tris = (int[])indices.Clone();
        if (Scale.X * Scale.Y * Scale.Z < 0)
            for (var i = 0; i < tris.Length; i += 3) (tris[i + 1], tris[i + 2]) = (tris[i + 2], tris[i + 1]);
        Meshes.Add(new MeshPart(_collider!, placed, tris));
    }

    /// <summary>The volume-weighted centre of the solid convex shapes, or the origin when there are none.</summary>
    public Vector3 SolidCentroid()
    {
        var sum = Vector3.Zero;
        var volume = 0f;
        foreach (var part in Convex)
        {
            if (part.Collider.IsTrigger) continue;
            sum += part.Center * part.Volume;
            volume += part.Volume;
        }
        return volume > 0 ? sum / volume : Vector3.Zero;
    }
}
