using System.Numerics;
using Busway.Level;
using Busway.Level.Data;
using Busway.Platform;
using Busway.Ui;
using Busway.World.City;
using Busway.World.Models;
using Busway.World.Plan;

namespace Busway.Passengers;

/// <summary>
/// What guides and surprises the player in each level: chevron boards pointing the way, the
/// narrator's trigger zones along the route, pedestrians on the pavements, a typed hint and an
/// on-screen pin over the current stop.
/// </summary>
public static class GuidanceBuilder
{
    public const int WelcomeLine = 0, SlowDownLine = 1, WaitingLine = 2, FuelLine = 3, LastStopLine = 5, FinishLine = 6;

    // The recorded lines, the chevron and the board never change, so they are made once and shared by every scene.
    private static readonly Lazy<AudioClip[]> VoiceLines = new(() =>
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "voices");
        return Enumerable.Range(0, 7).Select(i => WavFile.Load(Path.Combine(folder, $"line{i}.wav"))).ToArray();
    });
    private static readonly Lazy<Sprite> Chevron = new(ChevronSprite);
    private static readonly Lazy<Mesh> Board = new(BoardMesh);

    /// <summary>
    /// Fills each level root's free child 5 with the level's signs, voice zones and pedestrians,
    /// reporting the share of levels done after each so a background load can spread the work.
    /// </summary>
    public static IEnumerable<float> Build(Transform levels, IReadOnlyList<LevelLayout> layouts)
    {
        var chevron = Chevron.Value;
        var routes = new RouteFinder(LevelCatalog.City);
        foreach (var layout in layouts)
        {
            var root = levels.GetChild(layout.Number - 1);
            var extras = root.GetChild(PassengerNames.LevelRoot.Extras);
            // The first leg's turns carry boards from the start; after refuelling, the next leg's do.
            var fuelAt = layout.Missions.ToList().FindIndex(m => m.Kind == MissionKind.Fuel);
            if (layout.Missions.Count > 0)
                TurnBoards(root.Find(LevelNames.Objects.ToFuel)!, routes, layout.Start, layout.Missions[0].Berth.Position, chevron);
            if (fuelAt >= 0 && fuelAt + 1 < layout.Missions.Count)
                TurnBoards(root.Find(LevelNames.Objects.ToBusStand)!, routes, layout.Missions[fuelAt].Berth, layout.Missions[fuelAt + 1].Berth.Position, chevron);
            Voice(extras, "Welcome", WelcomeLine, layout.Start.Position, 14f);
            var first = (layout.Missions.Count > 0 ? layout.Missions[0] : null);
            if (first != null) Voice(extras, "Slow Down", first.Kind == MissionKind.PickUp ? WaitingLine : SlowDownLine, Approach(first), 8f);
            var fuelStep = layout.Missions.FirstOrDefault(m => m.Kind == MissionKind.Fuel);
            if (fuelStep != null && fuelStep != first) Voice(extras, "Fuel", FuelLine, Approach(fuelStep), 8f);
            var last = (layout.Missions.Count > 0 ? layout.Missions[^1] : null);
            if (last != null && last != first)
                Voice(extras, "Last Stop", last.Kind == MissionKind.Finish ? FinishLine : LastStopLine, Approach(last), 8f);
            Pedestrians(extras, layout);
            yield return layout.Number / (float)layouts.Count;
        }
    }

    /// <summary>Reads the narrator's recorded lines now, on the calling thread (a worker at start), unless they are read.</summary>
    public static void LoadVoiceLines() => _ = VoiceLines.Value;

    /// <summary>The narrator, speaking the lines made by scripts/make-voices.sh.</summary>
    public static VoiceDialogs Narrator()
    {
        var go = new GameObject("Narrator");
        var voice = go.AddComponent<VoiceDialogs>();
        voice._Source = go.AddComponent<AudioSource>();
        voice._Clips = VoiceLines.Value.ToList();
        return voice;
    }

    /// <summary>The typed hint over the driving controls and a pin that hovers over the stop the arrow points at.</summary>
    public static void Hints(Transform hudCanvas)
    {
        // Under the countdown and well above the bus: a dark plate so the words read over pale walls.
        var box = UiKit.Node(hudCanvas, "Hint Box", new Vector2(0.5f, 0f), new Vector2(0, 222), new Vector2(LevelHint.PlateWidth, 66));
        var group = box.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var plate = UiKit.Panel(box.Transform, "Plate", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(LevelHint.PlateWidth, 66), UiKit.Ink.WithAlpha(0.78f), 33);
        plate.RaycastTarget = false;
        var hint = UiKit.Label(box.Transform, "Hint", "", 34, UiKit.Paper, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(LevelHint.PlateWidth - 40, 56));
        var typer = hint.GameObject.AddComponent<Typer>();
        var level = box.GameObject.AddComponent<LevelHint>();
        level.Typer = typer;
        level.Plate = plate.RectTransform;
        level.Group = group;

        var pin = UiKit.Panel(hudCanvas, "Stop Pin", Vector2.Zero, Vector2.Zero, new Vector2(64, 64), MissionColors.PickUp.WithAlpha(0.9f), 32);
        pin.RaycastTarget = false;
        pin.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var caption = UiKit.Label(pin.Transform, "Mark", "STOP", 14, UiKit.Ink, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        caption.Bold = true;
        // Under the rest of the HUD: the pin never covers a readout or a button.
        pin.Transform.SetSiblingIndex(0);
        var follow = pin.GameObject.AddComponent<WorldToScreenPoint>();
        follow.canvas = hudCanvas.GameObject.GetComponent<Canvas>()!;
        var target = pin.GameObject.AddComponent<PinTarget>();
        target.Marker = follow;
        target.Disc = pin;
        target.Caption = caption;
    }

    /// <summary>A point on the lane 45 m before a mission's berth, where the approach begins.</summary>
    private static Vector2 Approach(MissionStep step) => step.Berth.Position - step.Berth.Forward * 45f;

    private static void Voice(Transform parent, string name, int line, Vector2 at, float radius)
    {
        var go = Ground.Empty($"Voice {name}", parent, at);
        go.Layer = Physics.IgnoreRaycastLayer;
        var zone = go.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = radius;
        go.AddComponent<SoundTrigger>().index = line;
    }

    /// <summary>
    /// Boards of chevrons at every junction where the way from a pose to a point turns, facing the
    /// driver and pointing round the corner: on the far corner across the junction on the side it
    /// turns to (across the open junction nothing stands in front of it), or straight ahead where
    /// the road ends in a T.
    /// </summary>
    private static void TurnBoards(Transform parent, RouteFinder routes, GroundPose from, Vector2 to, Sprite chevron)
    {
        if (routes.Find(from, to) is not { } route) return;
        var city = LevelCatalog.City;
        for (var i = 1; i < route.Segments.Count; i++)
        {
            var (approach, next) = (route.Segments[i - 1], route.Segments[i]);
            if (next.Heading == approach.Heading) continue;
            var left = next.Heading == approach.Heading.TurnLeft();
            var beyond = city.SegmentLength + city.Description.RoadWidth + BoardBehindKerb;
            var side = (city.HalfRoad + BoardBesideKerb) * (left ? -1 : 1);
            var straightOn = city.Exits(approach).Any(e => e.Heading == approach.Heading);
            var at = city.Point(approach, beyond, straightOn ? side : 0f);
            if (!city.IsWalkable(at)) at = city.Point(approach, city.SegmentLength - BoardBehindKerb, side);
            Chevrons(parent, at, approach.Heading.Yaw(), left, chevron);
        }
    }

    private const float BoardBehindKerb = 1.5f;
    /// <summary>Out on the sidewalk, clear of the bus and the arrow over it as the chase camera sees them.</summary>
    private const float BoardBesideKerb = 2.3f;
    /// <summary>Middle of the board, above the heads of people on the sidewalk.</summary>
    private const float BoardHeight = 2.8f;

    /// <summary>A board of three chevrons facing a driver heading along <paramref name="driverYaw"/>, lit in turn towards the side it points to.</summary>
    private static void Chevrons(Transform parent, Vector2 at, float driverYaw, bool pointsLeft, Sprite chevron)
    {
        var board = Ground.Empty("Chevrons", parent, at, 0f);
        board.Transform.Rotation = MathX.FromEuler(0, driverYaw + 180f, 0);
        var post = new GameObject("Post", board.Transform);
        var r = post.AddComponent<MeshRenderer>();
        r.Mesh = Board.Value;
        r.SharedMaterial = new Material("Board");
        // Seen from the driver the board's +x runs to the left, so a right-pointing row runs from +x to -x.
        var towards = pointsLeft ? 1f : -1f;
        for (var i = 0; i < PassengerNames.Mission.Chevrons; i++)
        {
            var sign = new GameObject($"Chevron {i}", board.Transform);
            sign.Transform.LocalPosition = new Vector3(towards * (1.3f * i - 1.3f), BoardHeight, 0.12f);
            if (pointsLeft) sign.Transform.LocalRotation = MathX.FromEuler(0, 0, 180f);
            var sprite = sign.AddComponent<SpriteRenderer>();
            sprite.Size = new Vector2(1.3f, 1.3f);
            sprite.Sprite = chevron;
        }
        // The helper's children 0 to 2 are the chevrons, so the board's parts come after them.
        post.Transform.SetSiblingIndex(PassengerNames.Mission.Chevrons);
        board.AddComponent<DirectionHelper>();
    }

    private static void Pedestrians(Transform parent, LevelLayout layout)
    {
        var city = LevelCatalog.City;
        var stops = layout.Missions.Where(m => m.Kind != MissionKind.Finish).Take(3).ToList();
        for (var i = 0; i < stops.Count; i++)
        {
            var spot = stops[i].Berth.Local(-16f, 4.6f);
            if (!city.IsWalkable(spot)) continue;
            var go = Ground.Empty($"Pedestrian {i}", parent, spot, city.GroundHeight(spot));
            go.Transform.Rotation = MathX.FromEuler(0, stops[i].Berth.Yaw + 90f, 0);
            PassengerFigure.Build(go.Transform, 500 + layout.Number * 7 + i);
            var body = go.AddComponent<CapsuleCollider>();
            body.Radius = 0.3f;
            body.Height = 1.7f;
            body.Center = new Vector3(0, 0.85f, 0);
            // Light and upright, so the bus shoves a pedestrian aside rather than stopping dead.
            var mass = go.AddComponent<Rigidbody>();
            mass.Mass = 70f;
            mass.FreezeRotation = true;
            go.AddComponent<HumanCollider>();
        }
    }

    private static Sprite ChevronSprite()
    {
        const int s = 64;
        var t = new Texture2D(s, s, "Chevron");
        for (var y = 0; y < s; y++)
            for (var x = 0; x < s; x++)
            {
                // A right-pointing chevron: two slanted bars meeting at the right.
                var d = MathF.Abs(y - s / 2f);
                var inside = x > 12 + d * 0.9f && x < 32 + d * 0.9f;
                t.SetPixel(x, y, inside ? Color.White : Color.Clear);
            }
        return Sprite.Create(t.MakeReadOnly());
    }

    private static Mesh BoardMesh()
    {
        var mesh = new MeshBuilder();
        mesh.AddBox(new Vector3(0, BoardHeight, 0.05f), new Vector3(4.2f, 1.5f, 0.08f), Color.FromHex("#1B2430"));
        mesh.AddBox(new Vector3(-1.7f, (BoardHeight - 0.7f) / 2, 0.05f), new Vector3(0.14f, BoardHeight - 0.7f, 0.14f), Color.Gray);
        mesh.AddBox(new Vector3(1.7f, (BoardHeight - 0.7f) / 2, 0.05f), new Vector3(0.14f, BoardHeight - 0.7f, 0.14f), Color.Gray);
        return mesh.Build("Chevron board").MakeReadOnly();
    }
}
