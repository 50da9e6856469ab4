/*
 * Assembles the test drive in stages, with Build yielding the share done after each one. It lays
 * the grass, the road, the obstacles and the stop zone, sets the bus on the loop, then adds the
 * cameras, the controls and the HUD, which are wired to that bus. Track is the shared measure: the
 * road, the bus's start, the crates and the zone take positions from it, so a change to the loop
 * shifts them too. Zone hands back its SpeedZone because the label it writes to is made only
 * later, with the HUD.
 */
using System.Numerics;
using Busway.Cameras;
using Busway.Level;
using Busway.Level.Bus;
using Busway.Level.Hud;
using Busway.Menu.Desktop;
using Busway.Platform;
using Busway.TestDrive;
using Busway.Ui;
using Busway.World.Models;
using Busway.World.Models.Liveries;

namespace Busway.Scenes;

/// <summary>
/// The test drive: open grass with a marked loop road, a wall of barriers and stacks of crates to
/// crash into, and a stop zone that lights up while the bus is in it and reads its speed.
/// </summary>
public sealed class TestDriveSceneBuilder : ISceneBuilder
{
    private static readonly LoopTrack Track = new(160f, 45f);
    /// <summary>
    /// Full width over both lanes. A quarter of it, 2.75, is the distance from the centre line to
    /// the middle of a lane, which places both the bus and the stop zone.
    /// </summary>
    private const float RoadWidth = 11f;

    /// <summary>
    /// Runs lazily: the code after a yield executes only when the caller asks for the next value,
    /// so the scene is complete only once the sequence has been read to its end.
    /// </summary>
    public IEnumerable<float> Build()
    {
        RenderSettings.AmbientLight = new Color(0.45f, 0.48f, 0.54f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.74f, 0.82f, 0.9f);
        RenderSettings.FogStartDistance = 120;
        RenderSettings.FogEndDistance = 520;
        RenderSettings.SkyTopColor = Color.FromHex("#3C7DC4");
        RenderSettings.SkyHorizonColor = Color.FromHex("#C9DDEB");
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = MathX.FromEuler(48, 35, 0);
        sun.AddComponent<Light>().Intensity = 1.05f;

        Ground();
        yield return 0.2f;
        Road();
        yield return 0.4f;
        Obstacles();
        var zone = Zone();
        yield return 0.6f;

        var (start, dir) = Track.At(20);
        var bus = PlayerBusFactory.Build<VehicleController>("Bus", null, ModelMaterials.Livery(BusLiveries.Create()[0]));
        bus.EngineSound!.Group = SoundGroups.Engine;
        // The offset is along world X, not across the road, so it means the right-hand lane only
        // where the loop runs towards +Z. Moving the start onto a bend needs a sideways offset
        // like the one in Strip.
        bus.Transform.Position = start + new Vector3(RoadWidth / 4, 0.05f, 0);
        bus.Transform.Rotation = MathX.LookRotation(dir, Vector3.UnitY);
        yield return 0.8f;

        var camObject = new GameObject("Main Camera");
        // Starts the camera behind and above the bus. The offset is in world axes too, so it is
        // behind only while the bus faces +Z.
        camObject.Transform.Position = bus.Transform.Position + new Vector3(0, 6, -14);
        var camera = camObject.AddComponent<Platform.Camera>();
        camera.Depth = 1;
        // Lies beyond the fog's end at 520, so whatever the far plane cuts off has already faded
        // into the fog.
        camera.FarClipPlane = 700;
        camObject.AddComponent<CameraShake>();
        var chase = camObject.AddComponent<ChaseCamera>();
        chase.Target = bus.Transform;
        // Leaves out the bus's own layer; otherwise the bus could count as an obstacle between the
        // camera and itself.
        chase.ObstacleMask = Physics.DefaultRaycastLayers & ~(1 << BusNames.Layers.PlayerBus);
        chase.TargetBox = BusRig.Body;

        // Must be set before the cab view is built, which takes the controls back from the bus.
        bus.OnScreenControls = DriveControlsBuilder.Build();
        var hudCanvas = UiKit.Canvas("HUD", 4);
        var speed = UiKit.Label(hudCanvas.Transform, "Speed", "0 km/h", 72, UiKit.Paper, new Vector2(1, 0), new Vector2(-200, 70), new Vector2(360, 100), TextAnchor.MiddleRight);
        speed.Shadow = true;
        var method = UiKit.Label(hudCanvas.Transform, "Method", "", 30, UiKit.Paper, new Vector2(0, 0), new Vector2(560, 40), new Vector2(1080, 50), TextAnchor.MiddleLeft);
        method.Shadow = true;
        var readout = UiKit.Label(hudCanvas.Transform, "Zone", "", 40, UiKit.Accent, new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(1000, 60));
        readout.Shadow = true;
        // The zone was made before the HUD existed, so it gets its label here.
        zone.Readout = readout;

        var hud = hudCanvas.GameObject.AddComponent<TestDriveHud>();
        hud.Vehicle = bus;
        hud.Chase = chase;
        // Relies on the factory having made a child of this name that carries a camera; without it
        // the build stops here with a null reference.
        hud.Hood = bus.Transform.Find(BusNames.Objects.HoodCam)!.GameObject.GetComponent<Platform.Camera>()!;
        // The same cab view as in the levels: the road through the windscreen, the dashboard over the bus's own body.
        hud.Hood.CullingMask = ~(1 << BusNames.Layers.PlayerBus);
        var cab = hudCanvas.GameObject.AddComponent<CabView>();
        cab.Hood = hud.Hood;
        cab.Dashboard = DashboardBuilder.Build();
        cab.Controls = CabView.Lifted(bus.OnScreenControls);
        hud.Speedometer = speed;
        hud.Method = method;
        // The object is switched off once its component is on it, and the HUD keeps the reference
        // through which it can be switched on.
        var exit = new GameObject("Exit");
        exit.AddComponent<LoadMainMenu>();
        exit.SetActive(false);
        hud.Exit = exit;
        yield return 1f;
    }

    private static void Ground()
    {
        var ground = new GameObject("Ground");
        var b = new MeshBuilder();
        b.AddPlane(Vector3.Zero, new Vector2(900, 900), Color.FromHex("#6E9A4F"));
        ground.AddComponent<MeshRenderer>().Mesh = b.Build("Grass");
        ground.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Grass");
        var floor = new GameObject("Ground Collider");
        // The box is 1 thick and centred half a unit down, so its top lies exactly at height 0,
        // level with the grass. The road gets no collider of its own, so the bus drives on this
        // one.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(900, 1, 900);
    }

    private static void Road()
    {
        var b = new MeshBuilder();
        var asphalt = Color.FromHex("#3A3D42");
        var paint = Color.FromHex("#F2F2EA");
        const int steps = 220;
        // Each piece ends at the very distance where the next begins, as both come from the same
        // formula, so no gaps open between them. The last piece ends at Track.Length, which closes
        // the loop.
        for (var i = 0; i < steps; i++)
        {
            var s0 = Track.Length * i / steps;
            var s1 = Track.Length * (i + 1) / steps;
            // The heights keep flat layers from flickering through each other: grass at 0, asphalt
            // at 0.02, road paint at 0.03 and the stop zone's paint at 0.04.
            Strip(b, s0, s1, -RoadWidth / 2, RoadWidth / 2, 0.02f, asphalt);
            // The edge lines are 0.15 wide and set 0.3 in from the edge: with a width of 11 this
            // one runs from -5.2 to -5.05.
            Strip(b, s0, s1, -RoadWidth / 2 + 0.3f, -RoadWidth / 2 + 0.45f, 0.03f, paint);
            Strip(b, s0, s1, RoadWidth / 2 - 0.45f, RoadWidth / 2 - 0.3f, 0.03f, paint);
            // Painting every other piece makes dashes as long as their gaps. The step count is
            // even, so a gap at the end meets the dash at the start; an odd count would join two
            // dashes there.
            if (i % 2 == 0) Strip(b, s0, s1, -0.08f, 0.08f, 0.03f, paint);
        }
        var road = new GameObject("Loop Road");
        road.AddComponent<MeshRenderer>().Mesh = b.Build("Loop road");
        road.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Road");
    }

    /// <summary>A flat band between two offsets (right of the driving direction positive) along a stretch of the loop.</summary>
    private static void Strip(MeshBuilder b, float s0, float s1, float left, float right, float y, Color color)
    {
        var (p0, d0) = Track.At(s0);
        var (p1, d1) = Track.At(s1);
        // Up crossed with the driving direction points right: driving towards +Z gives +X. Each
        // end uses its own direction, so on bends neighbouring bands share an edge instead of
        // overlapping or parting.
        var n0 = Vector3.Cross(Vector3.UnitY, d0);
        var n1 = Vector3.Cross(Vector3.UnitY, d1);
        var up = new Vector3(0, y, 0);
        b.AddQuad(p0 + n0 * left + up, p1 + n1 * left + up, p1 + n1 * right + up, p0 + n0 * right + up, color);
    }

    private static void Obstacles()
    {
        var concrete = new Material("Concrete") { Color = Color.FromHex("#B9B4AA") };
        var stripes = Color.FromHex("#D64541");
        var barrierMesh = new MeshBuilder();
        barrierMesh.AddBox(new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.9f, 3f), Color.White);
        // The stripe is 0.02 larger than the concrete in width and length, so it stands 0.01 proud
        // of the faces and is not hidden in them.
        barrierMesh.AddBox(new Vector3(0, 0.75f, 0), new Vector3(0.62f, 0.12f, 3.02f), stripes);
        var barrier = barrierMesh.Build("Barrier");
        // A wall of barriers across the infield, square to the straights.
        for (var i = 0; i < 9; i++)
        {
            var go = new GameObject("Barrier");
            // The barriers are 3 long and turned to lie along X, so a pitch of 3.05 leaves gaps of
            // 0.05. The nine centres run from -12 to 12.4.
            go.Transform.Position = new Vector3(-12 + i * 3.05f, 0, 30);
            go.Transform.Rotation = MathX.FromEuler(0, 90, 0);
            go.AddComponent<MeshRenderer>().Mesh = barrier;
            go.GetComponent<MeshRenderer>()!.SharedMaterial = concrete;
            var c = go.AddComponent<BoxCollider>();
            // Repeats the concrete box of the mesh by hand; change both together, or the bus will
            // hit something other than what is drawn.
            c.Size = new Vector3(0.6f, 0.9f, 3f);
            c.Center = new Vector3(0, 0.45f, 0);
        }

        var crateMesh = new MeshBuilder();
        crateMesh.AddBox(Vector3.Zero, new Vector3(1, 1, 1), Color.FromHex("#B07A3E"));
        crateMesh.AddBox(Vector3.Zero, new Vector3(1.02f, 0.14f, 1.02f), Color.FromHex("#7A5128"));
        var crate = crateMesh.Build("Crate");
        var wood = new Material("Wood");
        // Crates stacked on the inside of the far straight, where a careless driver meets them.
        foreach (var baseZ in new[] { -30f, 10f })
            for (var row = 0; row < 3; row++)
                for (var col = 0; col < 3 - row; col++)
                {
                    var go = new GameObject("Crate");
                    // Each stack is a pyramid of 3, 2 and 1 crates. Rows shift by 0.5, about half
                    // the 1.05 pitch, so an upper crate rests across two lower ones: row 0 sits at
                    // 0, 1.05 and 2.1, row 1 at 0.5 and 1.55. The small gaps keep the colliders
                    // from starting inside each other. Across the road the centres lie 1.2 inside
                    // the inner edge, on the asphalt.
                    go.Transform.Position = new Vector3(-Track.Radius + RoadWidth / 2 - 1.2f, 0.5f + row * 1.01f, baseZ + col * 1.05f + row * 0.5f);
                    go.AddComponent<MeshRenderer>().Mesh = crate;
                    go.GetComponent<MeshRenderer>()!.SharedMaterial = wood;
                    go.AddComponent<BoxCollider>().Size = Vector3.One;
                    // Only the crates get a rigid body, so they can be knocked about while the
                    // barriers stay put.
                    go.AddComponent<Rigidbody>().Mass = 60;
                }
    }

    private static SpeedZone Zone()
    {
        var go = new GameObject("Stop Zone");
        var (p, _) = Track.At(Track.Straight * 0.7f);
        // Centred 2.75 right of the centre line and 4.5 wide, the zone spans 0.5 to 5, between the
        // centre dashes and the edge line. It is not rotated, so it fits the road only on a
        // straight along Z.
        go.Transform.Position = p + new Vector3(RoadWidth / 4, 0, 0);
        go.Layer = Physics.IgnoreRaycastLayer;
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(4.5f, 3f, 16f);
        // Raises the box by half its height so that it stands on the ground.
        trigger.Center = new Vector3(0, 1.5f, 0);

        var paint = new GameObject("Paint", go.Transform);
        var b = new MeshBuilder();
        // Has the same 4.5 by 16 footprint as the trigger, so the paint shows exactly where the
        // zone counts; keep the two sizes equal.
        b.AddPlane(new Vector3(0, 0.04f, 0), new Vector2(4.5f, 16f), Color.White);
        var renderer = paint.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("Zone paint");
        renderer.SharedMaterial = new Material("Zone") { Transparent = true, Unlit = true };
        var zone = go.AddComponent<SpeedZone>();
        zone.Paint = renderer;
        return zone;
    }
}
