using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// A triangle mesh for static or kinematic geometry (roads, kerbs, buildings). Triangles are
/// one-sided: the front is the side the normal (v1 - v0) x (v2 - v0) points to, so ground faces
/// up. Degenerate triangles are dropped. A dynamic rigidbody refuses it (a mesh has no volume).
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _indices = Array.Empty<int>();

    public IReadOnlyList<Vector3> Vertices => _vertices;
    public IReadOnlyList<int> Indices => _indices;

    /// <summary>Sets the mesh (copied); the indices are triples into the vertices.</summary>
    public void SetMesh(Vector3[] vertices, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0) throw new ArgumentException($"{this}: {indices.Length} indices is not a whole number of triangles", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"{this}: index {i} is outside the {vertices.Length} vertices", nameof(indices));
        foreach (var v in vertices)
            if (!MathX.IsFinite(v)) throw new ArgumentException($"{this}: vertex {v} is not finite", nameof(vertices));
        _vertices = (Vector3[])vertices.Clone();
        _indices = (int[])indices.Clone();
        ShapeChanged();
    }

    internal override void AddShapes(ShapeBuilder builder)
    {
        if (_indices.Length == 0) throw new ArgumentException($"{this}: the mesh has no triangles");
        if (Body?.Rigidbody is { IsKinematic: false }) throw new ArgumentException($"{this}: a mesh collider cannot move with the dynamic rigidbody on '{Body.Rigidbody.Name}'; make it kinematic or use convex colliders");
        var s = builder.Scale;
        if (!(s.X * s.Y * s.Z != 0 && MathX.IsFinite(s))) throw new ArgumentException($"{this}: scale {s} flattens the mesh");
        builder.AddMesh(_vertices, _indices);
    }
}
