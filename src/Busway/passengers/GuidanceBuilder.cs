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

    /// <summary>Fills each level root's free child 5 with the level's signs, voice zones and pedestrians.</summary>
    public static void Build(Transform levels, IReadOnlyList<LevelLayout> layouts)
    {
        var chevron = Chevron.Value;
        foreach (var layout in layouts)
        {
            var root = levels.GetChild(layout.Number - 1);
            var extras = root.GetChild(PassengerNames.LevelRoot.Extras);
            Chevrons(root.Find(LevelNames.Objects.ToFuel)!, layout.Start, chevron);
            if (layout.Fuel is { } fuel) Chevrons(root.Find(LevelNames.Objects.ToBusStand)!, fuel.Station.StopPose, chevron);
            Voice(extras, "Welcome", WelcomeLine, layout.Start.Position, 14f);
            var first = (layout.Missions.Count > 0 ? layout.Missions[0] : null);
            if (first != null) Voice(extras, "Slow Down", first.Kind == MissionKind.PickUp ? WaitingLine : SlowDownLine, Approach(first), 8f);
            var fuelStep = layout.Missions.FirstOrDefault(m => m.Kind == MissionKind.Fuel);
            if (fuelStep != null && fuelStep != first) Voice(extras, "Fuel", FuelLine, Approach(fuelStep), 8f);
            var last = (layout.Missions.Count > 0 ? layout.Missions[^1] : null);
            if (last != null && last != first)
                Voice(extras, "Last Stop", last.Kind == MissionKind.Finish ? FinishLine : LastStopLine, Approach(last), 8f);
            Pedestrians(extras, layout);
        }
    }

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
        var hint = UiKit.Label(hudCanvas, "Hint", "", 34, UiKit.Paper, new Vector2(0.5f, 0f), new Vector2(0, 222), new Vector2(1100, 56));
        hint.Shadow = true;
        var typer = hint.GameObject.AddComponent<Typer>();
        hint.GameObject.AddComponent<LevelHint>().Typer = typer;

        var pin = UiKit.Panel(hudCanvas, "Stop Pin", Vector2.Zero, Vector2.Zero, new Vector2(54, 54), new Color(0.25f, 0.82f, 0.42f, 0.9f), 27);
        pin.RaycastTarget = false;
        pin.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        UiKit.Label(pin.Transform, "Mark", "STOP", 15, UiKit.Ink, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(54, 54));
        var follow = pin.GameObject.AddComponent<WorldToScreenPoint>();
        follow.canvas = hudCanvas.GameObject.GetComponent<Canvas>()!;
        pin.GameObject.AddComponent<PinTarget>().Marker = follow;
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

    /// <summary>A board of three chevrons standing on the kerb 25 m ahead of a pose, facing back at the driver.</summary>
    private static void Chevrons(Transform parent, GroundPose from, Sprite chevron)
    {
        var at = from.Local(25f, 5.2f);
        var board = Ground.Empty("Chevrons", parent, at, 0f);
        board.Transform.Rotation = MathX.FromEuler(0, from.Yaw + 180f, 0);
        var post = new GameObject("Post", board.Transform);
        var r = post.AddComponent<MeshRenderer>();
        r.Mesh = Board.Value;
        r.SharedMaterial = new Material("Board");
        for (var i = 0; i < PassengerNames.Mission.Chevrons; i++)
        {
            var sign = new GameObject($"Chevron {i}", board.Transform);
            sign.Transform.LocalPosition = new Vector3(0.75f - 0.75f * i, 1.1f, -0.02f);
            var sprite = sign.AddComponent<SpriteRenderer>();
            sprite.Size = new Vector2(0.7f, 0.7f);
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
        mesh.AddBox(new Vector3(0, 1.1f, 0.05f), new Vector3(2.4f, 0.9f, 0.08f), Color.FromHex("#1B2430"));
        mesh.AddBox(new Vector3(-1f, 0.35f, 0.05f), new Vector3(0.1f, 0.7f, 0.1f), Color.Gray);
        mesh.AddBox(new Vector3(1f, 0.35f, 0.05f), new Vector3(0.1f, 0.7f, 0.1f), Color.Gray);
        return mesh.Build("Chevron board").MakeReadOnly();
    }
}
