using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// Traffic cars: hatchback, saloon, van and taxi in any paint. The root sits on the ground midway
/// between the axles facing +Z; the wheels are the children "Wheel FL", "Wheel FR", "Wheel RL" and
/// "Wheel RR" at their resting centres, and the brake lights "BackLight L" and "BackLight R"
/// start switched off. From afar the stand-ins of <see cref="VehicleDetail"/> are drawn instead.
/// </summary>
public static class CarModels
{
    /// <summary>Makes the shared meshes a car of this kind and paint wears, now, on the calling thread (a worker at start), unless they are made.</summary>
    public static void BuildMeshes(CarKind kind, Color paint)
    {
        var shape = CarShape.For(kind);
        _ = CarMeshBuilder.For(shape);
        _ = CarDistantMesh.For(shape, paint);
        _ = CarDistantMesh.FarFor(shape, paint);
        _ = WheelMeshes.Get(shape.WheelRadius, shape.WheelWidth, true);
        _ = WheelMeshes.Get(shape.WheelRadius, shape.WheelWidth, false);
    }

    public static GameObject Build(CarKind kind, Color paint, Transform? parent)
    {
        var shape = CarShape.For(kind);
        var meshes = CarMeshBuilder.For(shape);
        var root = new GameObject(kind.ToString(), parent);
        var distant = VehicleDetail.AddStandIns(root.Transform, CarDistantMesh.For(shape, paint), CarDistantMesh.FarFor(shape, paint));

        Transform Near(Transform parent, string name, Mesh mesh, Material material)
        {
            var part = Part(parent, name, mesh, material);
            VehicleDetail.NearOnly(part.GameObject.GetComponent<MeshRenderer>()!, distant);
            return part;
        }
        Near(root.Transform, ModelNames.Parts.Body, meshes.Body, ModelMaterials.Paint(paint));
        Near(root.Transform, "Glass", meshes.Glass, ModelMaterials.Glass);
        Near(root.Transform, "Trim", meshes.Trim, ModelMaterials.Trim);
        Near(root.Transform, "Lamps", meshes.Lamps, ModelMaterials.Lamps);
        Near(root.Transform, "Plates", meshes.Plates, ModelMaterials.Plates);
        if (meshes.RoofSign != null) Near(root.Transform, "Roof Sign", meshes.RoofSign, ModelMaterials.Display);

        foreach (var (name, x, z) in new[] { (ModelNames.Parts.WheelFL, -1f, 1f), (ModelNames.Parts.WheelFR, 1f, 1f), (ModelNames.Parts.WheelRL, -1f, -1f), (ModelNames.Parts.WheelRR, 1f, -1f) })
        {
            var wheel = Near(root.Transform, name, WheelMeshes.Get(shape.WheelRadius, shape.WheelWidth, x > 0), ModelMaterials.Trim);
            wheel.LocalPosition = new Vector3(x * shape.TrackHalf, shape.WheelRadius, z * shape.Axle);
        }
        var outline = shape.Rings[0];
        var shadow = ContactShadow.Add(root.Transform, 2 * outline.HalfWidth + 0.35f, outline.Front - outline.Rear + 0.4f);
        shadow.LocalPosition = new Vector3(0, 0, (outline.Front + outline.Rear) / 2);
        VehicleDetail.NotFar(shadow.GameObject.GetComponent<MeshRenderer>()!, distant);
        var lights = CarMeshBuilder.BackLightPositions(shape);
        foreach (var (name, at) in new[] { (ModelNames.Parts.BackLightL, lights[0]), (ModelNames.Parts.BackLightR, lights[1]) })
        {
            var light = Part(root.Transform, name, meshes.BackLight, ModelMaterials.Lamps);
            light.LocalPosition = at;
            light.GameObject.SetActive(false);
            VehicleDetail.NotFar(light.GameObject.GetComponent<MeshRenderer>()!, distant);
        }
        return root;
    }

    private static Transform Part(Transform parent, string name, Mesh mesh, Material material)
    {
        var r = new GameObject(name, parent).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r.Transform;
    }
}
