using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// Traffic cars: hatchback, saloon, van and taxi in any paint. The root sits on the ground midway
/// between the axles facing +Z; the wheels are the children "Wheel FL", "Wheel FR", "Wheel RL" and
/// "Wheel RR" at their resting centres, and the brake lights "BackLight L" and "BackLight R"
/// start switched off. From <see cref="DistantFrom"/> metres away the car is drawn as one merged
/// mesh ("Distant") in place of those parts, all switching together; the brake lights and the
/// shadow show at every distance.
/// </summary>
public static class CarModels
{
    /// <summary>
    /// How far the camera must be from the nearest point of the car for the merged mesh to stand in:
    /// far enough that the turning and steering wheels and the plates are a few pixels at most.
    /// </summary>
    public const float DistantFrom = 40f;

    public static GameObject Build(CarKind kind, Color paint, Transform? parent)
    {
        var shape = CarShape.For(kind);
        var meshes = CarMeshBuilder.For(shape);
        var root = new GameObject(kind.ToString(), parent);
        var distant = new GameObject(ModelNames.Parts.Distant, root.Transform).AddComponent<MeshRenderer>();
        distant.Mesh = CarDistantMesh.For(shape, paint);
        distant.SharedMaterial = ModelMaterials.Trim;
        distant.MinViewDistance = DistantFrom;

        Transform Near(Transform parent, string name, Mesh mesh, Material material)
        {
            var part = Part(parent, name, mesh, material);
            var r = part.GameObject.GetComponent<MeshRenderer>()!;
            r.MaxViewDistance = DistantFrom;
            r.ViewRangeFrom = distant;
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
        ContactShadow.Add(root.Transform, 2 * outline.HalfWidth + 0.35f, outline.Front - outline.Rear + 0.4f)
            .LocalPosition = new Vector3(0, 0, (outline.Front + outline.Rear) / 2);
        var lights = CarMeshBuilder.BackLightPositions(shape);
        foreach (var (name, at) in new[] { (ModelNames.Parts.BackLightL, lights[0]), (ModelNames.Parts.BackLightR, lights[1]) })
        {
            var light = Part(root.Transform, name, meshes.BackLight, ModelMaterials.Lamps);
            light.LocalPosition = at;
            light.GameObject.SetActive(false);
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
