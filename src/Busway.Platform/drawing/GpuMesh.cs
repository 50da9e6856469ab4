namespace Busway.Platform;

/// <summary>A mesh's GPU copy: one uploaded piece per submesh, split further where a piece would pass 16-bit indices.</summary>
internal sealed class GpuMesh
{
    public readonly List<(Raylib_cs.Mesh Mesh, int SubMesh)> Parts = new();
    public int Version;
}
