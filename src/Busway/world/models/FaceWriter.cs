using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>Writes convex faces into a mesh builder as triangle fans, with a colour and optional uvs from the position.</summary>
public static class FaceWriter
{
    public static void Write(MeshBuilder b, LoftFace face, Color color, Func<Vector3, Vector2>? uv = null) =>
        Write(b, face.Points, face.Normals, color, uv);

    public static void Write(MeshBuilder b, IReadOnlyList<Vector3> points, IReadOnlyList<Vector3> normals, Color color, Func<Vector3, Vector2>? uv = null)
    {
        var first = b.VertexCount;
        for (var i = 0; i < points.Count; i++) b.AddVertex(points[i], normals[i], uv?.Invoke(points[i]) ?? Vector2.Zero, color);
        for (var i = 1; i + 1 < points.Count; i++) b.AddTriangle(first, first + i, first + i + 1);
    }

    public static void WriteAll(MeshBuilder b, Loft loft, Color color)
    {
        foreach (var f in loft.Faces()) Write(b, f, color);
    }
}
