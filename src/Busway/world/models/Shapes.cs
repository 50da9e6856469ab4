using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>Small building blocks for the models beyond what the mesh builder offers: facing quads, beams and rounded boxes.</summary>
public static class Shapes
{
    /// <summary>A flat quad a-b-c-d (either turning order) wound to face `outward`, with optional uvs per corner.</summary>
    public static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward, Color color, Vector2[]? uv = null)
    {
        var pts = new[] { p0, p1, p2, p3 };
        var uvs = uv ?? new[] { new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1) };
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        if (Vector3.Dot(n, outward) < 0)
        {
            Array.Reverse(pts);
            uvs = uvs.Reverse().ToArray();
        }
        var normal = Vector3.Normalize(outward);
        var first = b.VertexCount;
        for (var i = 0; i < 4; i++) b.AddVertex(pts[i], normal, uvs[i], color);
        b.AddTriangle(first, first + 1, first + 2);
        b.AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>A box of the given cross-section (width, height) from one point to another, its height along `up`.</summary>
    public static void Beam(MeshBuilder b, Vector3 from, Vector3 to, float width, float height, Vector3 up, Color color)
    {
        var axis = to - from;
        var length = axis.Length();
        if (length < 1e-6f) return;
        var z = axis / length;
        var x = Vector3.Normalize(Vector3.Cross(up, z));
        var y = Vector3.Cross(z, x);
        var saved = b.Matrix;
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1) * Matrix4x4.CreateTranslation((from + to) / 2);
        b.Matrix = m * saved;
        b.AddBox(Vector3.Zero, new Vector3(width, height, length), color);
        b.Matrix = saved;
    }

    /// <summary>A box with its edges rounded off (corners in plan, bevels top and bottom).</summary>
    public static void RoundedBox(MeshBuilder b, Vector3 center, Vector3 size, float radius, Color color, int cornerSegments = 2)
    {
        var h = size / 2;
        var r = Math.Min(radius, Math.Min(h.Y, Math.Min(h.X, h.Z)));
        var bevel = r * 0.6f;
        var rings = new LoftRing[]
        {
            new(center.Y - h.Y, h.X - bevel, center.Z + h.Z - bevel, center.Z - h.Z + bevel, r - bevel),
            new(center.Y - h.Y + bevel, h.X, center.Z + h.Z, center.Z - h.Z, r),
            new(center.Y + h.Y - bevel, h.X, center.Z + h.Z, center.Z - h.Z, r),
            new(center.Y + h.Y, h.X - bevel, center.Z + h.Z - bevel, center.Z - h.Z + bevel, r - bevel),
        };
        var saved = b.Matrix;
        b.Matrix = Matrix4x4.CreateTranslation(center.X, 0, 0) * saved;
        FaceWriter.WriteAll(b, new Loft(rings, cornerSegments), color);
        b.Matrix = saved;
    }

    /// <summary>A round tube along a path of points (a hose or a cable), open at both ends.</summary>
    public static void Tube(MeshBuilder b, IReadOnlyList<Vector3> path, float radius, int sides, Color color)
    {
        var first = b.VertexCount;
        for (var i = 0; i < path.Count; i++)
        {
            var along = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            along = Vector3.Normalize(along);
            var side = Vector3.Cross(along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
            side = Vector3.Normalize(side);
            var up = Vector3.Cross(side, along);
            for (var k = 0; k <= sides; k++)
            {
                var a = MathF.Tau * k / sides;
                var n = side * MathF.Cos(a) + up * MathF.Sin(a);
                b.AddVertex(path[i] + n * radius, n, new Vector2(k / (float)sides, i / (float)(path.Count - 1)), color);
            }
        }
        var row = sides + 1;
        for (var i = 0; i + 1 < path.Count; i++)
            for (var k = 0; k < sides; k++)
            {
                int p = first + i * row + k, q = p + 1, r = p + row, s = r + 1;
                // Rings turn from `side` towards `up` = side × along, so this order faces out.
                b.AddTriangle(p, s, q);
                b.AddTriangle(p, r, s);
            }
    }

    /// <summary>The part of a sliced quad (bottom, top, top, bottom) between fractions t0 and t1 of the way across it.</summary>
    public static Vector3[] Across(Vector3[] q, float t0, float t1) => new[]
    {
        Vector3.Lerp(q[0], q[3], t0), Vector3.Lerp(q[1], q[2], t0), Vector3.Lerp(q[1], q[2], t1), Vector3.Lerp(q[0], q[3], t1),
    };

    /// <summary>Points of the part of a face between two heights, pushed out along its normals by `lift`.</summary>
    public static Vector3[] Slice(LoftFace f, float y0, float y1, float lift)
    {
        Vector3 At(Vector3 lo, Vector3 hi, Vector3 n, float y)
        {
            var t = Math.Clamp((y - lo.Y) / (hi.Y - lo.Y), 0f, 1f);
            return Vector3.Lerp(lo, hi, t) + n * lift;
        }
        var p = f.Points;
        var n = f.Normals;
        return new[] { At(p[0], p[1], n[0], y0), At(p[0], p[1], n[1], y1), At(p[3], p[2], n[2], y1), At(p[3], p[2], n[3], y0) };
    }
}
