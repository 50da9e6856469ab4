/*
 * Builds the menu's 3D scene from generated meshes and painted textures. Build sets the lighting,
 * then has Room, Props, Turntable and PreviewBus fill one root object, and last sets up the orbit
 * camera around a focus point above the turntable. Most helpers gather shapes in a MeshBuilder,
 * one per material, and pass the result to Part, which makes it a rendered child of the root. The
 * root stays at the origin, so mesh coordinates are room coordinates, with the floor at height 0.
 */
using System.Numerics;
using Busway.Cameras;
using Busway.Platform;
using Busway.World.Models;

namespace Busway.Menu;

/// <summary>
/// The menu's backdrop: the bus depot at dusk with the preview bus on a lit turntable in the
/// middle, and the orbit camera circling it. The depot is a room 56 m square and 12 m high:
/// painted floor bays, ribbed walls with the city through high windows, light strips overhead,
/// tyres, cabinets and cones along the walls.
/// </summary>
internal static class GarageStageBuilder
{
    /// <summary>
    /// Half the room's side: the walls stand at -28 and 28 on both axes. Twice this should stay a
    /// multiple of 8, the width of a painted bay, or the wall pattern breaks off in mid-bay at the
    /// corners.
    /// </summary>
    private const float Half = 28f;
    private const float Height = 12f;
    private const float TableRadius = 8f;
    /// <summary>
    /// Height of the turntable's deck, shared by the disc and the bus, so that the bus rises with
    /// it.
    /// </summary>
    private const float TableTop = 0.3f;

    /// <summary>
    /// What the caller needs to work the stage later: the renderer that carries the livery, the
    /// camera and its orbit.
    /// </summary>
    public sealed record Stage(MeshRenderer BusBody, Camera Camera, camRot Orbit);

    public static Stage Build(Texture2D livery)
    {
        // Ambient light and fog are global render settings, so they affect whatever else is drawn,
        // not just the depot.
        RenderSettings.AmbientLight = new Color(0.5f, 0.52f, 0.58f);
        RenderSettings.Fog = false;
        var sun = new GameObject("Ceiling Light");
        sun.Transform.Rotation = MathX.FromEuler(62, 30, 0);
        sun.AddComponent<Light>().Intensity = 0.75f;

        var root = new GameObject(MenuNames.Stage);
        Room(root.Transform);
        Props(root.Transform);
        Turntable(root.Transform);
        var body = PreviewBus(root.Transform, livery);

        // The orbit turns about this point, 1.6 m above the floor, rather than the bus's own
        // origin at deck height, which would put the wheels in the middle of the picture.
        var focus = new GameObject(MenuNames.StageFocus, root.Transform);
        focus.Transform.Position = new Vector3(0, 1.6f, 0);

        // Has no parent, like the ceiling light, so hiding or moving the stage root leaves the
        // camera as it is.
        var camObject = new GameObject(MenuNames.StageCamera);
        camObject.Transform.Rotation = MathX.FromEuler(12, 215, 0);
        var camera = camObject.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.FarClipPlane = 150;
        camera.ClearFlags = CameraClear.SolidColor;
        camera.BackgroundColor = MenuKit.Shade;
        var orbit = camObject.AddComponent<camRot>();
        orbit.target = focus.Transform;
        // The depot's walls and ceiling bound the orbit: never through the floor, never out of the room.
        orbit.distanceMin = 12;
        // Short of the walls, which are 28 m from the centre.
        orbit.distanceMax = 24;
        orbit.distanceInitial = 17;
        orbit.yMinLimit = 2;
        orbit.yMaxLimit = 40;
        return new Stage(body, camera, orbit);
    }

    private static void Room(Transform root)
    {
        // The floor texture covers 8 m, so it repeats 56 / 8 = 7 times each way.
        var floor = new MeshBuilder();
        floor.AddPlane(Vector3.Zero, new Vector2(2 * Half, 2 * Half), Color.White, new Vector2(2 * Half / 8, 2 * Half / 8));
        Part(root, "Floor", floor.Build("Depot floor"), new Material("Depot floor") { MainTexture = DepotArt.Floor() });

        var walls = new MeshBuilder();
        var windows = new MeshBuilder();
        var bays = 2 * Half / 8;
        // Each n points into the room and the wall stands on the opposite side: for +X the centre
        // is at x = -28.
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var centre = -n * Half;
            Wall(walls, centre, n, 2 * Half, 0, Height, new Vector2(bays, 1));
            // Set 5 cm in front of the wall so the two surfaces don't flicker through each other.
            // The skyline has a window post every 128 of its 512 pixels; 7 * 128 / 512 = 1.75
            // repeats puts one post on each 8 m bay.
            Wall(windows, centre + n * 0.05f, n, 2 * Half, 7.6f, 10.9f, new Vector2(bays * 128f / 512f, 1));
        }
        var wallTexture = DepotArt.Wall();
        // DepotArt returns this texture clamped, but the walls repeat it 7 times; clamped,
        // everything past the first bay would be smeared edge pixels. The skyline needs the same
        // for its 1.75 repeats.
        wallTexture.Clamp = false;
        Part(root, "Walls", walls.Build("Depot walls"), new Material("Depot walls") { MainTexture = wallTexture });
        var skyline = DepotArt.Skyline(5);
        skyline.Clamp = false;
        Part(root, "Windows", windows.Build("Depot windows"), new Material("Depot windows") { MainTexture = skyline, Unlit = true });

        // Only the underside, at exactly 12 m, is built, as the slab is meant to be seen from
        // below.
        var ceiling = new MeshBuilder();
        ceiling.AddBox(new Vector3(0, Height + 0.25f, 0), new Vector3(2 * Half, 0.5f, 2 * Half), Color.FromHex("#232B35"), faces: BoxFaces.Bottom);
        for (var i = -2; i <= 2; i++)
            ceiling.AddBox(new Vector3(i * 9f, Height - 1.6f, 0), new Vector3(0.9f, 0.5f, 2 * Half - 6), Color.FromHex("#39424E"));
        Part(root, "Ceiling", ceiling.Build("Depot ceiling"), new Material("Depot ceiling"));
        // Each strip hangs flush under a beam: the beam's underside is at 10.4 - 0.25 = 10.15 m
        // and the lamp's top at 10.12 + 0.03 = 10.15 m. Being narrower and 2 m shorter, it leaves
        // a dark border of beam around the light.
        var lamps = new MeshBuilder();
        for (var i = -2; i <= 2; i++)
            lamps.AddBox(new Vector3(i * 9f, Height - 1.88f, 0), new Vector3(0.6f, 0.06f, 2 * Half - 8), Color.White);
        Part(root, "Lamps", lamps.Build("Depot lamps"), new Material("Depot lamps") { Color = Color.FromHex("#FFF4D6"), Unlit = true });

        var sign = new MeshBuilder();
        var signTexture = DepotArt.Sign("BUSWAY DEPOT");
        // The sign is 2.2 m high (4.6 to 6.8 m), and its width follows from the texture's
        // proportions, so a longer text widens the board instead of squeezing the letters.
        var aspect = signTexture.Width / (float)signTexture.Height;
        Wall(sign, new Vector3(0, 0, Half - 0.12f), -Vector3.UnitZ, 2.2f * aspect, 4.6f, 6.8f, Vector2.One);
        Part(root, "Sign", sign.Build("Depot sign"), new Material("Depot sign") { MainTexture = signTexture, Unlit = true });
    }

    /// <summary>A wall quad from <paramref name="bottom"/> to <paramref name="top"/> facing along <paramref name="facing"/> (into the room).</summary>
    private static void Wall(MeshBuilder b, Vector3 centre, Vector3 facing, float width, float bottom, float top, Vector2 uv)
    {
        // The facing must be horizontal: a vertical one gives a zero cross product, which cannot
        // be normalised. For a wall facing -Z this yields +X, for one facing +X it yields +Z.
        // Swapping the operands would mirror the texture and turn the quad's front away from the
        // room.
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, -facing)) * (width / 2);
        var low = centre with { Y = bottom };
        var high = centre with { Y = top };
        b.AddQuad(low - right, high - right, high + right, low + right, Color.White, Vector2.Zero, uv);
    }

    private static void Turntable(Transform root)
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, TableTop / 2, 0), TableRadius + 0.4f, TableRadius, TableTop, 64, Color.FromHex("#2B323C"));
        // A lighter plate that starts at the deck and rises 1 cm, so it does not share a plane
        // with the disc's top; it leaves 0.3 m of the darker disc showing around it.
        b.AddCylinder(new Vector3(0, TableTop + 0.005f, 0), TableRadius - 0.3f, TableRadius - 0.3f, 0.01f, 64, Color.FromHex("#3A4350"));
        Part(root, "Turntable", b.Build("Turntable"), new Material("Turntable"));
        // A separate mesh because the rim is unlit. Its radius is 2 cm more than the disc's
        // widest, which keeps the band from sinking into the side.
        var rim = new MeshBuilder();
        rim.AddCylinder(new Vector3(0, TableTop * 0.55f, 0), TableRadius + 0.42f, TableRadius + 0.42f, 0.06f, 64, Color.White, caps: false);
        Part(root, "Turntable Rim", rim.Build("Turntable rim"), new Material("Turntable rim") { Color = Color.FromHex("#F2B632"), Unlit = true });
    }

    /// <summary>
    /// Returns the body's renderer alone, since only the body wears the livery; the wheels use the
    /// shared trim material.
    /// </summary>
    private static MeshRenderer PreviewBus(Transform root, Texture2D livery)
    {
        var bus = new GameObject(MenuNames.PreviewBus, root);
        bus.Transform.Position = new Vector3(0, TableTop, 0);
        var body = BusModel.AddBody(bus, ModelMaterials.Livery(livery));
        // The first value is only a side, -1 or 1: it is multiplied by TrackHalf for the position,
        // and its sign selects the wheel mesh. Positions are local to the bus, so the wheels
        // follow it.
        foreach (var (x, z) in new[] { (-1f, BusDimensions.FrontAxle), (1f, BusDimensions.FrontAxle), (-1f, BusDimensions.RearAxle), (1f, BusDimensions.RearAxle) })
        {
            var wheel = new GameObject("Wheel", bus.Transform).AddComponent<MeshRenderer>();
            wheel.Mesh = WheelMeshes.Get(BusDimensions.WheelRadius, 0.3f, x > 0);
            wheel.SharedMaterial = ModelMaterials.Trim;
            wheel.Transform.LocalPosition = new Vector3(x * BusDimensions.TrackHalf, BusShellSize.WheelCenterY, z);
        }
        return body;
    }

    private static void Props(Transform root)
    {
        // Everything but the cones goes into this one mesh, coloured per shape, so a single
        // material serves it all.
        var b = new MeshBuilder();
        var rubber = Color.FromHex("#1E2227");
        var cabinet = Color.FromHex("#B8322E");
        var steel = Color.FromHex("#7D8793");
        // Tyres stacked in the corners, tool cabinets and a workbench along the side walls.
        foreach (var (cx, cz) in new[] { (-Half + 2.2f, -Half + 2.2f), (Half - 2.2f, Half - 2.2f), (Half - 2.2f, -Half + 2.2f) })
            for (var i = 0; i < 4; i++)
                b.AddCylinder(new Vector3(cx, 0.2f + i * 0.4f, cz), 0.55f, 0.55f, 0.38f, 16, rubber);
        // Cabinets 1.2 m wide at steps of 1.3 m leave gaps of 10 cm, and their backs stop 5 cm
        // short of the wall. The two rows run along opposite walls.
        for (var i = 0; i < 4; i++)
        {
            b.AddBox(new Vector3(-Half + 0.5f, 0.9f, -8 + i * 1.3f), new Vector3(0.9f, 1.8f, 1.2f), cabinet);
            b.AddBox(new Vector3(Half - 0.5f, 0.9f, 6 + i * 1.3f), new Vector3(0.9f, 1.8f, 1.2f), cabinet);
        }
        b.AddBox(new Vector3(-Half + 0.8f, 0.9f, 10), new Vector3(1.4f, 0.1f, 6), steel);
        // Two end panels at z = 7.2 and 12.8, each 20 cm in from the ends of the 6 m bench top;
        // they reach 0.9 m, into the top's thickness, so no gap shows.
        for (var i = 0; i < 2; i++) b.AddBox(new Vector3(-Half + 0.8f, 0.45f, 7.2f + i * 5.6f), new Vector3(1.3f, 0.9f, 0.1f), steel);
        // Bay markings round the turntable.
        foreach (var z in new[] { -14f, 14f })
            b.AddBox(new Vector3(0, 0.01f, z), new Vector3(16, 0.02f, 0.25f), Color.FromHex("#E8B730"));
        Part(root, "Props", b.Build("Depot props"), new Material("Depot props"));

        foreach (var (x, z) in new[] { (-6f, -13f), (-3f, -13.5f), (4f, 13.2f), (7f, 12.8f) })
        {
            var cone = TallConeModel.Build(root);
            cone.Transform.Position = new Vector3(x, 0, z);
        }
    }

    private static void Part(Transform root, string name, Mesh mesh, Material material)
    {
        var r = new GameObject(name, root).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }
}
