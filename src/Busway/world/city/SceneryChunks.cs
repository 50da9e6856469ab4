using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// Collects the static scenery into one mesh per city block (its half of the roads around it
/// included), per square of countryside near town and per sector beyond, each split by surface
/// into submeshes, so the renderer culls a block at a time and draws each in a handful of calls.
/// Small things that cost many triangles (trees, lamps) come in a detailed version and a simpler
/// one: a chunk holding any is baked twice, once with each, and the simpler stands in for the
/// detailed from <see cref="DetailDistance"/> on.
/// </summary>
internal sealed class SceneryChunks
{
    /// <summary>The countryside near town is cut into squares of this size; beyond <see cref="NearCountry"/> into eight sectors.</summary>
    public const float CountryCell = 250f;

    public const float NearCountry = 750f;

    /// <summary>Metres from the camera to a chunk's nearest point where its simpler version takes over, inside the fog's first tenth.</summary>
    public const float DetailDistance = 120f;

    private const int CountrySectors = 8;
    private static readonly int CountryCells = (int)MathF.Ceiling(2 * NearCountry / CountryCell);

    private readonly CityPlan _plan;
    private readonly Dictionary<int, MeshBuilder[]> _cells = new();
    private readonly int _surfaceCount = Enum.GetValues<Surface>().Length;

    public SceneryChunks(CityPlan plan) => _plan = plan;

    /// <summary>The builder for the chunk holding the ground point, for both of its versions or only one.</summary>
    public MeshBuilder At(Vector2 p, Surface surface, SceneryDetail detail = SceneryDetail.Always)
    {
        var cell = CellOf(p);
        if (!_cells.TryGetValue(cell, out var builders)) _cells[cell] = builders = new MeshBuilder[_surfaceCount * 3];
        return builders[(int)detail * _surfaceCount + (int)surface] ??= new MeshBuilder();
    }

    /// <summary>One merged, read-only mesh per chunk (two for a chunk with two versions) with the surface of each of its submeshes, in chunk order.</summary>
    public List<SceneryChunk> Bake()
    {
        var baked = new List<SceneryChunk>();
        foreach (var (cell, builders) in _cells.OrderBy(c => c.Key))
        {
            var name = ChunkName(cell);
            if (builders.Skip(_surfaceCount).Any(b => b is { TriangleCount: > 0 }))
            {
                var near = Baked(name + " Near", builders, SceneryDetail.Near);
                var far = Baked(name + " Far", builders, SceneryDetail.Far);
                // One box for both, so that each hands over to the other at the same distance.
                if (near != null && far != null) near.Mesh.Bounds = far.Mesh.Bounds = near.Mesh.Bounds.Encapsulate(far.Mesh.Bounds);
                foreach (var chunk in new[] { near, far })
                {
                    if (chunk == null) continue;
                    chunk.Mesh.MakeReadOnly();
                    baked.Add(chunk);
                }
            }
            else if (Baked(name, builders, SceneryDetail.Always) is { } whole)
            {
                whole.Mesh.MakeReadOnly();
                baked.Add(whole);
            }
        }
        return baked;
    }

    /// <summary>The chunk's version with the given detail, not yet read-only; null when it holds nothing.</summary>
    private SceneryChunk? Baked(string name, MeshBuilder[] builders, SceneryDetail detail)
    {
        MeshBuilder? Of(Surface s) => detail == SceneryDetail.Always ? builders[(int)s] : Joined(builders[(int)s], builders[(int)detail * _surfaceCount + (int)s]);
        var parts = new List<(Mesh Mesh, Surface Surface)>();
        if (AtlasPart(Of(Surface.Plain), Of(Surface.Atlas)) is { } atlas) parts.Add((atlas, Surface.Atlas));
        for (var s = Surface.Grain; s <= Surface.Canopy; s++)
        {
            if (s == Surface.Canopy) continue;
            if (Of(s) is { TriangleCount: > 0 } b) parts.Add((b.Build(), s));
        }
        if (AtlasPart(Of(Surface.Canopy), null) is { } canopy) parts.Add((canopy, Surface.Canopy));
        if (parts.Count == 0) return null;
        return new SceneryChunk(name, Combine(name, parts.Select(p => p.Mesh).ToList()), parts.Select(p => p.Surface).ToArray(), detail);
    }

    /// <summary>What both builders hold, in one; either alone when the other is empty.</summary>
    private static MeshBuilder? Joined(MeshBuilder? shared, MeshBuilder? own)
    {
        if (own is not { TriangleCount: > 0 }) return shared;
        if (shared is not { TriangleCount: > 0 }) return own;
        var joined = new MeshBuilder();
        joined.Append(shared.Build(), Matrix4x4.Identity);
        joined.Append(own.Build(), Matrix4x4.Identity);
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
