using Busway.Platform;

namespace Busway.World.Models;

/// <summary>Joins meshes into one with a submesh each, so one renderer draws them with one material per part.</summary>
public static class SubMeshes
{
    public static Mesh Combine(string name, params Mesh[] parts)
    {
        var b = new MeshBuilder();
        var starts = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            starts[i] = b.VertexCount;
            b.Append(parts[i], System.Numerics.Matrix4x4.Identity);
        }
        var mesh = b.Build(name);
        mesh.SetSubMeshCount(parts.Length);
        for (var i = 0; i < parts.Length; i++)
            mesh.SetIndices(parts[i].GetIndices().Select(k => k + starts[i]).ToArray(), i);
        return mesh;
    }
}
