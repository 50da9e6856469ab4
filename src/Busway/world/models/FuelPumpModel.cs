using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// A fuel pump on its island, facing +Z: the cabinet ("Body") with a lit header, the price
/// read-out ("Display"), and on the right side the "Hose" looping down to the "Nozzle" in its
/// holster. The nozzle and hose are their own objects so a refuelling scene can move them.
/// </summary>
public static class FuelPumpModel
{
    private static readonly Color Concrete = Color.FromHex("#B8B3A9");
    private static readonly Color Cabinet = Color.FromHex("#ECEEF0");
    private static readonly Color Brand = Color.FromHex("#C8102E");
    private static readonly Color Dark = Color.FromHex("#1B1D20");
    private static readonly Color Steel = Color.FromHex("#9AA1A8");
    private static readonly Color Chrome = Color.FromHex("#C9CED3");

    /// <summary>Where the nozzle hangs in its holster, in the pump's space.</summary>
    public static readonly Vector3 NozzleRest = new(0.46f, 1.08f, 0.06f);

    private static readonly Lazy<Mesh> BodyMesh = new(() => BuildBody().MakeReadOnly());
    private static readonly Lazy<Mesh> LampMesh = new(() => BuildLamps().MakeReadOnly());
    private static readonly Lazy<Mesh> DisplayMesh = new(() => BuildDisplay().MakeReadOnly());
    private static readonly Lazy<Mesh> HoseMesh = new(() => BuildHose().MakeReadOnly());
    private static readonly Lazy<Mesh> NozzleMesh = new(() => BuildNozzle().MakeReadOnly());

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("Fuel Pump", parent);
        Part(root.Transform, ModelNames.Parts.Body, BodyMesh.Value, ModelMaterials.Trim);
        Part(root.Transform, "Header Light", LampMesh.Value, ModelMaterials.Lamps);
        Part(root.Transform, "Display", DisplayMesh.Value, ModelMaterials.Display);
        Part(root.Transform, "Hose", HoseMesh.Value, ModelMaterials.Trim);
        Part(root.Transform, "Nozzle", NozzleMesh.Value, ModelMaterials.Trim).LocalPosition = NozzleRest;
        return root;
    }

    private static Transform Part(Transform parent, string name, Mesh mesh, Material material)
    {
        var r = new GameObject(name, parent).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r.Transform;
    }

    private static Mesh BuildBody()
    {
        var b = new MeshBuilder();
        Shapes.RoundedBox(b, new Vector3(0, 0.075f, 0), new Vector3(1.3f, 0.15f, 0.8f), 0.08f, Concrete);
        Shapes.RoundedBox(b, new Vector3(0, 0.95f, 0), new Vector3(0.8f, 1.6f, 0.45f), 0.06f, Cabinet);
        Shapes.RoundedBox(b, new Vector3(0, 0.32f, 0), new Vector3(0.82f, 0.32f, 0.47f), 0.06f, Brand);
        Shapes.RoundedBox(b, new Vector3(0, 1.86f, 0), new Vector3(0.88f, 0.24f, 0.52f), 0.06f, Brand);
        // The read-out's bezel and the keypad under it.
        b.AddBox(new Vector3(0, 1.38f, 0.232f), new Vector3(0.52f, 0.3f, 0.02f), Dark);
        b.AddBox(new Vector3(0, 1.1f, 0.232f), new Vector3(0.22f, 0.15f, 0.02f), Steel);
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                b.AddBox(new Vector3(-0.065f + col * 0.065f, 1.145f - row * 0.045f, 0.244f), new Vector3(0.045f, 0.03f, 0.008f), Dark);
        // The holster on the right side and the hose's outlet above it.
        b.AddBox(new Vector3(0.42f, 1.06f, 0.06f), new Vector3(0.05f, 0.2f, 0.13f), Dark);
        b.AddBox(new Vector3(0.415f, 1.55f, -0.06f), new Vector3(0.04f, 0.08f, 0.08f), Steel);
        return b.Build("Fuel pump");
    }

    private static Mesh BuildLamps()
    {
        var b = new MeshBuilder();
        foreach (var z in new[] { 0.262f, -0.262f }) b.AddBox(new Vector3(0, 1.86f, z), new Vector3(0.72f, 0.07f, 0.01f), Color.FromHex("#FFF8EC"));
        return b.Build("Fuel pump header light");
    }

    private static Mesh BuildDisplay()
    {
        var b = new MeshBuilder();
        var (min, max) = ModelSigns.Uv(ModelSigns.PumpDisplay);
        const float z = 0.2435f;
        // Seen from the front, +X is on the left.
        Shapes.Quad(b, new Vector3(0.22f, 1.32f, z), new Vector3(0.22f, 1.44f, z), new Vector3(-0.22f, 1.44f, z), new Vector3(-0.22f, 1.32f, z), Vector3.UnitZ, Color.White,
            new[] { new Vector2(min.X, max.Y), min, new Vector2(max.X, min.Y), max });
        return b.Build("Fuel pump display");
    }

    /// <summary>The hose sags from its outlet in a loop nearly to the island and back up to the nozzle's handle.</summary>
    private static Mesh BuildHose()
    {
        var from = new Vector3(0.43f, 1.52f, -0.06f);
        var to = NozzleRest + new Vector3(0.03f, -0.08f, 0);
        var c1 = new Vector3(0.62f, 0.25f, -0.12f);
        var c2 = new Vector3(0.62f, 0.35f, 0.12f);
        var path = new List<Vector3>();
        for (var i = 0; i <= 16; i++)
        {
            var t = i / 16f;
            var u = 1 - t;
            path.Add(u * u * u * from + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * to);
        }
        var b = new MeshBuilder();
        Shapes.Tube(b, path, 0.019f, 6, Dark);
        return b.Build("Fuel hose");
    }

    /// <summary>The nozzle in its own space: grip and guard at the origin, the spout pointing down and forward.</summary>
    private static Mesh BuildNozzle()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0.03f, -0.03f, 0), new Vector3(0.045f, 0.13f, 0.05f), Dark);
        b.AddBox(new Vector3(0.03f, 0.05f, 0.04f), new Vector3(0.05f, 0.05f, 0.14f), Dark);
        Shapes.Beam(b, new Vector3(0.03f, 0.05f, 0.1f), new Vector3(0.03f, -0.02f, 0.2f), 0.022f, 0.022f, Vector3.UnitY, Chrome);
        b.AddBox(new Vector3(0.03f, -0.045f, 0.04f), new Vector3(0.012f, 0.012f, 0.07f), Steel);
        return b.Build("Fuel nozzle");
    }
}
