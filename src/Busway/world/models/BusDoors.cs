using System.Collections.Concurrent;
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// Builds the bus's two kerb-side doors, "Front Door" and "Middle Door", each a pair of glazed
/// leaves, "Front Leaf" and "Rear Leaf", hinged at the opening's outer edges.
/// </summary>
public static class BusDoors
{
    /// <summary>How far each leaf turns about its hinge to open, in degrees; the front leaf turns clockwise seen from above, the rear leaf the other way, so both fold in.</summary>
    public const float LeafOpenDegrees = 84f;

    private const float Thickness = 0.04f;
    private const float Outside = 0.02f;

    private static readonly Color Frame = Color.FromHex("#2A2D31");
    private static readonly Color Kick = Color.FromHex("#3A3E44");
    private static readonly ConcurrentDictionary<(float, bool), Mesh> Leaves = new();

    public static void Add(Transform bus)
    {
        Door(bus, ModelNames.Parts.FrontDoor, BusWindows.FrontDoorZ, BusWindows.FrontDoorWidth);
        Door(bus, ModelNames.Parts.MiddleDoor, BusWindows.MiddleDoorZ, BusWindows.MiddleDoorWidth);
    }

    private static void Door(Transform bus, string name, float z, float width)
    {
        var door = new GameObject(name, bus);
        door.Transform.LocalPosition = new Vector3(BusShellSize.HalfWidth + Outside, 0, z);
        var half = width / 2;
        for (var i = 0; i < 2; i++)
        {
            // Leaf 0 hangs from the front edge and reaches back; leaf 1 the other way round.
            var towardFront = i == 1;
            var leaf = new GameObject(i == 0 ? ModelNames.Parts.FrontLeaf : ModelNames.Parts.RearLeaf, door.Transform);
            leaf.Transform.LocalPosition = new Vector3(0, 0, towardFront ? -half : half);
            var r = leaf.AddComponent<MeshRenderer>();
            r.Mesh = Leaves.GetOrAdd((half, towardFront), k => LeafMesh(k.Item1, k.Item2).MakeReadOnly());
            r.SharedMaterials = new[] { ModelMaterials.Trim, ModelMaterials.Glass };
        }
    }

    /// <summary>One leaf from its hinge (z = 0) across `length` metres: a frame with a kick panel and glass on both faces.</summary>
    private static Mesh LeafMesh(float length, bool towardFront)
    {
        var dir = towardFront ? 1f : -1f;
        float y0 = BusWindows.DoorBottom + 0.01f, y1 = BusWindows.DoorTop - 0.01f;
        var mid = dir * length / 2;
        var frame = new MeshBuilder();
        const float stile = 0.05f;
        frame.AddBox(new Vector3(-Thickness / 2, (y0 + y1) / 2, dir * stile / 2), new Vector3(Thickness, y1 - y0, stile), Frame);
        frame.AddBox(new Vector3(-Thickness / 2, (y0 + y1) / 2, dir * (length - stile / 2 - 0.005f)), new Vector3(Thickness, y1 - y0, stile), Frame);
        frame.AddBox(new Vector3(-Thickness / 2, y1 - 0.03f, mid), new Vector3(Thickness, 0.06f, length - 0.01f), Frame);
        frame.AddBox(new Vector3(-Thickness / 2, y0 + 0.25f, mid), new Vector3(Thickness, 0.5f, length - 0.01f), Kick);
        frame.AddBox(new Vector3(-Thickness / 2, 1.45f, mid), new Vector3(Thickness + 0.01f, 0.04f, length - 0.06f), Frame);

        var glass = new MeshBuilder();
        float g0 = y0 + 0.5f, g1 = y1 - 0.06f, za = dir * stile, zb = dir * (length - stile);
        foreach (var (x, n) in new[] { (-0.006f, Vector3.UnitX), (-Thickness + 0.006f, -Vector3.UnitX) })
            Shapes.Quad(glass, new Vector3(x, g0, za), new Vector3(x, g1, za), new Vector3(x, g1, zb), new Vector3(x, g0, zb), n, Color.White);
        return SubMeshes.Combine("Bus door leaf", frame.Build("Door frame"), glass.Build("Door glass"));
    }
}
