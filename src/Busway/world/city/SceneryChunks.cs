using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// Collects the static scenery into one mesh per city block (its half of the roads around it
/// included), per square of countryside near town and per sector beyond, each split by surface
/// into submeshes, so the renderer culls a block at a time and draws each in a handful of calls.
/// Small things that cost many triangles (trees, lamps, lane markings) come in a detailed version
/// and simpler ones: a chunk holding any is baked once for each band of distance from the camera
/// (<see cref="Bands"/>), each version drawn only in its band.
/// </summary>
internal sealed class SceneryChunks
{
    /// <summary>The countryside near town is cut into squares of this size; beyond <see cref="NearCountry"/> into eight sectors.</summary>
    public const float CountryCell = 250f;

    public const float NearCountry = 750f;

    /// <summary>Metres from the camera to a chunk's nearest point where its version from afar takes over, inside the fog's first tenth.</summary>
    public const float FarDistance = 120f;

    /// <summary>Where the version for the distance takes over, where what the fog leaves of a lamp or a lane line is under a pixel wide.</summary>
    public const float DistantDistance = 240f;

    /// <summary>Each version of a chunk with the distances it is drawn from and up to.</summary>
    public static readonly (SceneryDetail Band, float From, float To)[] Bands =
    [
        (SceneryDetail.Near, 0f, FarDistance),
        (SceneryDetail.Far, FarDistance, DistantDistance),
        (SceneryDetail.Distant, DistantDistance, float.PositiveInfinity),
    ];

    private const int CountrySectors = 8;
    private static readonly int CountryCells = (int)MathF.Ceiling(2 * NearCountry / CountryCell);

    private readonly CityPlan _plan;
    private readonly Dictionary<int, MeshBuilder[]> _cells = new();
    private readonly int _surfaceCount = Enum.GetValues<Surface>().Length;

    public SceneryChunks(CityPlan plan) => _plan = plan;

    /// <summary>The builder for the chunk holding the ground point, for all of its versions or only some.</summary>
    public MeshBuilder At(Vector2 p, Surface surface, SceneryDetail detail = SceneryDetail.Always)
    {
        var cell = CellOf(p);
        if (!_cells.TryGetValue(cell, out var builders)) _cells[cell] = builders = new MeshBuilder[_surfaceCount * ((int)SceneryDetail.Always + 1)];
        return builders[(int)detail * _surfaceCount + (int)surface] ??= new MeshBuilder();
    }

    /// <summary>
    /// One merged, read-only mesh per chunk (two for a chunk with two versions) with the surface of
    /// each of its submeshes, in chunk order. They are only drawn (the city's colliders are boxes of
    /// their own), so each keeps its arrays on the GPU alone once uploaded.
    /// </summary>
    public List<SceneryChunk> Bake()
    {
        // A chunk bakes from its own builders alone, so the chunks bake side by side, kept in chunk order.
        var cells = _cells.OrderBy(c => c.Key).ToArray();
        var perCell = new List<SceneryChunk>[cells.Length];
        Parallel.For(0, cells.Length, i => perCell[i] = BakeCell(cells[i].Key, cells[i].Value));
        return perCell.SelectMany(c => c).ToList();
    }

    /// <summary>One chunk's versions (or the whole chunk), read-only and kept on the GPU alone; none when it holds nothing.</summary>
    private List<SceneryChunk> BakeCell(int cell, MeshBuilder[] builders)
    {
        var baked = new List<SceneryChunk>();
        var name = ChunkName(cell);
        var always = (int)SceneryDetail.Always * _surfaceCount;
        if (builders.Take(always).Any(b => b is { TriangleCount: > 0 }))
        {
            var versions = Bands.Select(b => Baked($"{name} {b.Band}", builders, b.Band)).OfType<SceneryChunk>().ToList();
            // One box for all, so that each hands over to the next at the same distance.
            var box = versions.Select(v => v.Mesh.Bounds).Aggregate((a, b) => a.Encapsulate(b));
            foreach (var version in versions)
            {
                version.Mesh.Bounds = box;
                version.Mesh.MakeReadOnly().KeepOnGpuOnly();
                baked.Add(version);
            }
        }
        else if (Baked(name, builders, SceneryDetail.Always) is { } whole)
        {
            whole.Mesh.MakeReadOnly().KeepOnGpuOnly();
            baked.Add(whole);
        }
        return baked;
    }

    /// <summary>The chunk's version for a band of distance (or the whole chunk), not yet read-only; null when it holds nothing.</summary>
    private SceneryChunk? Baked(string name, MeshBuilder[] builders, SceneryDetail band)
    {
        MeshBuilder? Of(Surface s)
        {
            var pieces = new List<MeshBuilder>();
            for (var d = 1; d <= (int)SceneryDetail.Always; d++)
                if ((d & (int)band) != 0 && builders[d * _surfaceCount + (int)s] is { TriangleCount: > 0 } b) pieces.Add(b);
            return Joined(pieces);
        }
        // In the distance the ground's pictures are worn in its vertex colours, so the chunk's ground needs no draws of its own.
        var shaded = band == SceneryDetail.Distant;
        // From afar what hangs overhead no longer gives way (see CityScenery.Emit), so it joins the atlas draw.
        var ownCanopy = (band & SceneryDetail.Near) != 0;
        List<MeshBuilder?> plainPieces = [Of(Surface.Plain)];
        if (shaded) plainPieces.AddRange([Shaded(Of(Surface.Grain), Surface.Grain), Shaded(Of(Surface.Paving), Surface.Paving)]);
        if (!ownCanopy) plainPieces.Add(Of(Surface.Canopy));
        var parts = new List<(Mesh Mesh, Surface Surface)>();
        if (AtlasPart(Joined(plainPieces.OfType<MeshBuilder>().ToList()), Of(Surface.Atlas)) is { } atlas) parts.Add((atlas, Surface.Atlas));
        for (var s = Surface.Grain; s <= Surface.Canopy; s++)
        {
            if (s == Surface.Canopy || (shaded && s is Surface.Grain or Surface.Paving)) continue;
            if (Of(s) is { TriangleCount: > 0 } b) parts.Add((b.Build(), s));
        }
        if (ownCanopy && AtlasPart(Of(Surface.Canopy), null) is { } canopy) parts.Add((canopy, Surface.Canopy));
        if (parts.Count == 0) return null;
        return new SceneryChunk(name, Combine(name, parts.Select(p => p.Mesh).ToList()), parts.Select(p => p.Surface).ToArray(), band);
    }

    /// <summary>A textured surface's pieces in plain vertex colours, tinted by the average of its picture.</summary>
    private static MeshBuilder? Shaded(MeshBuilder? textured, Surface surface)
    {
        if (textured is not { TriangleCount: > 0 }) return null;
        var plain = new MeshBuilder();
        plain.Append(textured.Build(), Matrix4x4.Identity, SurfaceShade.Of(surface));
        return plain;
    }

    /// <summary>What the builders hold, in one; the builder itself when there is only one, null when none.</summary>
    private static MeshBuilder? Joined(List<MeshBuilder> pieces)
    {
        if (pieces.Count <= 1) return pieces.FirstOrDefault();
        var joined = new MeshBuilder();
        foreach (var piece in pieces) joined.Append(piece.Build(), Matrix4x4.Identity);
        return joined;
    }
    /// <summary>The plain and atlas surfaces as one mesh: plain vertices are pointed at the atlas's white patch.</summary>
    public static Mesh? AtlasPart(MeshBuilder? plainBuilder, MeshBuilder? atlasBuilder)
    {
        var plain = plainBuilder is { TriangleCount: > 0 } p ? p.Build() : null;
        var atlas = atlasBuilder is { TriangleCount: > 0 } a ? a.Build() : null;
        if (plain != null) plain.Uv = Enumerable.Repeat(AtlasLayout.White, plain.VertexCount).ToArray();
        if (plain == null || atlas == null) return plain ?? atlas;
        var joined = Combine("Atlas", [plain, atlas]);
        joined.SetIndices([.. joined.GetIndices(0), .. joined.GetIndices(1)], 0);
        joined.SetSubMeshCount(1);
        return joined;
    }

    /// <summary>Meshes joined into one with a submesh each, in order.</summary>
    public static Mesh Combine(string name, IReadOnlyList<Mesh> meshes)
    {
        var vertexCount = meshes.Sum(m => m.VertexCount);
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = new Color[vertexCount];
        var offset = 0;
        foreach (var m in meshes)
        {
            m.Vertices.CopyTo(vertices, offset);
            m.Normals!.CopyTo(normals, offset);
            m.Uv!.CopyTo(uvs, offset);
            m.Colors!.CopyTo(colors, offset);
            offset += m.VertexCount;
        }
        var mesh = new Mesh(name) { Vertices = vertices };
        if (vertexCount > 65536) mesh.IndexFormat = IndexFormat.Bits32;
        mesh.Normals = normals;
        mesh.Uv = uvs;
        mesh.Colors = colors;
        mesh.SetSubMeshCount(meshes.Count);
        offset = 0;
        for (var i = 0; i < meshes.Count; i++)
        {
            var indices = meshes[i].GetIndices();
            var shifted = new int[indices.Length];
            for (var k = 0; k < indices.Length; k++) shifted[k] = indices[k] + offset;
            mesh.SetIndices(shifted, i);
            offset += meshes[i].VertexCount;
        }
        mesh.RecalculateBounds();
        return mesh;
    }

    private int CellOf(Vector2 p)
    {
        var d = _plan.Description;
        if (!_plan.Bounds.Inset(-1f).Contains(p))
        {
            if (MathF.Abs(p.X) < NearCountry && MathF.Abs(p.Y) < NearCountry)
            {
                var gx = (int)MathF.Floor((p.X + NearCountry) / CountryCell);
                var gz = (int)MathF.Floor((p.Y + NearCountry) / CountryCell);
                return -1 - (gz * CountryCells + gx);
            }
            var sector = (int)MathF.Floor((MathF.Atan2(p.Y, p.X) / MathF.Tau + 1f) * CountrySectors) % CountrySectors;
            return FarCountry - sector;
        }
        var column = Math.Clamp((int)MathF.Floor((p.X - _plan.AvenueX(0)) / _plan.Pitch), 0, d.BlocksX - 1);
        var row = Math.Clamp((int)MathF.Floor((p.Y - _plan.StreetZ(0)) / _plan.Pitch), 0, d.BlocksZ - 1);
        return row * d.BlocksX + column;
    }

    /// <summary>Cell numbers from here down are the far sectors.</summary>
    private const int FarCountry = -10000;

    private string ChunkName(int cell) => cell switch
    {
        <= FarCountry => $"Far Country {FarCountry - cell}",
        < 0 => $"Countryside {(-1 - cell) % CountryCells},{(-1 - cell) / CountryCells}",
        _ => $"Block {cell % _plan.Description.BlocksX},{cell / _plan.Description.BlocksX}",
    };
}
