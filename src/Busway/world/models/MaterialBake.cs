using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// Copies a mesh into a builder with its material's colour and picture folded into the vertex
/// colours, so parts that wear different materials can make one untextured draw from afar. The
/// picture is read at each vertex, which is plenty for the gradients and flat cells the models use.
/// </summary>
public static class MaterialBake
{
    public static void Append(MeshBuilder b, Mesh mesh, Material material, Matrix4x4 placement)
    {
        var saved = b.Matrix;
        b.Matrix = placement * saved;
        var verts = mesh.Vertices;
        var baseIndex = b.VertexCount;
        for (var i = 0; i < verts.Length; i++)
        {
            var uv = mesh.Uv?[i] ?? Vector2.Zero;
            var c = (mesh.Colors?[i] ?? Color.White) * material.Color;
            if (material.MainTexture is { } picture) c *= Sample(picture, uv);
            b.AddVertex(verts[i], mesh.Normals?[i] ?? Vector3.UnitY, uv, c.WithAlpha(1));
        }
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetIndices(s);
            for (var i = 0; i + 2 < tris.Length; i += 3) b.AddTriangle(baseIndex + tris[i], baseIndex + tris[i + 1], baseIndex + tris[i + 2]);
        }
        b.Matrix = saved;
    }

    /// <summary>A box over the mesh's own bounds, placed like it, in the average of its colours as <see cref="Append"/> would fold them.</summary>
    public static void AppendBlock(MeshBuilder b, Mesh mesh, Material material, Matrix4x4 placement)
    {
        var sum = Vector4.Zero;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var c = (mesh.Colors?[i] ?? Color.White) * material.Color;
            if (material.MainTexture is { } picture) c *= Sample(picture, mesh.Uv?[i] ?? Vector2.Zero);
            sum += new Vector4(c.R, c.G, c.B, 1);
        }
        var mean = sum / MathF.Max(sum.W, 1);
        var saved = b.Matrix;
        b.Matrix = placement * saved;
        b.AddBox(mesh.Bounds.Center, mesh.Bounds.Size, new Color(mean.X, mean.Y, mean.Z), faces: BoxFaces.All & ~BoxFaces.Bottom);
        b.Matrix = saved;
    }

    /// <summary>The texel under uv: the picture repeats outside 0..1, and 1 itself is its last row or column.</summary>
    private static Color Sample(Texture2D t, Vector2 uv)
    {
        static int Texel(float f, int size)
        {
            var wrapped = f is >= 0 and <= 1 ? f : f - MathF.Floor(f);
            return Math.Clamp((int)(wrapped * size), 0, size - 1);
        }
        return t.GetPixel(Texel(uv.X, t.Width), Texel(uv.Y, t.Height));
    }
}
