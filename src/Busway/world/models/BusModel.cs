using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// The city bus's look, made in code and shared between every bus: the painted body (its colours
/// all come from the livery texture on the material it is given), glass, trim, glowing lamps,
/// the destination display and number plates, the two kerb-side doors and the wheels.
/// </summary>
public static class BusModel
{
    /// <summary>
    /// Adds the body and its fittings under the root and returns the body renderer, whose shared
    /// material carries the livery (see <see cref="ModelMaterials.Livery"/>). The doors are the
    /// children "Front Door" and "Middle Door" (see <see cref="BusDoors"/>).
    /// </summary>
    public static MeshRenderer AddBody(GameObject root, Material livery)
    {
        var body = Part(root, ModelNames.Parts.Body, BusShell.Mesh, livery);
        Part(root, "Glass", BusGlass.Mesh, ModelMaterials.CabinGlass);
        Part(root, "Trim", BusTrim.Mesh, ModelMaterials.Trim);
        Part(root, "Lamps", BusLamps.Mesh, ModelMaterials.Lamps);
        Part(root, "Display", BusSignMeshes.Display, ModelMaterials.Display);
        Part(root, "Plates", BusSignMeshes.Plates, ModelMaterials.Plates);
        BusDoors.Add(root.Transform);
        ContactShadow.Add(root.Transform, BusDimensions.Width + 0.5f, BusDimensions.Length + 0.6f);
        return body;
    }

    /// <summary>One visible wheel per wheel collider, rim facing out, which the controller moves to the wheel's pose.</summary>
    public static Transform[] AddWheels(GameObject root, IReadOnlyList<WheelCollider> wheels)
    {
        var visuals = new Transform[wheels.Count];
        for (var i = 0; i < wheels.Count; i++)
        {
            var right = wheels[i].Transform.LocalPosition.X > 0;
            var r = Part(root, wheels[i].Name + " visual", WheelMeshes.Get(wheels[i].Radius, 0.3f, right), ModelMaterials.Trim);
            r.Transform.LocalPosition = wheels[i].Transform.LocalPosition with { Y = BusShellSize.WheelCenterY };
            visuals[i] = r.Transform;
        }
        return visuals;
    }

    private static MeshRenderer Part(GameObject root, string name, Mesh mesh, Material material)
    {
        var r = new GameObject(name, root.Transform).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r;
    }
}
