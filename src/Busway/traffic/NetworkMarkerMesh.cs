using System.Numerics;
using Busway.Platform;

namespace Busway.Traffic;

/// <summary>The arrow the network view draws at a marker, pointing the way a vehicle placed there faces.</summary>
public static class NetworkMarkerMesh
{
    private static readonly Lazy<Mesh> Arrow = new(() => Build().MakeReadOnly());

    public static Mesh Shared => Arrow.Value;

    private static Mesh Build()
    {
        var mesh = new Mesh("Network marker arrow")
        {
            Vertices =
            [
                new Vector3(-0.4f, 0, -1.5f), new Vector3(0.4f, 0, -1.5f), new Vector3(0.4f, 0, 0.3f),
                new Vector3(-0.4f, 0, 0.3f), new Vector3(-1f, 0, 0.3f), new Vector3(1f, 0, 0.3f), new Vector3(0, 0, 1.8f),
            ],
        };
        mesh.SetIndices([0, 2, 1, 0, 3, 2, 4, 6, 5]);
        return mesh;
    }
}
