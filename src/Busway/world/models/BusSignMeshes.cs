using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>Quads that show the sign texture: the destination display and rear route number (unlit), and the number plates (lit).</summary>
public static class BusSignMeshes
{
    private const float L = BusShellSize.HalfLength;

    private static readonly Lazy<Mesh> DisplayMesh = new(() => BuildDisplay().MakeReadOnly());
    private static readonly Lazy<Mesh> PlatesMesh = new(() => BuildPlates().MakeReadOnly());

    public static Mesh Display => DisplayMesh.Value;
    public static Mesh Plates => PlatesMesh.Value;

    private static Mesh BuildDisplay()
    {
        var b = new MeshBuilder();
        float y0 = 2.63f, y1 = 2.86f;
        float z0 = BusShellSize.FrontAt(y0) + 0.018f, z1 = BusShellSize.FrontAt(y1) + 0.018f;
        Sign(b, ModelSigns.Destination, new Vector3(0.95f, y0, z0), new Vector3(0.95f, y1, z1), new Vector3(-0.95f, y1, z1), new Vector3(-0.95f, y0, z0), Vector3.UnitZ);
        // The route number shows from behind in the top corner of the rear window.
        var z = -L - 0.008f;
        Sign(b, ModelSigns.RouteNumber, new Vector3(-0.88f, 2.5f, z), new Vector3(-0.88f, 2.66f, z), new Vector3(-0.56f, 2.66f, z), new Vector3(-0.56f, 2.5f, z), -Vector3.UnitZ);
        return b.Build("Bus display");
    }

    private static Mesh BuildPlates()
    {
        var b = new MeshBuilder();
        var zf = L + 0.106f;
        Sign(b, ModelSigns.FrontPlate, new Vector3(0.26f, 0.4f, zf), new Vector3(0.26f, 0.52f, zf), new Vector3(-0.26f, 0.52f, zf), new Vector3(-0.26f, 0.4f, zf), Vector3.UnitZ);
        var zr = -L - 0.106f;
        Sign(b, ModelSigns.RearPlate, new Vector3(-0.26f, 0.41f, zr), new Vector3(-0.26f, 0.53f, zr), new Vector3(0.26f, 0.53f, zr), new Vector3(0.26f, 0.41f, zr), -Vector3.UnitZ);
        return b.Build("Bus plates");
    }

    /// <summary>A sign quad given bottom-left, top-left, top-right, bottom-right as seen from the front.</summary>
    private static void Sign(MeshBuilder b, (int X, int Y, int W, int H) region, Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, Vector3 outward)
    {
        var (min, max) = ModelSigns.Uv(region);
        Shapes.Quad(b, bl, tl, tr, br, outward, Color.White, new[] { new Vector2(min.X, max.Y), min, new Vector2(max.X, min.Y), max });
    }
}
