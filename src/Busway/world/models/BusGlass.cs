/*
 * Builds the fixed panes into one read-only mesh on first use and hands that same mesh to every
 * caller. Side panes come from the ranges in BusWindows, while the windscreen is cut from the
 * shell's own loft faces, so it follows changes to the nose. The rear window is a plain upright
 * quad with its own measurements.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>The bus's fixed glass: side panes flush with the body, the windscreen wrapping into the front corners, the rear window.</summary>
public static class BusGlass
{
    /// <summary>
    /// Holds the glass clear of the paint so the two don't flicker, yet under the rear route
    /// number, which sits 0.008 m out.
    /// </summary>
    private const float Lift = 0.004f;
    public const float ScreenBottom = 1.16f, ScreenTop = 2.58f;

    private static readonly Lazy<Mesh> Cached = new(() => Build().MakeReadOnly());

    public static Mesh Mesh => Cached.Value;

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        var x = BusShellSize.HalfWidth + Lift;
        foreach (var (rear, front) in BusWindows.Left) Pane(b, new Vector3(-x, 0, 0), rear, front, -Vector3.UnitX);
        foreach (var (rear, front) in BusWindows.Right) Pane(b, new Vector3(x, 0, 0), rear, front, Vector3.UnitX);

        foreach (var f in BusShell.Loft.Faces())
        {
            if (f.Side != LoftSide.Front || f.Band is < 1 or > 2) continue;
            // Band 1 spans heights 1.14 to 2.0 and band 2 spans 2.0 to 2.92, so the clamped cuts
            // are 1.16 to 2.0 and 2.0 to 2.58.
            var pts = Shapes.Slice(f, Math.Max(ScreenBottom, f.Points[0].Y), Math.Min(ScreenTop, f.Points[1].Y), Lift);
            if (pts[1].Y - pts[0].Y < 0.01f) continue;
            // Maps x = 1.3 to u = 0 and x = -1.3 to u = 1, with v running from 0 at the top edge
            // to 1 at the bottom.
            var uv = pts.Select(p => new Vector2((1.3f - p.X) / 2.6f, (ScreenTop - p.Y) / (ScreenTop - ScreenBottom))).ToArray();
            var first = b.VertexCount;
            for (var i = 0; i < 4; i++) b.AddVertex(pts[i], f.Normals[i], uv[i], Color.White);
            b.AddTriangle(first, first + 1, first + 2);
            b.AddTriangle(first, first + 2, first + 3);
        }

        var z = -BusShellSize.HalfLength - Lift;
        Shapes.Quad(b, new Vector3(-0.95f, 1.92f, z), new Vector3(-0.95f, 2.7f, z), new Vector3(0.95f, 2.7f, z), new Vector3(0.95f, 1.92f, z), -Vector3.UnitZ, Color.White);
        return b.Build("Bus glass");
    }

    private static void Pane(MeshBuilder b, Vector3 side, float rear, float front, Vector3 outward)
    {
        float lo = BusShellSize.BeltLine, hi = BusShellSize.WindowTop;
        Shapes.Quad(b, side + new Vector3(0, lo, rear), side + new Vector3(0, hi, rear), side + new Vector3(0, hi, front), side + new Vector3(0, lo, front), outward, Color.White);
    }
}
