using System.Numerics;
using Busway.Content.City;
using Busway.Platform;

namespace Busway.Content.World;

/// <summary>
/// The fuel station, built in the frontage's frame (x metres behind the kerb, z metres along the
/// road from the lot's middle): a concrete forecourt with the fuel zone painted on the drive lane,
/// a kerbed island with the price totem, the pump island under a canopy on four pillars, three
/// simple pumps and the kiosk. Everything is under "Fuel Station" (at the lot's centre, facing the
/// way the frontage runs): "Island", "Pump Island", "Price Sign", "Canopy", "Kiosk" hold colliders and "Pump 0".."Pump 2"
/// are separate objects with their own renderer, so a finer pump model can take their place.
/// </summary>
internal sealed class FuelStationBuilder
{
    /// <summary>The canopy's roof is this deep, above its clearance (the plan's canopy height) so a chase camera passes under it.</summary>
    private const float CanopyDepth = 0.8f;
    private const float KioskHeight = 3.6f;
    private static readonly (Vector2 Min, Vector2 Max) Logo = AtlasLayout.FuelLogo;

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

    public GameObject Build(SceneryChunks chunks, StaticColliders colliders, Transform parent)
    {
        var root = new GameObject("Fuel Station", parent);
        root.Transform.Position = Shapes.At(_site.Lot.Centre, 0);
        root.Transform.Rotation = MathX.FromEuler(0, _site.Frontage.Heading.Yaw(), 0);
        var at = _site.Lot.Centre;
        var plain = chunks.At(at, Surface.Plain);
        var grain = chunks.At(at, Surface.Grain);
        var signs = chunks.At(at, Surface.Atlas);
        plain.Matrix = grain.Matrix = signs.Matrix = _frame;

        var half = _site.Lot.Length * 0.5f;
        Shapes.Flat(grain, Local(0, _site.Lot.Width, -half, half), 0f, Palette.Concrete, 4f);
        PaintForecourt(plain);
        Island(plain, grain, signs, new GameObject("Island", root.Transform), new GameObject("Price Sign", root.Transform));
        PumpIsland(plain, new GameObject("Pump Island", root.Transform));
        Canopy(plain, signs, new GameObject("Canopy", root.Transform));
        Kiosk(plain, signs, new GameObject("Kiosk", root.Transform), colliders);
        plain.Matrix = grain.Matrix = signs.Matrix = Matrix4x4.Identity;
        Pumps(root);
        return root;
    }

    /// <summary>A rectangle in the station's frame: depths x0..x1 behind the kerb, z0..z1 along the road.</summary>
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
        // The fuel zone, in the frame of the drive lane: a yellow box lettered FUEL.
        var zoneX0 = 2.5f;
        var zoneX1 = zoneX0 + BusStopSite.ZoneWidth;
        var zoneHalf = BusStopSite.ZoneLength * 0.5f;
        const float line = 0.2f;
        Shapes.Flat(b, Local(zoneX0, zoneX0 + line, -zoneHalf, zoneHalf), y, Palette.YellowPaint);
        Shapes.Flat(b, Local(zoneX1 - line, zoneX1, -zoneHalf, zoneHalf), y, Palette.YellowPaint);
        Shapes.Flat(b, Local(zoneX0, zoneX1, -zoneHalf, -zoneHalf + line), y, Palette.YellowPaint);
        Shapes.Flat(b, Local(zoneX0, zoneX1, zoneHalf - line, zoneHalf), y, Palette.YellowPaint);
        PaintedText.Paint(b, "FUEL", new Vector2((zoneX0 + zoneX1) * 0.5f, 0), Vector2.UnitY, 0.16f, 0.5f, y, Palette.YellowPaint);
        // Arrows in and out through the gaps either side of the island.
        foreach (var z in new[] { -22f, 20f })
        {
            var c = (zoneX0 + zoneX1) * 0.5f;
            Shapes.Flat(b, Local(c - 0.1f, c + 0.1f, z - 3f, z), y, Palette.Paint);
            Shapes.FlatTriangle(b, new Vector2(c, z + 1.5f), new Vector2(c - 0.45f, z), new Vector2(c + 0.45f, z), y, Palette.Paint);
        }
        // Edge lines along the island and the pumps.
        Shapes.Flat(b, Local(1.7f, 1.85f, -12f, 12f), y, Palette.Paint);
        Shapes.Flat(b, Local(7.65f, 7.8f, -10f, 10f), y, Palette.Paint);
        // A border round the back of the lot, and parking bays for the kiosk behind the pumps.
        var half = _site.Lot.Length * 0.5f;
        var depth = _site.Lot.Width;
        Shapes.Flat(b, Local(depth - 0.45f, depth - 0.3f, -half + 0.3f, half - 0.3f), y, Palette.YellowPaint);
        Shapes.Flat(b, Local(10.5f, depth - 0.3f, -half + 0.3f, -half + 0.45f), y, Palette.YellowPaint);
        Shapes.Flat(b, Local(10.5f, depth - 0.3f, half - 0.45f, half - 0.3f), y, Palette.YellowPaint);
        for (var z = -26f; z <= -11f; z += 2.5f) Shapes.Flat(b, Local(13f, depth - 0.45f, z - 0.06f, z + 0.06f), y, Palette.Paint);
        // Give way where cars leave the forecourt.
        for (var z = 12.5f; z < half - 0.5f; z += 1.2f) Shapes.Flat(b, Local(0.25f, 0.55f, z, z + 0.6f), y, Palette.Paint);
    }

    private void Island(MeshBuilder plain, MeshBuilder grain, MeshBuilder signs, GameObject owner, GameObject sign)
    {
        var island = Local(0, 1.5f, -12f, 12f);
        Kerbed(plain, island);
        Shapes.Flat(grain, island.Inset(0.2f), _kerb + 0.005f, Palette.Grass, 6f);
        Collider(owner, island, -BlockPainter.ColliderDepth, _kerb);

        // The price totem at the upstream end, its logo toward the traffic both ways.
        var totem = Shapes.Rect(new Vector2(0.75f, -10f), 0.9f, 0.4f);
        Shapes.Block(plain, totem, _kerb, _kerb + 4.6f, Palette.FuelRed, Palette.FuelRed);
        foreach (var side in new[] { -1f, 1f })
        {
            var z = -10f + side * 0.21f;
            float x0 = side < 0 ? 0.35f : 1.15f, x1 = side < 0 ? 1.15f : 0.35f;
            signs.AddQuad(new Vector3(x0, _kerb + 3.6f, z), new Vector3(x0, _kerb + 4.4f, z), new Vector3(x1, _kerb + 4.4f, z), new Vector3(x1, _kerb + 3.6f, z),
                Color.White, Logo.Min, Logo.Max);
        }
        Collider(sign, totem, _kerb, _kerb + 4.6f);
    }

    private void PumpIsland(MeshBuilder plain, GameObject owner)
    {
        var area = Local(8f, 10f, -10f, 10f);
        Kerbed(plain, area, Palette.YellowPaint);
        Shapes.Flat(plain, area.Inset(0.2f), _kerb + 0.005f, Palette.Concrete);
        Collider(owner, area, -BlockPainter.ColliderDepth, _kerb);
    }

    private float CanopyUnderside => _site.CanopyHeight;

    private void Canopy(MeshBuilder plain, MeshBuilder signs, GameObject owner)
    {
        var roof = Local(1.5f, 12f, -14f, 14f);
        var white = new Color(0.95f, 0.95f, 0.94f);
        Shapes.Block(plain, roof, CanopyUnderside, CanopyUnderside + CanopyDepth, white, new Color(0.8f, 0.8f, 0.8f));
        var band = Local(1.47f, 12.03f, -14.03f, 14.03f);
        foreach (var (p, q) in Edges(band)) Shapes.Wall(plain, p, q, CanopyUnderside + 0.3f, CanopyUnderside + 0.55f, Palette.FuelRed);
        // The underside, lit by its panels.
        Shapes.Quad(plain, Shapes.At(roof.Min, CanopyUnderside), Shapes.At(new Vector2(roof.Max.X, roof.Min.Y), CanopyUnderside),
            Shapes.At(roof.Max, CanopyUnderside), Shapes.At(new Vector2(roof.Min.X, roof.Max.Y), CanopyUnderside), new Color(0.85f, 0.85f, 0.84f), -Vector3.UnitY);
        for (var z = -12f; z <= 12f; z += 6f)
            Shapes.Quad(plain, new Vector3(3f, CanopyUnderside - 0.01f, z - 0.6f), new Vector3(7f, CanopyUnderside - 0.01f, z - 0.6f),
                new Vector3(7f, CanopyUnderside - 0.01f, z + 0.6f), new Vector3(3f, CanopyUnderside - 0.01f, z + 0.6f), new Color(1f, 0.99f, 0.93f), -Vector3.UnitY);
        // Logos on the fascia facing the road and at both ends.
        const float logo = 0.7f;
        float y0 = CanopyUnderside + 0.05f, y1 = y0 + logo;
        signs.AddQuad(new Vector3(1.45f, y0, logo * 0.5f), new Vector3(1.45f, y1, logo * 0.5f), new Vector3(1.45f, y1, -logo * 0.5f), new Vector3(1.45f, y0, -logo * 0.5f),
            Color.White, Logo.Min, Logo.Max);
        foreach (var side in new[] { -1f, 1f })
        {
            var z = side * 14.05f;
            float x0 = side < 0 ? 6.3f : 7.2f, x1 = side < 0 ? 7.2f : 6.3f;
            signs.AddQuad(new Vector3(x0, y0, z), new Vector3(x0, y1, z), new Vector3(x1, y1, z), new Vector3(x1, y0, z), Color.White, Logo.Min, Logo.Max);
        }
        foreach (var z in new[] { -9f, -3f, 3f, 9f })
        {
            var pillar = Shapes.Rect(new Vector2(9f, z), 0.45f, 0.45f);
            Shapes.Block(plain, pillar, _kerb, CanopyUnderside, Palette.LightMetal, Palette.LightMetal);
            Collider(owner, pillar, 0f, CanopyUnderside);
        }
    }

    private void Kiosk(MeshBuilder plain, MeshBuilder atlas, GameObject owner, StaticColliders colliders)
    {
        var local = Local(12.5f, 18f, 2f, 24f);
        var white = new Color(0.94f, 0.93f, 0.9f);
        Kerbed(plain, local);
        var walls = local.Inset(0.1f);
        var edges = Edges(walls).ToList();
        foreach (var (p, q) in edges)
        {
            // The side facing the pumps is the shop window.
            if (p.X == walls.Min.X && q.X == walls.Min.X)
                Shapes.Wall(atlas, p, q, _kerb, 3f, white, new Vector2(0, AtlasLayout.ShopV0), new Vector2(MathF.Round(Vector2.Distance(p, q) / 3f) / AtlasLayout.Bays, AtlasLayout.ShopV1));
            else Shapes.Wall(plain, p, q, _kerb, 3f, white);
            Shapes.Wall(plain, p, q, 3f, KioskHeight, Palette.FuelRed);
        }
        var roof = Local(11.9f, 18.1f, 1.6f, 24.4f);
        Shapes.Block(plain, roof, KioskHeight, KioskHeight + 0.25f, white, new Color(0.7f, 0.7f, 0.7f));
        Shapes.Quad(plain, new Vector3(roof.Min.X, KioskHeight, roof.Min.Y), new Vector3(roof.Max.X, KioskHeight, roof.Min.Y),
            new Vector3(roof.Max.X, KioskHeight, roof.Max.Y), new Vector3(roof.Min.X, KioskHeight, roof.Max.Y), new Color(0.8f, 0.8f, 0.8f), -Vector3.UnitY);
        const float logo = 0.55f;
        var z0 = 13f - logo * 0.5f;
        var x = walls.Min.X - 0.02f;
        atlas.AddQuad(new Vector3(x, 3.02f, z0 + logo), new Vector3(x, 3.02f + logo, z0 + logo), new Vector3(x, 3.02f + logo, z0), new Vector3(x, 3.02f, z0),
            Color.White, Logo.Min, Logo.Max);
        Collider(owner, local, 0f, KioskHeight);
        // The kiosk stands on a kerb-high plinth, part of the ground like the sidewalks.
        colliders.Box(BlockPainter.ColliderGroup, World(local), -BlockPainter.ColliderDepth, _kerb);
    }

    private void Pumps(GameObject root)
    {
        var mesh = PumpMesh();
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
