using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// The fuel station, built in the frontage's frame (x metres behind the kerb, z metres along the
/// road from the lot's middle): a concrete forecourt with the fuel zone painted on the drive lane,
/// a kerbed island with the price totem, the pump island under a canopy on four pillars, three
/// simple pumps and the kiosk. Everything is under "Fuel Station" (at the lot's centre, facing the
/// way the frontage runs): "Island", "Pump Island", "Price Sign", "Canopy", "Kiosk" hold colliders
/// and "Pump 0".."Pump 2" are separate objects with their own renderer, so a finer pump model can
/// take their place. The station's looks are painted once with the rest of the city's scenery; its
/// objects are placed in every city built.
/// </summary>
internal sealed class FuelStationBuilder
{
    /// <summary>The canopy's roof is this deep, above its clearance (the plan's canopy height) so a chase camera passes under it.</summary>
    private const float CanopyDepth = 0.8f;
    private const float KioskHeight = 3.6f;
    private static readonly (Vector2 Min, Vector2 Max) Logo = AtlasLayout.FuelLogo;
    private static readonly Lazy<Mesh> PumpModel = new(() => PumpMesh().MakeReadOnly());

    private readonly FuelStationSite _site;
    private readonly Vector2 _origin;
    private readonly Vector2 _along;
    private readonly Vector2 _depth;
    private readonly Matrix4x4 _frame;
    private readonly float _kerb;

    public FuelStationBuilder(CityPlan plan)
    {
        _site = plan.FuelStation;
        var s = _site.Frontage;
        _origin = plan.Point(s, plan.SegmentLength * 0.5f, plan.HalfRoad);
        _along = s.Heading.Direction();
        _depth = GroundMath.Right(_along);
        _frame = Matrix4x4.CreateRotationY(s.Heading.Yaw() * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(Shapes.At(_origin, 0));
        _kerb = plan.Description.KerbHeight;
    }

    /// <summary>The station's looks, into the lot's chunk.</summary>
    public void Paint(SceneryChunks chunks)
    {
        var at = _site.Lot.Centre;
        var plain = chunks.At(at, Surface.Plain);
        var grain = chunks.At(at, Surface.Grain);
        var signs = chunks.At(at, Surface.Atlas);
        var canopy = chunks.At(at, Surface.Canopy);
        ZonePaint.Paint(plain, _site.FuelZone, "FUEL");
        plain.Matrix = grain.Matrix = signs.Matrix = canopy.Matrix = _frame;
        Shapes.Flat(grain, Local(_site.Lot), 0f, Palette.Concrete, 4f);
        PaintForecourt(plain);
        Island(plain, grain, signs);
        PumpIsland(plain);
        Canopy(plain, canopy, signs);
        Kiosk(plain, signs);
        plain.Matrix = grain.Matrix = signs.Matrix = canopy.Matrix = Matrix4x4.Identity;
    }

    /// <summary>The station's objects with their colliders, and the kiosk's plinth among the sidewalks.</summary>
    public GameObject Place(StaticColliders colliders, Transform parent)
    {
        var root = new GameObject("Fuel Station", parent);
        root.Transform.Position = Shapes.At(_site.Lot.Centre, 0);
        root.Transform.Rotation = MathX.FromEuler(0, _site.Frontage.Heading.Yaw(), 0);
        Collider(new GameObject("Island", root.Transform) { Layer = CityNames.Layers.Pavement }, Local(_site.Island), -BlockPainter.ColliderDepth, _kerb);
        Collider(new GameObject("Price Sign", root.Transform), Totem(), _kerb, _kerb + TotemHeight);
        Collider(new GameObject("Pump Island", root.Transform) { Layer = CityNames.Layers.Pavement }, Local(_site.PumpIsland), -BlockPainter.ColliderDepth, _kerb);
        var canopy = new GameObject("Canopy", root.Transform);
        var roof = new GameObject("Canopy Roof", canopy.Transform) { Layer = CityNames.Layers.ViewBlocker };
        Collider(roof, Local(_site.Canopy), CanopyUnderside, CanopyUnderside + CanopyDepth);
        foreach (var pillar in Pillars()) Collider(canopy, pillar, 0f, CanopyUnderside);
        var kiosk = Local(_site.Kiosk);
        Collider(new GameObject("Kiosk", root.Transform), kiosk, 0f, KioskHeight);
        // The kiosk stands on a kerb-high plinth, part of the ground like the sidewalks.
        colliders.Box(BlockPainter.ColliderGroup, World(kiosk), -BlockPainter.ColliderDepth, _kerb);
        Pumps(root);
        return root;
    }

    /// <summary>One of the site's rectangles (all run along the frontage) in the station's frame.</summary>
    private GroundRect Local(OrientedRect r) => Shapes.Rect(Local(r.Centre), r.Width, r.Length);

    private Vector2 Local(Vector2 p) => new(Vector2.Dot(p - _origin, _depth), Vector2.Dot(p - _origin, _along));

    private static GroundRect Local(float x0, float x1, float z0, float z1) => new(new Vector2(x0, z0), new Vector2(x1, z1));

    /// <summary>A world-space box over a rectangle of the station's frame.</summary>
    private void Collider(GameObject owner, GroundRect local, float bottom, float top) => StaticColliders.Box(owner, World(local), bottom, top);

    /// <summary>The world rectangle under a rectangle of the station's frame.</summary>
    private GroundRect World(GroundRect local)
    {
        var a = _origin + _depth * local.Min.X + _along * local.Min.Y;
        var b = _origin + _depth * local.Max.X + _along * local.Max.Y;
        return new GroundRect(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private void PaintForecourt(MeshBuilder b)
    {
        var y = RoadMarkings.PaintHeight;
        var lot = Local(_site.Lot);
        var island = Local(_site.Island);
        var pumps = Local(_site.PumpIsland);
        var lane = Local(_site.FuelZone).Centre.X;
        // Arrows in and out through the gaps either side of the island.
        foreach (var z in new[] { (lot.Min.Y + island.Min.Y) * 0.5f, (island.Max.Y + lot.Max.Y) * 0.5f })
        {
            Shapes.Flat(b, Local(lane - 0.1f, lane + 0.1f, z - 2.5f, z + 0.5f), y, Palette.Paint);
            Shapes.FlatTriangle(b, new Vector2(lane, z + 2f), new Vector2(lane - 0.45f, z + 0.5f), new Vector2(lane + 0.45f, z + 0.5f), y, Palette.Paint);
        }
        // Edge lines along the island and the pumps.
        Shapes.Flat(b, Local(island.Max.X + 0.2f, island.Max.X + 0.35f, island.Min.Y, island.Max.Y), y, Palette.Paint);
        Shapes.Flat(b, Local(pumps.Min.X - 0.35f, pumps.Min.X - 0.2f, pumps.Min.Y, pumps.Max.Y), y, Palette.Paint);
        // A border round the back of the lot, and parking bays for the kiosk behind the pumps.
        Shapes.Flat(b, Local(lot.Max.X - 0.45f, lot.Max.X - 0.3f, lot.Min.Y + 0.3f, lot.Max.Y - 0.3f), y, Palette.YellowPaint);
        Shapes.Flat(b, Local(pumps.Max.X + 0.5f, lot.Max.X - 0.3f, lot.Min.Y + 0.3f, lot.Min.Y + 0.45f), y, Palette.YellowPaint);
        Shapes.Flat(b, Local(pumps.Max.X + 0.5f, lot.Max.X - 0.3f, lot.Max.Y - 0.45f, lot.Max.Y - 0.3f), y, Palette.YellowPaint);
        for (var z = lot.Min.Y + 4f; z <= pumps.Min.Y - 1f; z += 2.5f)
            Shapes.Flat(b, Local(pumps.Max.X + 3f, lot.Max.X - 0.45f, z - 0.06f, z + 0.06f), y, Palette.Paint);
        // Give way where cars leave the forecourt.
        for (var z = island.Max.Y + 0.5f; z < lot.Max.Y - 0.5f; z += 1.2f) Shapes.Flat(b, Local(0.25f, 0.55f, z, z + 0.6f), y, Palette.Paint);
    }

    private const float TotemHeight = 4.6f;

    /// <summary>The price totem at the island's upstream end.</summary>
    private GroundRect Totem()
    {
        var island = Local(_site.Island);
        return Shapes.Rect(TotemSpot(island), 0.9f, 0.4f);
    }

    private static Vector2 TotemSpot(GroundRect island) => new(island.Centre.X, island.Min.Y + 2f);

    private void Island(MeshBuilder plain, MeshBuilder grain, MeshBuilder signs)
    {
        var island = Local(_site.Island);
        Kerbed(plain, island);
        Shapes.Flat(grain, island.Inset(0.2f), _kerb + 0.005f, Palette.Grass, 6f);

        // The price totem, its logo toward the traffic both ways.
        var spot = TotemSpot(island);
        Shapes.Block(plain, Totem(), _kerb, _kerb + TotemHeight, Palette.FuelRed, Palette.FuelRed);
        foreach (var side in new[] { -1f, 1f })
        {
            var z = spot.Y + side * 0.21f;
            float x0 = spot.X + side * 0.4f, x1 = spot.X - side * 0.4f;
            signs.AddQuad(new Vector3(x0, _kerb + 3.6f, z), new Vector3(x0, _kerb + 4.4f, z), new Vector3(x1, _kerb + 4.4f, z), new Vector3(x1, _kerb + 3.6f, z),
                Color.White, Logo.Min, Logo.Max);
        }
    }

    private void PumpIsland(MeshBuilder plain)
    {
        var area = Local(_site.PumpIsland);
        Kerbed(plain, area, Palette.YellowPaint);
        Shapes.Flat(plain, area.Inset(0.2f), _kerb + 0.005f, Palette.Concrete);
    }

    private float CanopyUnderside => _site.CanopyHeight;

    private void Canopy(MeshBuilder plain, MeshBuilder canopy, MeshBuilder signs)
    {
        var roof = Local(_site.Canopy);
        var white = new Color(0.95f, 0.95f, 0.94f);
        Shapes.Block(canopy, roof, CanopyUnderside, CanopyUnderside + CanopyDepth, white, new Color(0.8f, 0.8f, 0.8f));
        foreach (var (p, q) in Edges(roof.Inset(-0.03f))) Shapes.Wall(canopy, p, q, CanopyUnderside + 0.3f, CanopyUnderside + 0.55f, Palette.FuelRed);
        // The underside, lit by panels over the drive lane.
        Shapes.Quad(canopy, Shapes.At(roof.Min, CanopyUnderside), Shapes.At(new Vector2(roof.Max.X, roof.Min.Y), CanopyUnderside),
            Shapes.At(roof.Max, CanopyUnderside), Shapes.At(new Vector2(roof.Min.X, roof.Max.Y), CanopyUnderside), new Color(0.85f, 0.85f, 0.84f), -Vector3.UnitY);
        var lane = Local(_site.DriveLane);
        var lit = CanopyUnderside - 0.01f;
        for (var z = roof.Min.Y + 2f; z <= roof.Max.Y - 2f; z += 6f)
            Shapes.Quad(canopy, new Vector3(lane.Min.X + 1.5f, lit, z - 0.6f), new Vector3(lane.Max.X - 1.5f, lit, z - 0.6f),
                new Vector3(lane.Max.X - 1.5f, lit, z + 0.6f), new Vector3(lane.Min.X + 1.5f, lit, z + 0.6f), new Color(1f, 0.99f, 0.93f), -Vector3.UnitY);
        // Logos on the fascia facing the road and at both ends.
        const float logo = 0.7f;
        float y0 = CanopyUnderside + 0.05f, y1 = y0 + logo, front = roof.Min.X - 0.05f, middle = roof.Centre.Y;
        signs.AddQuad(new Vector3(front, y0, middle + logo * 0.5f), new Vector3(front, y1, middle + logo * 0.5f), new Vector3(front, y1, middle - logo * 0.5f),
            new Vector3(front, y0, middle - logo * 0.5f), Color.White, Logo.Min, Logo.Max);
        foreach (var side in new[] { -1f, 1f })
        {
            var z = side < 0 ? roof.Min.Y - 0.05f : roof.Max.Y + 0.05f;
            float x0 = roof.Centre.X + side * logo * 0.5f, x1 = roof.Centre.X - side * logo * 0.5f;
            signs.AddQuad(new Vector3(x0, y0, z), new Vector3(x0, y1, z), new Vector3(x1, y1, z), new Vector3(x1, y0, z), Color.White, Logo.Min, Logo.Max);
        }
        foreach (var pillar in Pillars()) Shapes.Block(plain, pillar, _kerb, CanopyUnderside, Palette.LightMetal, Palette.LightMetal);
    }

    /// <summary>The canopy's pillars on the pump island, between the pumps and beyond the end ones.</summary>
    private IEnumerable<GroundRect> Pillars()
    {
        var along = _site.Pumps.Select(p => Local(p.Position).Y).Order().ToList();
        var spacing = along.Count > 1 ? along[1] - along[0] : 6f;
        var pillars = along.Zip(along.Skip(1), (a, b) => (a + b) * 0.5f).Prepend(along[0] - spacing * 0.5f).Append(along[^1] + spacing * 0.5f);
        var x = Local(_site.PumpIsland).Centre.X;
        return pillars.Select(z => Shapes.Rect(new Vector2(x, z), 0.45f, 0.45f));
    }

    private void Kiosk(MeshBuilder plain, MeshBuilder atlas)
    {
        var kiosk = Local(_site.Kiosk);
        var white = new Color(0.94f, 0.93f, 0.9f);
        Kerbed(plain, kiosk);
        var walls = kiosk.Inset(0.1f);
        foreach (var (p, q) in Edges(walls))
        {
            // The side facing the pumps is the shop window.
            if (p.X == walls.Min.X && q.X == walls.Min.X)
                Shapes.Wall(atlas, p, q, _kerb, 3f, white, new Vector2(0, AtlasLayout.ShopV0), new Vector2(MathF.Round(Vector2.Distance(p, q) / 3f) / AtlasLayout.Bays, AtlasLayout.ShopV1));
            else Shapes.Wall(plain, p, q, _kerb, 3f, white);
            Shapes.Wall(plain, p, q, 3f, KioskHeight, Palette.FuelRed);
        }
        var roof = kiosk.Inset(-0.4f);
        Shapes.Block(plain, roof, KioskHeight, KioskHeight + 0.25f, white, new Color(0.7f, 0.7f, 0.7f));
        Shapes.Quad(plain, new Vector3(roof.Min.X, KioskHeight, roof.Min.Y), new Vector3(roof.Max.X, KioskHeight, roof.Min.Y),
            new Vector3(roof.Max.X, KioskHeight, roof.Max.Y), new Vector3(roof.Min.X, KioskHeight, roof.Max.Y), new Color(0.8f, 0.8f, 0.8f), -Vector3.UnitY);
        const float logo = 0.55f;
        var z0 = kiosk.Centre.Y - logo * 0.5f;
        var x = walls.Min.X - 0.02f;
        atlas.AddQuad(new Vector3(x, 3.02f, z0 + logo), new Vector3(x, 3.02f + logo, z0 + logo), new Vector3(x, 3.02f + logo, z0), new Vector3(x, 3.02f, z0),
            Color.White, Logo.Min, Logo.Max);
    }

    private void Pumps(GameObject root)
    {
        var mesh = PumpModel.Value;
        var material = new Material("Fuel Pump");
        for (var i = 0; i < _site.Pumps.Count; i++)
        {
            var pose = _site.Pumps[i];
            var pump = new GameObject("Pump " + i, root.Transform);
            pump.Transform.Position = Shapes.At(pose.Position, _kerb);
            pump.Transform.Rotation = MathX.FromEuler(0, pose.Yaw, 0);
            var renderer = pump.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
            var box = pump.AddComponent<BoxCollider>();
            box.Center = new Vector3(0, 1f, 0);
            box.Size = new Vector3(1f, 2f, 0.6f);
        }
    }

    /// <summary>A pump facing +Z: plinth, white cabinet, red crown, a dark display and a nozzle either side.</summary>
    private static Mesh PumpMesh()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.1f, 0), new Vector3(1.1f, 0.2f, 0.7f), Palette.Concrete);
        b.AddBox(new Vector3(0, 0.95f, 0), new Vector3(0.9f, 1.5f, 0.5f), new Color(0.95f, 0.95f, 0.95f));
        b.AddBox(new Vector3(0, 1.85f, 0), new Vector3(0.95f, 0.3f, 0.55f), Palette.FuelRed);
        b.AddBox(new Vector3(0, 1.35f, 0.255f), new Vector3(0.6f, 0.35f, 0.02f), new Color(0.12f, 0.14f, 0.16f));
        b.AddBox(new Vector3(0, 1.36f, 0.27f), new Vector3(0.4f, 0.1f, 0.01f), new Color(0.5f, 0.9f, 0.55f));
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            b.AddBox(new Vector3(x, 1.0f, 0.05f), new Vector3(0.1f, 0.25f, 0.15f), new Color(0.15f, 0.15f, 0.15f));
            b.AddBox(new Vector3(x, 0.6f, 0.05f), new Vector3(0.05f, 0.6f, 0.05f), new Color(0.1f, 0.1f, 0.1f));
        }
        return b.Build("Fuel pump");
    }

    /// <summary>A slab raised to kerb height with kerb faces round it.</summary>
    private void Kerbed(MeshBuilder b, GroundRect area, Color? face = null)
    {
        foreach (var (p, q) in Edges(area)) Shapes.Wall(b, p, q, 0f, _kerb, face ?? Palette.Kerb);
        Shapes.Flat(b, area, _kerb, Palette.Kerb);
    }

    private static IEnumerable<(Vector2 P, Vector2 Q)> Edges(GroundRect r)
    {
        var k = Shapes.Corners(r);
        for (var i = 0; i < 4; i++) yield return (k[i], k[(i + 1) % 4]);
    }
}
