/*
 * Builds the bus's fixed-colour fittings into a single read-only mesh, made on first use and
 * shared by later callers. Each helper appends its shapes to the same MeshBuilder with colours
 * written into the geometry, so one material can draw the lot. Positions are offsets from the
 * shell's half width, half length and roof height, often only millimetres apart, because lamps,
 * signs, plates and door leaves from other meshes are layered over these surfaces. The builder's
 * matrix is shared state too, and helpers expect to find it at identity.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.World.Models;

/// <summary>
/// Everything on the bus in fixed colours: wheel wells, bumpers, doorways, mirrors on their arms,
/// the rear engine grille, the destination display's housing, wipers and the roof equipment.
/// </summary>
public static class BusTrim
{
    private const float W = BusShellSize.HalfWidth;
    private const float L = BusShellSize.HalfLength;

    private static readonly Color Well = Color.FromHex("#141517");
    private static readonly Color Rubber = Color.FromHex("#1E2023");
    private static readonly Color Bumper = Color.FromHex("#2B2E33");
    private static readonly Color Frame = Color.FromHex("#1A1C1F");
    private static readonly Color Doorway = Color.FromHex("#0E1013");
    private static readonly Color Step = Color.FromHex("#6B7076");
    private static readonly Color Roof = Color.FromHex("#D9DCDF");
    private static readonly Color RoofShade = Color.FromHex("#A9AEB3");
    private static readonly Color Chrome = Color.FromHex("#B9C0C6");
    private static readonly Color MirrorGlass = Color.FromHex("#6E8396");

    private static readonly Lazy<Mesh> Cached = new(() => Build().MakeReadOnly());

    public static Mesh Mesh => Cached.Value;

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        // Takes the same arch list that cuts the body's side panels, so the wells stay lined up
        // with the holes when an axle moves.
        ArchPanel.AddWells(b, W, BusShellSize.Bottom, 0.42f, BusShell.Arches, Well, Rubber, 0.06f);
        Bumpers(b);
        Doorways(b);
        Mirrors(b);
        Grille(b);
        Front(b);
        RoofEquipment(b);
        return b.Build("Bus trim");
    }

    private static void Bumpers(MeshBuilder b)
    {
        // The front bumper runs from z = 6.1 back to 5.0 and the rear one from -5.05 to -6.1,
        // their inner ends buried in the body. The outer 0.1 m is relied on elsewhere: the number
        // plates sit at 0.106 m and the fog lamps are centred at 0.105 m, so a deeper bumper would
        // swallow them.
        foreach (var (front, rear) in new[] { (L + 0.1f, L - 1.0f), (-L + 0.95f, -L - 0.1f) })
        {
            var rings = new LoftRing[]
            {
                new(0.3f, W + 0.005f, front - 0.02f, rear, 0.36f),
                new(0.33f, W + 0.015f, front, rear, 0.38f),
                new(0.6f, W + 0.015f, front, rear, 0.38f),
                new(0.64f, W + 0.005f, front - 0.025f, rear, 0.36f),
            };
            FaceWriter.WriteAll(b, new Loft(rings), Bumper);
        }
    }

    private static void Doorways(MeshBuilder b)
    {
        var x = W + 0.003f;
        foreach (var (z, width) in new[] { (BusWindows.FrontDoorZ, BusWindows.FrontDoorWidth), (BusWindows.MiddleDoorZ, BusWindows.MiddleDoorWidth) })
        {
            float z0 = z - width / 2, z1 = z + width / 2, y0 = BusWindows.DoorBottom, y1 = BusWindows.DoorTop;
            // The shell has no hole here, so this dark quad stands for the opening once the leaves
            // swing away. It must stay behind the closed leaves' outer glass, which lies at W +
            // 0.014.
            Shapes.Quad(b, new Vector3(x, y0, z0), new Vector3(x, y1, z0), new Vector3(x, y1, z1), new Vector3(x, y0, z1), Vector3.UnitX, Doorway);
            // The entrance step shows at the foot of the open doorway.
            Shapes.Quad(b, new Vector3(x + 0.001f, y0, z0), new Vector3(x + 0.001f, y0 + 0.06f, z0), new Vector3(x + 0.001f, y0 + 0.06f, z1), new Vector3(x + 0.001f, y0, z1), Vector3.UnitX, Step);
            // The posts stand just outside the opening and the lintel is 0.12 m wider to cap both.
            // For the front door, 1.1 m wide at z = 4.75, the opening is 4.2 to 5.3 and the lintel
            // spans 4.14 to 5.36.
            b.AddBox(new Vector3(W + 0.012f, (y0 + y1) / 2, z0 - 0.03f), new Vector3(0.025f, y1 - y0 + 0.06f, 0.06f), Frame);
            b.AddBox(new Vector3(W + 0.012f, (y0 + y1) / 2, z1 + 0.03f), new Vector3(0.025f, y1 - y0 + 0.06f, 0.06f), Frame);
            b.AddBox(new Vector3(W + 0.012f, y1 + 0.03f, z), new Vector3(0.025f, 0.06f, width + 0.12f), Frame);
        }
    }

    private static void Mirrors(MeshBuilder b)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The arm starts inside the body, behind the leaning front face, so its cut end
            // doesn't show.
            var root = new Vector3(side * (W - 0.12f), 2.86f, L - 0.22f);
            var elbow = new Vector3(side * (W + 0.2f), 2.9f, L + 0.22f);
            var head = new Vector3(side * (W + 0.27f), 2.42f, L + 0.3f);
            Shapes.Beam(b, root, elbow, 0.05f, 0.04f, Vector3.UnitY, Frame);
            // This beam drops steeply, so it is given UnitZ instead of UnitY, which would lie
            // close to its own direction. It ends 0.2 m above the head's centre, 2 cm inside the
            // 0.44 m tall head, leaving no gap.
            Shapes.Beam(b, elbow, head + new Vector3(0, 0.2f, 0), 0.04f, 0.04f, Vector3.UnitZ, Frame);
            Shapes.RoundedBox(b, head, new Vector3(0.2f, 0.44f, 0.1f), 0.04f, Frame);
            // The glass looks back along the bus.
            Shapes.Quad(b, head + new Vector3(-0.085f, -0.19f, -0.052f), head + new Vector3(-0.085f, 0.19f, -0.052f), head + new Vector3(0.085f, 0.19f, -0.052f), head + new Vector3(0.085f, -0.19f, -0.052f), -Vector3.UnitZ, MirrorGlass);
        }
    }

    private static void Grille(MeshBuilder b)
    {
        var z = -L - 0.004f;
        Shapes.Quad(b, new Vector3(-0.6f, 0.72f, z), new Vector3(-0.6f, 1.42f, z), new Vector3(0.6f, 1.42f, z), new Vector3(0.6f, 0.72f, z), -Vector3.UnitZ, Well);
        // Slats 0.035 m high at 0.08 m spacing leave 0.045 m gaps where the dark backing shows
        // through.
        for (var y = 0.76f; y < 1.4f; y += 0.08f) b.AddBox(new Vector3(0, y, -L - 0.012f), new Vector3(1.16f, 0.035f, 0.02f), Bumper);
    }

    private static void Front(MeshBuilder b)
    {
        // The destination display's housing, leaning back with the windscreen.
        var lean = MathF.Atan(BusShellSize.RakeDepth / (BusShellSize.RakeTop - BusShellSize.ArchBand));
        var y = 2.745f;
        // Rotation comes first so the box tilts about its own centre before it is moved into
        // place; the negative angle, about 4.5 degrees, takes its top edge backwards. The front
        // surface ends up 0.015 m proud of the shell, just under the display quad at 0.018 m.
        b.Matrix = Matrix4x4.CreateRotationX(-lean) * Matrix4x4.CreateTranslation(0, y, BusShellSize.FrontAt(y) - 0.01f);
        b.AddBox(Vector3.Zero, new Vector3(2.1f, 0.3f, 0.05f), Frame);
        // Without this reset the wipers, lamp housings and roof equipment added next would be
        // tilted and shifted as well.
        b.Matrix = Matrix4x4.Identity;
        // Wipers parked along the foot of the windscreen.
        foreach (var x in new[] { -0.55f, 0.45f })
            Shapes.Beam(b, new Vector3(x, 1.2f, L + 0.012f), new Vector3(x + 0.85f, 1.27f, L + 0.004f), 0.025f, 0.02f, Vector3.UnitZ, Frame);
        // Lamp housings: the dark surrounds the lamps sit in.
        foreach (var side in new[] { -1f, 1f })
        {
            // Both housings end 0.016 m beyond the body, while the lamps over them reach about
            // 0.025 m, so thicker housings would hide the lamps.
            b.AddBox(new Vector3(side * 0.74f, 0.8f, L + 0.006f), new Vector3(0.46f, 0.22f, 0.02f), Frame);
            b.AddBox(new Vector3(side * 0.82f, 1.1f, -L - 0.006f), new Vector3(0.26f, 0.78f, 0.02f), Frame);
            Shapes.Quad(b, new Vector3(side * 0.74f - 0.2f, 0.96f, L + 0.016f), new Vector3(side * 0.74f - 0.2f, 0.975f, L + 0.016f),
                new Vector3(side * 0.74f + 0.2f, 0.975f, L + 0.016f), new Vector3(side * 0.74f + 0.2f, 0.96f, L + 0.016f), Vector3.UnitZ, Chrome);
        }
    }

    private static void RoofEquipment(MeshBuilder b)
    {
        // The units on the roof start 1 or 2 cm below this height, so no gap opens beneath them.
        var top = BusShellSize.RoofY;
        // The air-conditioning unit over the front half, with its two fan grilles.
        FaceWriter.WriteAll(b, new Loft(new LoftRing[]
        {
            new(top - 0.02f, 0.86f, 2.9f, -0.7f, 0.28f),
            new(top + 0.2f, 0.86f, 2.9f, -0.7f, 0.28f),
            new(top + 0.27f, 0.76f, 2.78f, -0.58f, 0.2f),
        }), Roof);
        foreach (var z in new[] { 0.35f, 1.85f })
            b.AddCylinder(new Vector3(0, top + 0.275f, z), 0.3f, 0.3f, 0.012f, 12, RoofShade);
        // The engine's cooling pod over the back.
        FaceWriter.WriteAll(b, new Loft(new LoftRing[]
        {
            new(top - 0.02f, 0.7f, -4.1f, -5.4f, 0.22f),
            new(top + 0.16f, 0.7f, -4.1f, -5.4f, 0.22f),
            new(top + 0.21f, 0.62f, -4.18f, -5.32f, 0.16f),
        }), Roof);
        // Its underside rests exactly on the pod's top at 0.21 m, so the two heights must change
        // together.
        b.AddBox(new Vector3(0, top + 0.215f, -4.75f), new Vector3(1.0f, 0.01f, 0.9f), RoofShade);
        // These plates cover z = 3.94 to 4.66 and -2.76 to -2.04, clear of the front unit, which
        // ends at 2.9 and -0.7, and of the pod, which begins at -4.1.
        foreach (var z in new[] { 4.3f, -2.4f }) Shapes.RoundedBox(b, new Vector3(0, top + 0.025f, z), new Vector3(0.72f, 0.07f, 0.72f), 0.05f, RoofShade);
    }
}
