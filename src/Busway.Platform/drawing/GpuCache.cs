/*
 * Keeps GPU copies of meshes and textures in step with their owners. The Get methods compare
 * version numbers and upload when they differ; the copy's record hangs on the owner's HostHandle
 * and is also listed here beside a weak reference. That list lets Sweep find and free copies whose
 * owners have been collected, while owners that asked for release are detached and start afresh at
 * their next Get. Dispose frees what is left and needs the graphics context to be still alive.
 */
using System.Numerics;
using Raylib_cs;

namespace Busway.Platform;

/// <summary>
/// Uploads meshes and textures on first use and again when they change, and frees the GPU copy
/// once its owner asks for that or has been collected. Only the window's thread touches it.
/// </summary>
internal sealed unsafe class GpuCache : IDisposable
{
    /// <summary>Frames between sweeps for owners that are gone.</summary>
    private const int SweepInterval = 60;

    /// <summary>
    /// The references are weak so that the cache does not keep owners alive, while the record
    /// itself is held strongly so its GPU ids survive the owner and can be freed.
    /// </summary>
    private readonly List<(WeakReference<Platform.Mesh> Owner, GpuMesh Gpu)> _meshes = new();
    private readonly List<(WeakReference<Platform.Texture2D> Owner, GpuTexture Gpu)> _textures = new();
    private int _frame;

    public GpuMesh Get(Platform.Mesh mesh)
    {
        if (mesh.HostHandle is GpuMesh gpu)
        {
            if (gpu.Version == mesh.Version && !mesh.ReleaseRequested) return gpu;
            // Upload appends to Parts, so the old pieces must go first or they would be drawn
            // along with the new ones.
            Unload(gpu);
        }
        else
        {
            gpu = new GpuMesh();
            mesh.HostHandle = gpu;
            _meshes.Add((new WeakReference<Platform.Mesh>(mesh), gpu));
        }
        mesh.ReleaseRequested = false;
        Upload(mesh, gpu);
        // Must follow Upload, which reads the mesh's arrays.
        mesh.LetGoOfArrays();
        return gpu;
    }

    public Raylib_cs.Texture2D Get(Platform.Texture2D texture)
    {
        if (texture.HostHandle is GpuTexture gpu)
        {
            if (texture.ReleaseRequested)
            {
                Raylib.UnloadTexture(gpu.Texture);
                // Clearing the struct sets the id to 0, which marks the record as having no
                // texture and sends the code below to Create.
                gpu.Texture = default;
            }
            if (gpu.Texture.Id != 0 && gpu.Version == texture.Version) return gpu.Texture;
        }
        else
        {
            gpu = new GpuTexture();
            texture.HostHandle = gpu;
            _textures.Add((new WeakReference<Platform.Texture2D>(texture), gpu));
        }
        texture.ReleaseRequested = false;
        if (gpu.Texture.Id == 0) gpu.Texture = Create(texture);
        else Refresh(gpu.Texture, texture);
        gpu.Version = texture.Version;
        return gpu.Texture;
    }

    /// <summary>Frees what was released or whose owner is gone; cheap enough to call every frame.</summary>
    public void Sweep()
    {
        if (++_frame % SweepInterval != 0) return;
        // Goes backwards so that RemoveAt does not shift an entry that is still to be visited.
        for (var i = _meshes.Count - 1; i >= 0; i--)
        {
            var (owner, gpu) = _meshes[i];
            if (owner.TryGetTarget(out var mesh))
            {
                if (!mesh.ReleaseRequested) continue;
                // The handle is cleared because the record leaves the list: a later Get then makes
                // and lists a new one, where reusing the old would upload something no sweep could
                // find.
                mesh.HostHandle = null;
                mesh.ReleaseRequested = false;
            }
            Unload(gpu);
            _meshes.RemoveAt(i);
        }
        for (var i = _textures.Count - 1; i >= 0; i--)
        {
            var (owner, gpu) = _textures[i];
            if (owner.TryGetTarget(out var tex))
            {
                if (!tex.ReleaseRequested) continue;
                tex.HostHandle = null;
                tex.ReleaseRequested = false;
            }
            if (gpu.Texture.Id != 0) Raylib.UnloadTexture(gpu.Texture);
            _textures.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (owner, gpu) in _meshes)
        {
            Unload(gpu);
            // A surviving owner must not keep a handle to freed GPU objects, or a later Get would
            // take them for current.
            if (owner.TryGetTarget(out var m)) m.HostHandle = null;
        }
        foreach (var (owner, gpu) in _textures)
        {
            if (gpu.Texture.Id != 0) Raylib.UnloadTexture(gpu.Texture);
            if (owner.TryGetTarget(out var t)) t.HostHandle = null;
        }
        _meshes.Clear();
        _textures.Clear();
    }

    private static void Unload(GpuMesh gpu)
    {
        foreach (var (m, _) in gpu.Parts) Raylib.UnloadMesh(m);
        gpu.Parts.Clear();
    }

    /// <summary>Walks each submesh's triangles, gathering the vertices they use into pieces of at most 65,535.</summary>
    private static void Upload(Platform.Mesh mesh, GpuMesh gpu)
    {
        gpu.Version = mesh.Version;
        var remap = new Dictionary<int, int>();
        var used = new List<int>();
        var local = new List<ushort>();
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetIndices(s);
            // One or two indices left over at the end are ignored: 8 indices make two triangles.
            for (var t = 0; t + 2 < tris.Length; t += 3)
            {
                // Leaves room for three new vertices before starting a triangle, so none is split
                // between pieces. With 65,532 in use the triangle still fits; with 65,533 the
                // piece is closed first. The highest local index is therefore 65,534, within a
                // ushort.
                if (used.Count + 3 > 65535)
                {
                    gpu.Parts.Add((Build(mesh, used, local), s));
                    remap.Clear();
                    used.Clear();
                    local.Clear();
                }
                for (var k = 0; k < 3; k++)
                {
                    var src = tris[t + k];
                    // Gives each source vertex a local number at its first use: indices 70000,
                    // 70001, 70002 become 0, 1, 2, and a later 70001 is 1 again.
                    if (!remap.TryGetValue(src, out var dst))
                    {
                        dst = used.Count;
                        remap[src] = dst;
                        used.Add(src);
                    }
                    local.Add((ushort)dst);
                }
            }
            // A submesh without triangles adds no piece. The lists are then emptied so that a
            // piece never mixes submeshes, since each carries a single submesh number.
            if (local.Count > 0) gpu.Parts.Add((Build(mesh, used, local), s));
            remap.Clear();
            used.Clear();
            local.Clear();
        }
    }

    private static Raylib_cs.Mesh Build(Platform.Mesh source, List<int> used, List<ushort> indices)
    {
        // Both counts must be set before the Alloc calls, which take their sizes from them.
        var m = new Raylib_cs.Mesh { VertexCount = used.Count, TriangleCount = indices.Count / 3 };
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        m.AllocIndices();
        var pos = m.VerticesAs<Vector3>();
        var nrm = m.NormalsAs<Vector3>();
        var uv = m.TexCoordsAs<Vector2>();
        var col = m.ColorsAs<byte>();
        var verts = source.Vertices;
        var normals = source.Normals;
        var uvs = source.Uv;
        var colors = source.Colors;
        for (var i = 0; i < used.Count; i++)
        {
            var v = used[i];
            pos[i] = verts[v];
            // Attributes the mesh lacks get neutral values: a normal pointing up, texture
            // coordinate zero and white.
            nrm[i] = normals?[v] ?? Vector3.UnitY;
            uv[i] = uvs?[v] ?? Vector2.Zero;
            var c = colors?[v] ?? Platform.Color.White;
            col[i * 4] = c.R8;
            col[i * 4 + 1] = c.G8;
            col[i * 4 + 2] = c.B8;
            col[i * 4 + 3] = c.A8;
        }
        var idx = m.IndicesAs<ushort>();
        for (var i = 0; i < indices.Count; i++) idx[i] = indices[i];
        // Writes the GPU ids into m, hence the ref, and has to come before the arrays are freed.
        // The false asks for static buffers.
        Raylib.UploadMesh(ref m, false);
        DropHostCopy(ref m);
        return m;
    }

    /// <summary>
    /// Frees the arrays the upload was made from: the GPU keeps its own copy, draws use only that,
    /// and a changed mesh is built afresh, so nothing reads them again.
    /// </summary>
    private static void DropHostCopy(ref Raylib_cs.Mesh m)
    {
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords);
        Raylib.MemFree(m.Colors);
        Raylib.MemFree(m.Indices);
        // UnloadMesh later frees whatever these pointers hold, so they must be null to avoid
        // freeing the same memory twice.
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
        m.Colors = null;
        m.Indices = null;
    }

    private static Raylib_cs.Texture2D Create(Platform.Texture2D texture)
    {
        Raylib_cs.Texture2D gpu;
        // The pixels stay pinned just for the upload. The image only borrows them, so it must not
        // be unloaded through Raylib.
        fixed (byte* p = texture.PixelData)
        {
            var image = new Raylib_cs.Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Settle(ref gpu, texture);
        texture.LetGoOfPixels();
        return gpu;
    }

    private static void Refresh(Raylib_cs.Texture2D gpu, Platform.Texture2D texture)
    {
        fixed (byte* p = texture.PixelData) Raylib.UpdateTexture(gpu, p);
        if (gpu.Mipmaps > 1) Raylib.GenTextureMipmaps(ref gpu);
    }

    private static void Settle(ref Raylib_cs.Texture2D gpu, Platform.Texture2D texture)
    {
        // A single texel has no smaller level to build. The mip count stored in gpu here is what
        // Refresh checks to decide whether to rebuild the levels.
        if (!texture.PointFilter && (texture.Width > 1 || texture.Height > 1))
        {
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        }
        else
        {
            Raylib.SetTextureFilter(gpu, texture.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        }
        Raylib.SetTextureWrap(gpu, texture.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }
}
