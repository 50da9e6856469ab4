using System.Collections.Concurrent;
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// Road wheels in vertex colours for the trim material: a tyre with a steel or alloy rim on its
/// outer face, turning about its local X axis. Left and right wheels are mirror images so the
/// rim always faces out; meshes are cached per size and side.
/// </summary>
public static class WheelMeshes
{
    private static readonly Color Tyre = Color.FromHex("#1C1D1F");
    private static readonly Color Rim = Color.FromHex("#B7BDC3");
    private static readonly Color Dish = Color.FromHex("#7D848B");
    private static readonly Color Hub = Color.FromHex("#4E545A");
    private static readonly Color Hole = Color.FromHex("#202326");

    /// <summary>A flat disc facing +X.</summary>
    private static void Disc(MeshBuilder b, float x, float r, int segments, Color c)
    {
        var centre = b.AddVertex(new Vector3(x, 0, 0), Vector3.UnitX, new Vector2(0.5f, 0.5f), c);
        for (var i = 0; i <= segments; i++)
        {
            var a = MathF.Tau * i / segments;
            b.AddVertex(new Vector3(x, MathF.Sin(a) * r, MathF.Cos(a) * r), Vector3.UnitX, Vector2.Zero, c);
        }
        // Turning from +Z towards +Y winds the fan to face +X.
        for (var i = 0; i < segments; i++) b.AddTriangle(centre, centre + 2 + i, centre + 1 + i);
    }

    private static readonly ConcurrentDictionary<(float, float, bool), Mesh> Cache = new();

    /// <summary>A wheel of the given radius and tyre width; `right` puts the rim on +X.</summary>
    public static Mesh Get(float radius, float width, bool right) =>
        Cache.GetOrAdd((radius, width, right), k => Build(k.Item1, k.Item2, k.Item3).MakeReadOnly());

    private static readonly ConcurrentDictionary<(float, float, bool), Mesh> PlainCache = new();

    /// <summary>The same wheel for seeing from afar: the tyre and the rim's face in fewer facets, no hub or holes.</summary>
    public static Mesh Plain(float radius, float width, bool right) =>
        PlainCache.GetOrAdd((radius, width, right), k => BuildPlain(k.Item1, k.Item2, k.Item3).MakeReadOnly());

    private static Mesh BuildPlain(float radius, float width, bool right)
    {
        const int segments = 10;
        var b = new MeshBuilder();
        var mirror = right ? Matrix4x4.Identity : Matrix4x4.CreateScale(-1, 1, 1);
        b.Matrix = Matrix4x4.CreateRotationZ(-MathF.PI / 2) * mirror;
        b.AddCylinder(Vector3.Zero, radius, radius, width, segments, Tyre);
        b.Matrix = mirror;
        Disc(b, width / 2 + 0.002f, radius * 0.62f, segments, Rim);
        return b.Build($"Plain wheel {radius:0.00} {(right ? "right" : "left")}");
    }

    private static Mesh Build(float radius, float width, bool right)
    {
        var b = new MeshBuilder();
        var mirror = right ? Matrix4x4.Identity : Matrix4x4.CreateScale(-1, 1, 1);
        // Cylinders stand on Y; lay them on X with the rim side at +X before mirroring.
        var alongX = Matrix4x4.CreateRotationZ(-MathF.PI / 2);
        var face = width / 2;
        var segments = radius > 0.4f ? 18 : 14;
        b.Matrix = alongX * mirror;
        b.AddCylinder(Vector3.Zero, radius, radius, width, segments, Tyre);
        b.Matrix = alongX * Matrix4x4.CreateTranslation(face + 0.012f, 0, 0) * mirror;
        b.AddCylinder(Vector3.Zero, radius * 0.25f, radius * 0.22f, 0.024f, 8, Hub, caps: false);
        b.Matrix = mirror;
        Disc(b, face + 0.002f, radius * 0.66f, segments - 4, Rim);
        Disc(b, face + 0.005f, radius * 0.5f, segments - 4, Dish);
        Disc(b, face + 0.024f, radius * 0.22f, 8, Hub);
        var x = face + 0.0075f;
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8;
            var c = new Vector3(x, MathF.Sin(a) * radius * 0.4f, MathF.Cos(a) * radius * 0.4f);
            var s = radius * 0.055f;
            Shapes.Quad(b, c + new Vector3(0, -s, -s), c + new Vector3(0, s, -s), c + new Vector3(0, s, s), c + new Vector3(0, -s, s), Vector3.UnitX, Hole);
        }
        return b.Build($"Wheel {radius:0.00} {(right ? "right" : "left")}");
    }
}
