using System.Numerics;
using Busway.Platform;

namespace Busway.Content.Vehicles;

/// <summary>
/// The city bus's look, made in code: a long body with a glass band, a white roof with its air
/// units, a raked windscreen, the front and middle doors on the kerb side, mirrors, head and tail
/// lights, bumpers and wheels. Body colours come from the livery material; trim is fixed.
/// </summary>
public static class BusModel
{
    private static readonly Color Glass = Color.FromHex("#1E2A36");
    private static readonly Color Trim = Color.FromHex("#2B2F33");
    private static readonly Color Roof = Color.FromHex("#EDEFF0");
    private static readonly Color Rubber = Color.FromHex("#1A1A1A");
    private static readonly Color Rim = Color.FromHex("#B8BEC4");
    private static readonly Color Lamp = Color.FromHex("#FFF6D6");
    private static readonly Color Tail = Color.FromHex("#C0201C");

    /// <summary>Adds the body as a child renderer painted with the given material, and returns it.</summary>
    public static MeshRenderer AddBody(GameObject root, Material livery)
    {
        var go = new GameObject("Body", root.Transform);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = BodyMesh();
        renderer.SharedMaterial = livery;
        var trim = new GameObject("Trim", root.Transform).AddComponent<MeshRenderer>();
        trim.Mesh = TrimMesh();
        trim.SharedMaterial = new Material("Bus trim");
        var lights = new GameObject("Lights", root.Transform).AddComponent<MeshRenderer>();
        lights.Mesh = LightsMesh();
        lights.SharedMaterial = new Material("Bus lights") { EmissionColor = new Color(0.9f, 0.85f, 0.7f) };
        return renderer;
    }

    /// <summary>One visible wheel per wheel collider, which the controller moves to the wheel's pose.</summary>
    public static Transform[] AddWheels(GameObject root, IReadOnlyList<WheelCollider> wheels)
    {
        var mesh = WheelMesh();
        var material = new Material("Tyre");
        var visuals = new Transform[wheels.Count];
        for (var i = 0; i < wheels.Count; i++)
        {
            var go = new GameObject(wheels[i].Name + " visual", root.Transform);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.SharedMaterial = material;
            visuals[i] = go.Transform;
        }
        return visuals;
    }

    /// <summary>The painted shell: lower panels, pillars between the windows and the front and rear ends.</summary>
    private static Mesh BodyMesh()
    {
        const float halfW = BusDimensions.Width / 2, halfL = BusDimensions.Length / 2;
        var b = new MeshBuilder();
        var c = Color.White;
        var floor = BusDimensions.GroundClearance;
        var beltLine = 1.35f;
        var windowTop = 2.75f;
        var roofLine = BusDimensions.Height - 0.12f;

        b.AddBox(new Vector3(0, (floor + beltLine) / 2, 0), new Vector3(BusDimensions.Width, beltLine - floor, BusDimensions.Length), c, 0.08f);
        b.AddBox(new Vector3(0, (windowTop + roofLine) / 2, 0), new Vector3(BusDimensions.Width, roofLine - windowTop, BusDimensions.Length), c, 0.08f);
        // Pillars between the side windows.
        for (var z = -halfL + 0.3f; z <= halfL - 1.6f; z += 1.55f)
        {
            b.AddBox(new Vector3(-halfW + 0.04f, (beltLine + windowTop) / 2, z), new Vector3(0.1f, windowTop - beltLine, 0.16f), c);
            if (z < 2.6f || z > 5.2f) b.AddBox(new Vector3(halfW - 0.04f, (beltLine + windowTop) / 2, z), new Vector3(0.1f, windowTop - beltLine, 0.16f), c);
        }
        // Rear end: a painted panel with the engine grille below the back window.
        b.AddBox(new Vector3(0, (beltLine + windowTop) / 2 - 0.2f, -halfL + 0.06f), new Vector3(BusDimensions.Width, 0.5f, 0.14f), c);
        // Front: the panel under the windscreen and the destination box above it.
        b.AddBox(new Vector3(0, (floor + beltLine) / 2 + 0.1f, halfL - 0.02f), new Vector3(BusDimensions.Width - 0.1f, beltLine - floor + 0.1f, 0.1f), c);
        return b.Build("Bus body");
    }

    private static Mesh TrimMesh()
    {
        const float halfW = BusDimensions.Width / 2, halfL = BusDimensions.Length / 2;
        var b = new MeshBuilder();
        var beltLine = 1.35f;
        var windowTop = 2.75f;
        var midY = (beltLine + windowTop) / 2;
        var glassH = windowTop - beltLine;

        // The glass band all round, set a little inside the panels.
        b.AddBox(new Vector3(0, midY, -0.4f), new Vector3(BusDimensions.Width - 0.06f, glassH, BusDimensions.Length - 1.4f), Glass);
        // Windscreen, raked back, and the destination display above it.
        b.Matrix = Matrix4x4.CreateRotationX(-0.08f) * Matrix4x4.CreateTranslation(0, midY + 0.1f, halfL - 0.12f);
        b.AddBox(Vector3.Zero, new Vector3(BusDimensions.Width - 0.12f, glassH + 0.3f, 0.12f), Glass);
        b.Matrix = Matrix4x4.Identity;
        b.AddBox(new Vector3(0, windowTop + 0.16f, halfL - 0.05f), new Vector3(1.7f, 0.24f, 0.06f), Color.FromHex("#101010"));
        b.AddBox(new Vector3(0, windowTop + 0.16f, halfL - 0.02f), new Vector3(1.5f, 0.12f, 0.02f), Color.FromHex("#FF9F1C"));
        // Doors on the kerb side: the front pair beside the driver, the middle pair behind it.
        foreach (var doorZ in new[] { 4.7f, 0.4f })
        {
            b.AddBox(new Vector3(halfW + 0.01f, 1.55f, doorZ), new Vector3(0.05f, 2.5f, 1.25f), Glass);
            b.AddBox(new Vector3(halfW + 0.03f, 1.55f, doorZ), new Vector3(0.05f, 2.5f, 0.06f), Trim);
            b.AddBox(new Vector3(halfW + 0.03f, 2.82f, doorZ), new Vector3(0.05f, 0.06f, 1.3f), Trim);
        }
        // Roof with the air-conditioning pod.
        b.AddBox(new Vector3(0, BusDimensions.Height - 0.06f, 0), new Vector3(BusDimensions.Width - 0.1f, 0.12f, BusDimensions.Length - 0.2f), Roof);
        b.AddBox(new Vector3(0, BusDimensions.Height + 0.12f, -1.2f), new Vector3(1.7f, 0.26f, 3.2f), Roof);
        // Bumpers and the skirt between the wheel arches.
        b.AddBox(new Vector3(0, 0.48f, halfL + 0.06f), new Vector3(BusDimensions.Width, 0.32f, 0.16f), Trim);
        b.AddBox(new Vector3(0, 0.48f, -halfL - 0.06f), new Vector3(BusDimensions.Width, 0.32f, 0.16f), Trim);
        foreach (var side in new[] { -1f, 1f })
        {
            b.AddBox(new Vector3(side * (halfW + 0.005f), 0.42f, 0.55f), new Vector3(0.02f, 0.2f, 4.8f), Trim);
            // Mirrors on arms ahead of the windscreen.
            b.AddBox(new Vector3(side * (halfW + 0.22f), 2.55f, halfL + 0.25f), new Vector3(0.06f, 0.05f, 0.55f), Trim);
            b.AddBox(new Vector3(side * (halfW + 0.3f), 2.2f, halfL + 0.5f), new Vector3(0.12f, 0.55f, 0.2f), Trim);
            // Wheel arches: dark wells around each wheel.
            foreach (var axle in new[] { BusDimensions.FrontAxle, BusDimensions.RearAxle })
                b.AddBox(new Vector3(side * (halfW - 0.02f), 0.72f, axle), new Vector3(0.08f, 0.8f, 1.3f), Rubber);
        }
        return b.Build("Bus trim");
    }

    private static Mesh LightsMesh()
    {
        const float halfW = BusDimensions.Width / 2, halfL = BusDimensions.Length / 2;
        var b = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            b.AddBox(new Vector3(side * (halfW - 0.35f), 0.78f, halfL + 0.02f), new Vector3(0.42f, 0.2f, 0.05f), Lamp);
            b.AddBox(new Vector3(side * (halfW - 0.2f), 0.95f, -halfL - 0.02f), new Vector3(0.22f, 0.5f, 0.05f), Tail);
        }
        return b.Build("Bus lights");
    }

    private static Mesh WheelMesh()
    {
        var b = new MeshBuilder();
        // The wheel turns about its local X axis, so the cylinder lies along X.
        b.Matrix = Matrix4x4.CreateRotationZ(MathF.PI / 2);
        b.AddCylinder(Vector3.Zero, BusDimensions.WheelRadius, BusDimensions.WheelRadius, 0.34f, 18, Rubber);
        b.AddCylinder(Vector3.Zero, 0.3f, 0.3f, 0.36f, 12, Rim);
        return b.Build("Bus wheel");
    }
}
