using System.Collections.Concurrent;
using System.Numerics;
using Busway.Platform;

namespace Busway.Content.Models;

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

    private static readonly ConcurrentDictionary<(float, float, bool), Mesh> Cache = new();

    /// <summary>A wheel of the given radius and tyre width; `right` puts the rim on +X.</summary>
    public static Mesh Get(float radius, float width, bool right) =>
        Cache.GetOrAdd((radius, width, right), k => Build(k.Item1, k.Item2, k.Item3));

    private static Mesh Build(float radius, float width, bool right)
    {
        var b = new MeshBuilder();
        var mirror = right ? Matrix4x4.Identity : Matrix4x4.CreateScale(-1, 1, 1);
        // Cylinders stand on Y; lay them on X with the rim side at +X before mirroring.
        var alongX = Matrix4x4.CreateRotationZ(-MathF.PI / 2);
        var face = width / 2;
        void Disc(float x, float r, float depth, int segments, Color c)
        {
            b.Matrix = alongX * Matrix4x4.CreateTranslation(x, 0, 0) * mirror;
            b.AddCylinder(Vector3.Zero, r, r, depth, segments, c);
        }
        Disc(0, radius, width, 18, Tyre);
        Disc(face - 0.004f, radius * 0.66f, 0.012f, 14, Rim);
        Disc(face + 0.002f, radius * 0.5f, 0.01f, 14, Dish);
        Disc(face + 0.012f, radius * 0.25f, 0.04f, 10, Hub);
        b.Matrix = mirror;
        var x = face + 0.0085f;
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
