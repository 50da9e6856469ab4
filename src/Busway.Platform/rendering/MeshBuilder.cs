using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// Builds procedural models and merged scenery. Every shape is added through <see cref="Matrix"/>
/// (identity by default) and winds its faces outward. Flat faces get their own vertices so they
/// shade crisply; round sides share vertices so they shade smoothly.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>Face order for per-face box colours.</summary>
    public static readonly Vector3[] BoxFaceNormals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();
    private Matrix4x4 _matrix = Matrix4x4.Identity;
    private Matrix4x4 _normalMatrix = Matrix4x4.Identity;
    private bool _mirrored;

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;

    /// <summary>Placement of the shapes added next; a mirroring matrix keeps faces outward.</summary>
    public Matrix4x4 Matrix
    {
        get => _matrix;
        set
        {
            _matrix = value;
            _normalMatrix = Matrix4x4.Invert(value, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
            _mirrored = value.GetDeterminant() < 0;
        }
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    /// <summary>Adds one vertex in local coordinates and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _positions.Add(Vector3.Transform(position, _matrix));
        var n = Vector3.TransformNormal(normal, _normalMatrix);
        _normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
        _uvs.Add(uv);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        if (_mirrored)
        {
            _indices.Add(c);
            _indices.Add(b);
        }
        else
        {
            _indices.Add(b);
            _indices.Add(c);
        }
    }

    /// <summary>
    /// A flat quad with its corners given clockwise as seen from the front, starting bottom-left;
    /// the texture's top edge runs along topLeft–topRight.
    /// </summary>
    public void AddQuad(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Color color) =>
        AddQuad(bottomLeft, topLeft, topRight, bottomRight, color, new Vector2(0, 0), new Vector2(1, 1));

    /// <summary>A flat quad whose uvs run from uvMin at the top-left corner to uvMax at the bottom-right.</summary>
    public void AddQuad(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Color color, Vector2 uvMin, Vector2 uvMax)
    {
        var n = Vector3.Cross(topLeft - bottomLeft, topRight - bottomLeft);
        var a = AddVertex(bottomLeft, n, new Vector2(uvMin.X, uvMax.Y), color);
        var b = AddVertex(topLeft, n, uvMin, color);
        var c = AddVertex(topRight, n, new Vector2(uvMax.X, uvMin.Y), color);
        var d = AddVertex(bottomRight, n, uvMax, color);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A horizontal rectangle facing up; uvTiles repeats the texture that many times across it.</summary>
    public void AddPlane(Vector3 center, Vector2 size, Color color, Vector2? uvTiles = null)
    {
        var hx = size.X * 0.5f;
        var hz = size.Y * 0.5f;
        var tiles = uvTiles ?? Vector2.One;
        AddQuad(center + new Vector3(-hx, 0, -hz), center + new Vector3(-hx, 0, hz), center + new Vector3(hx, 0, hz), center + new Vector3(hx, 0, -hz),
            color, Vector2.Zero, tiles);
    }

    public void AddBox(Vector3 center, Vector3 size, Color color, float uvTilesPerMetre = 0f, BoxFaces faces = BoxFaces.All)
    {
        Span<Color> colors = stackalloc Color[6];
        colors.Fill(color);
        AddBox(center, size, colors, uvTilesPerMetre, faces);
    }

    /// <summary>
    /// A box with one colour per face in <see cref="BoxFaceNormals"/> order (+X, −X, +Y, −Y, +Z, −Z).
    /// Each face maps the whole texture, or with uvTilesPerMetre above zero repeats it by the face's size.
    /// Faces left out of <paramref name="faces"/> are not built.
    /// </summary>
    public void AddBox(Vector3 center, Vector3 size, ReadOnlySpan<Color> faceColors, float uvTilesPerMetre = 0f, BoxFaces faces = BoxFaces.All)
    {
        if (faceColors.Length != 6) throw new ArgumentException("a box needs six face colours", nameof(faceColors));
        var half = size * 0.5f;
        for (var f = 0; f < 6; f++)
        {
            if (((int)faces & (1 << f)) == 0) continue;
            var n = BoxFaceNormals[f];
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(n, up);
            var hn = MathF.Abs(Vector3.Dot(half, n));
            var hr = MathF.Abs(Vector3.Dot(half, right));
            var hu = MathF.Abs(Vector3.Dot(half, up));
            var c = center + n * hn;
            var r = right * hr;
            var u = up * hu;
            var uvMax = uvTilesPerMetre > 0 ? new Vector2(hr * 2 * uvTilesPerMetre, hu * 2 * uvTilesPerMetre) : Vector2.One;
            AddQuad(c - r - u, c - r + u, c + r + u, c + r - u, faceColors[f], Vector2.Zero, uvMax);
        }
    }

    /// <summary>An upright cylinder (or a cone or frustum when the radii differ) centred on center.</summary>
    public void AddCylinder(Vector3 center, float radiusBottom, float radiusTop, float height, int segments, Color color, bool caps = true)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "a cylinder needs at least 3 segments");
        var yb = center.Y - height * 0.5f;
        var yt = center.Y + height * 0.5f;
        var apex = radiusTop <= 1e-6f;
        var baseIndex = VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var a = MathF.Tau * i / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var n = dir * height + Vector3.UnitY * (radiusBottom - radiusTop);
            var u = (float)i / segments;
            AddVertex(new Vector3(center.X, yb, center.Z) + dir * radiusBottom, n, new Vector2(u, 1), color);
            AddVertex(new Vector3(center.X, yt, center.Z) + dir * radiusTop, n, new Vector2(u, 0), color);
        }
        for (var i = 0; i < segments; i++)
        {
            int bl = baseIndex + i * 2, tl = bl + 1, tr = bl + 3, br = bl + 2;
            if (!apex) AddTriangle(bl, tl, tr);
            AddTriangle(bl, tr, br);
        }
        if (!caps) return;
        AddDisc(new Vector3(center.X, yb, center.Z), radiusBottom, segments, color, up: false);
        if (!apex) AddDisc(new Vector3(center.X, yt, center.Z), radiusTop, segments, color, up: true);
    }

    public void AddCone(Vector3 baseCenter, float radius, float height, int segments, Color color) =>
        AddCylinder(baseCenter + new Vector3(0, height * 0.5f, 0), radius, 0f, height, segments, color);

    public void AddSphere(Vector3 center, float radius, int segments, int rings, Color color) =>
        AddEllipsoid(center, new Vector3(radius), segments, rings, color);

    /// <summary>A low-poly ellipsoid; segments around the vertical axis, rings from pole to pole.</summary>
    public void AddEllipsoid(Vector3 center, Vector3 radii, int segments, int rings, Color color)
    {
        if (segments < 3 || rings < 2) throw new ArgumentOutOfRangeException(nameof(segments), "an ellipsoid needs at least 3 segments and 2 rings");
        var baseIndex = VertexCount;
        var inverse = new Vector3(1 / radii.X, 1 / radii.Y, 1 / radii.Z);
        for (var j = 0; j <= rings; j++)
        {
            var phi = MathF.PI * j / rings;
            for (var i = 0; i <= segments; i++)
            {
                var theta = MathF.Tau * i / segments;
                var dir = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                AddVertex(center + dir * radii, dir * inverse, new Vector2((float)i / segments, (float)j / rings), color);
            }
        }
        var row = segments + 1;
        for (var j = 0; j < rings; j++)
            for (var i = 0; i < segments; i++)
            {
                int tl = baseIndex + j * row + i, tr = tl + 1, bl = tl + row, br = bl + 1;
                if (j != 0) AddTriangle(bl, tl, tr);
                if (j != rings - 1) AddTriangle(bl, tr, br);
            }
    }

    /// <summary>
    /// A prism: the outline (x, z), in either turning direction, raised from bottom to top, with
    /// smooth-free flat sides and capped ends. Concave outlines are fine; self-crossing ones are not.
    /// </summary>
    public void AddExtrudedPolygon(IReadOnlyList<Vector2> outline, float bottom, float top, Color sideColor, Color capColor)
    {
        if (outline.Count < 3) throw new ArgumentException("an outline needs at least 3 points", nameof(outline));
        var pts = new List<Vector2>(outline);
        if (SignedArea(pts) < 0) pts.Reverse();
        for (var i = 0; i < pts.Count; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Count];
            AddQuad(new Vector3(p.X, bottom, p.Y), new Vector3(p.X, top, p.Y), new Vector3(q.X, top, q.Y), new Vector3(q.X, bottom, q.Y), sideColor);
        }
        var ears = Triangulate(pts);
        var bottomBase = VertexCount;
        foreach (var p in pts) AddVertex(new Vector3(p.X, bottom, p.Y), -Vector3.UnitY, p, capColor);
        var topBase = VertexCount;
        foreach (var p in pts) AddVertex(new Vector3(p.X, top, p.Y), Vector3.UnitY, p, capColor);
        for (var t = 0; t < ears.Count; t += 3)
        {
            AddTriangle(bottomBase + ears[t], bottomBase + ears[t + 1], bottomBase + ears[t + 2]);
            AddTriangle(topBase + ears[t], topBase + ears[t + 2], topBase + ears[t + 1]);
        }
    }

    /// <summary>Copies another mesh in, placed by matrix (then by <see cref="Matrix"/>), its colours multiplied by tint.</summary>
    public void Append(Mesh mesh, Matrix4x4 matrix, Color? tint = null)
    {
        var saved = _matrix;
        Matrix = matrix * saved;
        var t = tint ?? Color.White;
        var baseIndex = VertexCount;
        var verts = mesh.Vertices;
        for (var i = 0; i < verts.Length; i++)
            AddVertex(verts[i], mesh.Normals?[i] ?? Vector3.UnitY, mesh.Uv?[i] ?? Vector2.Zero, (mesh.Colors?[i] ?? Color.White) * t);
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetIndices(s);
            for (var i = 0; i + 2 < tris.Length; i += 3) AddTriangle(baseIndex + tris[i], baseIndex + tris[i + 1], baseIndex + tris[i + 2]);
        }
        Matrix = saved;
    }

    /// <summary>One mesh of everything added; 32-bit indices when it holds more than 65,536 vertices.</summary>
    public Mesh Build(string name = "Mesh")
    {
        var mesh = new Mesh(name) { Vertices = _positions.ToArray() };
        mesh.IndexFormat = VertexCount > 65536 ? IndexFormat.Bits32 : IndexFormat.Bits16;
        mesh.Normals = _normals.ToArray();
        mesh.Uv = _uvs.ToArray();
        mesh.Colors = _colors.ToArray();
        mesh.SetIndices(_indices.ToArray());
        return mesh;
    }

    /// <summary>
    /// Everything added, split in triangle order into 16-bit meshes of at most maxVertices each, so
    /// large merged scenery stays in pieces the renderer can cull one by one.
    /// </summary>
    public List<Mesh> BuildChunks(string name = "Mesh", int maxVertices = 65535)
    {
        if (maxVertices < 3 || maxVertices > 65536) throw new ArgumentOutOfRangeException(nameof(maxVertices), "a 16-bit chunk holds 3 to 65,536 vertices");
        var chunks = new List<Mesh>();
        var part = new MeshBuilder();
        var remap = new Dictionary<int, int>();
        Span<int> local = stackalloc int[3];
        for (var t = 0; t < _indices.Count; t += 3)
        {
            var fresh = 0;
            for (var k = 0; k < 3; k++)
                if (!remap.ContainsKey(_indices[t + k])) fresh++;
            if (part.VertexCount + fresh > maxVertices)
            {
                chunks.Add(part.Build($"{name} {chunks.Count}"));
                part = new MeshBuilder();
                remap.Clear();
            }
            for (var k = 0; k < 3; k++)
            {
                var src = _indices[t + k];
                if (!remap.TryGetValue(src, out var dst))
                {
                    dst = part.AddVertex(_positions[src], _normals[src], _uvs[src], _colors[src]);
                    remap[src] = dst;
                }
                local[k] = dst;
            }
            part._indices.Add(local[0]);
            part._indices.Add(local[1]);
            part._indices.Add(local[2]);
        }
        if (part.TriangleCount > 0 || chunks.Count == 0) chunks.Add(part.Build(chunks.Count == 0 ? name : $"{name} {chunks.Count}"));
        return chunks;
    }

    /// <summary>Merges placed meshes into as few 16-bit meshes as fit.</summary>
    public static List<Mesh> Merge(IEnumerable<(Mesh Mesh, Matrix4x4 Matrix)> parts, string name = "Merged")
    {
        var builder = new MeshBuilder();
        foreach (var (mesh, matrix) in parts) builder.Append(mesh, matrix);
        return builder.BuildChunks(name);
    }

    private void AddDisc(Vector3 center, float radius, int segments, Color color, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var c = AddVertex(center, n, new Vector2(0.5f, 0.5f), color);
        var first = VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var a = MathF.Tau * i / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            AddVertex(center + dir * radius, n, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f), color);
        }
        for (var i = 0; i < segments; i++)
        {
            if (up) AddTriangle(c, first + i + 1, first + i);
            else AddTriangle(c, first + i, first + i + 1);
        }
    }

    /// <summary>Twice the area in the (x, z) plane; positive for the turning direction the sides are built for.</summary>
    private static float SignedArea(List<Vector2> pts)
    {
        var a = 0f;
        for (var i = 0; i < pts.Count; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a;
    }

    /// <summary>Ear clipping of a positively turning simple polygon; returns index triples (a, b, c) that turn positively too.</summary>
    private static List<int> Triangulate(List<Vector2> pts)
    {
        var result = new List<int>();
        var remaining = Enumerable.Range(0, pts.Count).ToList();
        var guard = pts.Count * pts.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                int ia = remaining[(i + remaining.Count - 1) % remaining.Count], ib = remaining[i], ic = remaining[(i + 1) % remaining.Count];
                Vector2 a = pts[ia], b = pts[ib], c = pts[ic];
                if (Cross(b - a, c - b) <= 1e-9f) continue;
                var inside = false;
                foreach (var other in remaining)
                {
                    if (other == ia || other == ib || other == ic) continue;
                    if (InTriangle(pts[other], a, b, c))
                    {
                        inside = true;
                        break;
                    }
                }
                if (inside) continue;
                result.Add(ia);
                result.Add(ib);
                result.Add(ic);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break;
        }
        if (remaining.Count == 3)
        {
            result.Add(remaining[0]);
            result.Add(remaining[1]);
            result.Add(remaining[2]);
        }
        return result;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
