using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// Triangle geometry kept on the CPU: positions, normals, uvs, vertex colours and one index list
/// per submesh. A front face winds so that (v1−v0)×(v2−v0) points out of the solid, the same
/// winding the physics triangle meshes use. The window host uploads it on first draw and again
/// whenever it changes; assigning an array or calling <see cref="MarkChanged"/> tells it so.
/// A mesh made once and shared (by every scene and every engine in the process) is made
/// read-only, after which every change throws. A read-only mesh that is only ever drawn can be
/// kept on the GPU alone (<see cref="KeepOnGpuOnly"/>).
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[]? _normals;
    private Vector2[]? _uv;
    private Color[]? _colors;
    private readonly List<int[]> _submeshes = new() { Array.Empty<int>() };
    private IndexFormat _indexFormat = IndexFormat.Bits16;
    private string _name;
    private Bounds _bounds;
    private bool _letGo;
    private int _vertexCount;
    private int _triangleCount;

    public Mesh(string name = "Mesh") => _name = name;

    public string Name
    {
        get => _name;
        set
        {
            EnsureWritable();
            _name = value;
        }
    }

    public bool IsReadOnly { get; private set; }

    /// <summary>
    /// Setting the vertices recomputes the bounds the renderer culls by (call <see cref="RecalculateBounds"/>
    /// after moving vertices in place). A different number of vertices drops the other attributes and
    /// the indices, which no longer fit.
    /// </summary>
    public Vector3[] Vertices
    {
        get => Kept(_vertices);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            EnsureWritable();
            if (value.Length != _vertices.Length)
            {
                _normals = null;
                _uv = null;
                _colors = null;
                for (var i = 0; i < _submeshes.Count; i++) _submeshes[i] = Array.Empty<int>();
                if (value.Length > 65536) _indexFormat = IndexFormat.Bits32;
            }
            _vertices = value;
            RecalculateBounds();
            MarkChanged();
        }
    }

    public Vector3[]? Normals { get => Kept(_normals); set { _normals = CheckLength(value); MarkChanged(); } }
    public Vector2[]? Uv { get => Kept(_uv); set { _uv = CheckLength(value); MarkChanged(); } }
    public Color[]? Colors { get => Kept(_colors); set { _colors = CheckLength(value); MarkChanged(); } }

    public int VertexCount => _letGo ? _vertexCount : _vertices.Length;
    public int SubMeshCount => _submeshes.Count;
    public Bounds Bounds
    {
        get => _bounds;
        set
        {
            EnsureWritable();
            _bounds = value;
        }
    }

    public int TriangleCount
    {
        get
        {
            if (_letGo) return _triangleCount;
            var n = 0;
            foreach (var s in _submeshes) n += s.Length / 3;
            return n;
        }
    }

    /// <summary>16-bit meshes refuse indices past 65,535; switch to 32-bit for bigger ones.</summary>
    public IndexFormat IndexFormat
    {
        get => _indexFormat;
        set
        {
            EnsureWritable();
            if (value == IndexFormat.Bits16 && _vertices.Length > 65536)
                throw new InvalidOperationException($"mesh '{Name}' has {_vertices.Length} vertices, too many for 16-bit indices");
            _indexFormat = value;
        }
    }

    internal int Version { get; private set; }
    internal bool ReleaseRequested { get; set; }

    /// <summary>The window host's GPU copy; null until first drawn.</summary>
    internal object? HostHandle { get; set; }

    public int[] GetIndices(int submesh = 0) => Kept(_submeshes[submesh]);

    /// <summary>Sets one submesh's triangle list, adding submeshes up to that index as needed.</summary>
    public void SetIndices(int[] indices, int submesh = 0)
    {
        ArgumentNullException.ThrowIfNull(indices);
        EnsureWritable();
        if (indices.Length % 3 != 0) throw new ArgumentException($"mesh '{Name}': {indices.Length} indices do not make whole triangles", nameof(indices));
        var limit = _indexFormat == IndexFormat.Bits16 ? Math.Min(_vertices.Length, 65536) : _vertices.Length;
        foreach (var i in indices)
            if ((uint)i >= (uint)limit)
                throw new ArgumentOutOfRangeException(nameof(indices), $"mesh '{Name}': index {i} is outside its {_vertices.Length} vertices ({_indexFormat})");
        while (_submeshes.Count <= submesh) _submeshes.Add(Array.Empty<int>());
        _submeshes[submesh] = indices;
        MarkChanged();
    }

    public void SetSubMeshCount(int count)
    {
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count), "a mesh has at least one submesh");
        EnsureWritable();
        while (_submeshes.Count > count) _submeshes.RemoveAt(_submeshes.Count - 1);
        while (_submeshes.Count < count) _submeshes.Add(Array.Empty<int>());
        MarkChanged();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Area-weighted smooth normals over shared vertices; meshes with split vertices stay faceted.</summary>
    public void RecalculateNormals()
    {
        EnsureWritable();
        var n = new Vector3[_vertices.Length];
        foreach (var tris in _submeshes)
            for (var t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                n[a] += face;
                n[b] += face;
                n[c] += face;
            }
        for (var i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        _normals = n;
        MarkChanged();
    }

    /// <summary>Tells the window host to upload the mesh again after its arrays were edited in place.</summary>
    public void MarkChanged()
    {
        EnsureWritable();
        Version++;
    }

    /// <summary>Freezes the mesh so it can be shared: from now on every change throws. Its arrays must not be edited in place either.</summary>
    public Mesh MakeReadOnly()
    {
        IsReadOnly = true;
        return this;
    }

    /// <summary>True once the mesh is marked to be kept on the GPU alone.</summary>
    public bool GpuOnly { get; private set; }

    /// <summary>
    /// Marks a read-only mesh that nothing reads back (no collider or bake is made from it) and that
    /// is drawn by one window: the window host lets go of its arrays once they are on the GPU, so the
    /// process keeps one copy instead of two. Headless, the arrays stay. Reading the arrays after the
    /// upload throws, and so does drawing the mesh again after <see cref="Release"/>; its counts and
    /// bounds stay.
    /// </summary>
    public Mesh KeepOnGpuOnly()
    {
        if (!IsReadOnly) throw new InvalidOperationException($"mesh '{_name}' must be read-only to be kept on the GPU only");
        GpuOnly = true;
        return this;
    }

    /// <summary>The window host's side of <see cref="KeepOnGpuOnly"/>, once the GPU has its copy.</summary>
    internal void LetGoOfArrays()
    {
        if (!GpuOnly || _letGo) return;
        _vertexCount = _vertices.Length;
        _triangleCount = TriangleCount;
        _letGo = true;
        _vertices = Array.Empty<Vector3>();
        _normals = null;
        _uv = null;
        _colors = null;
        for (var i = 0; i < _submeshes.Count; i++) _submeshes[i] = Array.Empty<int>();
    }

    /// <summary>Frees the GPU copy now; drawing the mesh again uploads it afresh.</summary>
    public void Release() => ReleaseRequested = true;

    private T Kept<T>(T value) =>
        _letGo ? throw new InvalidOperationException($"mesh '{_name}' is kept on the GPU only: its arrays were let go once uploaded") : value;

    private void EnsureWritable()
    {
        if (IsReadOnly) throw new InvalidOperationException($"mesh '{_name}' is shared and read-only");
    }

    private T[]? CheckLength<T>(T[]? array)
    {
        EnsureWritable();
        if (array != null && array.Length != _vertices.Length)
            throw new ArgumentException($"mesh '{Name}': {array.Length} entries for {_vertices.Length} vertices; set Vertices first");
        return array;
    }
}
