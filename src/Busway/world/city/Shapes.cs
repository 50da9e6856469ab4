using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// World-space shapes on ground points (x, z). Flat shapes face up whatever order their corners come
/// in, and take world-aligned uvs (one texture repeat per <c>tile</c> metres) so neighbouring pieces
/// join without seams.
/// </summary>
internal static class Shapes
{
    public static Vector3 At(Vector2 p, float y) => new(p.X, y, p.Y);

    public static void Flat(MeshBuilder b, GroundRect r, float y, Color c, float tile = 1f) =>
        FlatQuad(b, r.Min, new Vector2(r.Max.X, r.Min.Y), r.Max, new Vector2(r.Min.X, r.Max.Y), y, c, tile);

    public static void Flat(MeshBuilder b, OrientedRect r, float y, Color c, float tile = 1f)
    {
        var k = r.Corners();
        FlatQuad(b, k[0], k[1], k[2], k[3], y, c, tile);
    }

    /// <summary>A flat convex quad with its corners in order around it (either way).</summary>
    public static void FlatQuad(MeshBuilder b, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float y, Color c, float tile = 1f)
    {
        if (Cross(p1 - p0, p2 - p0) > 0) (p1, p3) = (p3, p1);
        var i0 = Vertex(b, p0, y, c, tile);
        var i1 = Vertex(b, p1, y, c, tile);
        var i2 = Vertex(b, p2, y, c, tile);
        var i3 = Vertex(b, p3, y, c, tile);
        b.AddTriangle(i0, i1, i2);
        b.AddTriangle(i0, i2, i3);
    }

    public static void FlatTriangle(MeshBuilder b, Vector2 p0, Vector2 p1, Vector2 p2, float y, Color c, float tile = 1f)
    {
        if (Cross(p1 - p0, p2 - p0) > 0) (p1, p2) = (p2, p1);
        b.AddTriangle(Vertex(b, p0, y, c, tile), Vertex(b, p1, y, c, tile), Vertex(b, p2, y, c, tile));
    }

    /// <summary>Any simple outline, filled by ear clipping.</summary>
    public static void FlatPolygon(MeshBuilder b, IReadOnlyList<Vector2> outline, float y, Color c, float tile = 1f)
    {
        var pts = Outline.CounterClockwise(outline);
        var first = b.VertexCount;
        foreach (var p in pts) Vertex(b, p, y, c, tile);
        var tris = Outline.Triangulate(pts);
        // Counter-clockwise on the ground plane faces down, so each ear is wound the other way.
        for (var t = 0; t < tris.Count; t += 3) b.AddTriangle(first + tris[t], first + tris[t + 2], first + tris[t + 1]);
    }

    /// <summary>An upright quad over the ground line p→q, facing to the right of travel from p to q (outward for counter-clockwise outlines).</summary>
    public static void Wall(MeshBuilder b, Vector2 p, Vector2 q, float y0, float y1, Color c) =>
        b.AddQuad(At(p, y0), At(p, y1), At(q, y1), At(q, y0), c);

    public static void Wall(MeshBuilder b, Vector2 p, Vector2 q, float y0, float y1, Color c, Vector2 uvMin, Vector2 uvMax) =>
        b.AddQuad(At(p, y0), At(p, y1), At(q, y1), At(q, y0), c, uvMin, uvMax);

    /// <summary>An axis-aligned box standing on the ground from y0 to y1, without the hidden bottom face.</summary>
    public static void Block(MeshBuilder b, GroundRect r, float y0, float y1, Color side, Color top)
    {
        var k = Corners(r);
        for (var i = 0; i < 4; i++) Wall(b, k[i], k[(i + 1) % 4], y0, y1, side);
        Flat(b, r, y1, top);
    }

    /// <summary>A flat quad in space, its corners in order around it, wound to face along <paramref name="facing"/>.</summary>
    public static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color c, Vector3 facing)
    {
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), facing) < 0) (p1, p3) = (p3, p1);
        b.AddQuad(p0, p1, p2, p3, c);
    }

    /// <summary>The rectangle's corners counter-clockwise on the ground, from its south-west corner.</summary>
    public static Vector2[] Corners(GroundRect r) => [r.Min, new Vector2(r.Max.X, r.Min.Y), r.Max, new Vector2(r.Min.X, r.Max.Y)];

    public static GroundRect Rect(Vector2 centre, float sizeX, float sizeZ) =>
        new(centre - new Vector2(sizeX, sizeZ) * 0.5f, centre + new Vector2(sizeX, sizeZ) * 0.5f);

    /// <summary>The 2D cross product; positive when b turns counter-clockwise from a.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static int Vertex(MeshBuilder b, Vector2 p, float y, Color c, float tile) =>
        b.AddVertex(At(p, y), Vector3.UnitY, new Vector2(p.X / tile, -p.Y / tile), c);
}
