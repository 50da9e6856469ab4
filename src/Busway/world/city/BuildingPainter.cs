using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// Buildings from their lots: window-textured walls tinted by the lot's colour, shop fronts with
/// awnings on the sides that face a street, a parapet round a gravel roof with a stair house,
/// plant boxes and now and then a water tank. Each building gets one collider box over its lot.
/// </summary>
internal static class BuildingPainter
{
    public const string ColliderGroup = "Buildings";
    public const string AwningGroup = "Awnings";
    public const float FloorHeight = 3.2f;

    private const float BayWidth = 3f;
    private const float ParapetHeight = 0.6f;
    private const float ParapetThickness = 0.3f;

    /// <summary>A wall this close to its block's sidewalk looks onto the street.</summary>
    private const float StreetReach = 3f;

    public static void Paint(CityPlan plan, int index, SceneryChunks chunks, ColliderLog colliders)
    {
        var lot = plan.Buildings[index];
        var random = new CityRandom(plan.Description.Seed * 31 + index);
        var f = lot.Footprint;
        var h = lot.Height;
        var baseY = plan.Description.KerbHeight;
        var colour = Palette.Walls[lot.ColourIndex];
        var centre = f.Centre;
        var atlas = chunks.At(centre, Surface.Atlas);
        var plain = chunks.At(centre, Surface.Plain);
        var interior = plan.Blocks[lot.Block.Row * plan.Description.BlocksX + lot.Block.Column].Interior;

        var k = Shapes.Corners(f);
        var awning = Palette.Awnings[random.Next(Palette.Awnings.Length)];
        for (var i = 0; i < 4; i++)
        {
            Vector2 p = k[i], q = k[(i + 1) % 4];
            // Whole bays across each wall, so no window is cut at a corner.
            var bays = Math.Max(1, (int)MathF.Round(Vector2.Distance(p, q) / BayWidth));
            var u0 = random.Next(AtlasLayout.Bays) / (float)AtlasLayout.Bays;
            var u1 = u0 + bays / (float)AtlasLayout.Bays;
            if (FacesStreet(interior, p, q))
            {
                var s0 = random.Next(AtlasLayout.Bays) / (float)AtlasLayout.Bays;
                Shapes.Wall(atlas, p, q, baseY, FloorHeight, colour, new Vector2(s0, AtlasLayout.ShopV0), new Vector2(s0 + bays / (float)AtlasLayout.Bays, AtlasLayout.ShopV1));
                Windows(atlas, p, q, FloorHeight, h, colour, lot.WindowPattern, u0, u1, random);
                if (random.NextFloat() < 0.6f) Awning(chunks, centre, colliders, p, q, awning);
            }
            else
            {
                Windows(atlas, p, q, baseY, h, colour, lot.WindowPattern, u0, u1, random);
            }
        }
        Roof(plain, chunks.At(centre, Surface.Plain, SceneryDetail.Near), chunks.At(centre, Surface.Grain), f, h, colour, random);
        colliders.Box(ColliderGroup, f, 0f, h);
    }

    /// <summary>A windowed wall from y0 up to y1, in pieces no taller than the pattern's band, each started at a random floor of it.</summary>
    private static void Windows(MeshBuilder b, Vector2 p, Vector2 q, float y0, float y1, Color colour, int pattern, float u0, float u1, CityRandom random)
    {
        var bandHeight = AtlasLayout.BandFloors * FloorHeight;
        for (var top = y1; top > y0 + 1e-3f; top -= bandHeight)
        {
            var bottom = MathF.Max(y0, top - bandHeight);
            var floors = (top - bottom) / FloorHeight;
            var first = random.Next(AtlasLayout.BandFloors - (int)MathF.Ceiling(floors - 1e-3f) + 1);
            var v0 = AtlasLayout.FloorTop(pattern, first);
            Shapes.Wall(b, p, q, bottom, top, colour, new Vector2(u0, v0), new Vector2(u1, v0 + floors * AtlasLayout.FloorV));
        }
    }

    private static bool FacesStreet(GroundRect interior, Vector2 p, Vector2 q)
    {
        var m = (p + q) * 0.5f;
        if (p.Y == q.Y) return (p.X < q.X && m.Y - interior.Min.Y < StreetReach) || (p.X > q.X && interior.Max.Y - m.Y < StreetReach);
        return (p.Y < q.Y && interior.Max.X - m.X < StreetReach) || (p.Y > q.Y && m.X - interior.Min.X < StreetReach);
    }

    /// <summary>
    /// A sloping awning over a shop front. Its underside is near by only: from afar the eye is above
    /// the awning, and from behind the building hides it. In the distance the awning is a few pixels
    /// tall, so a strip of its colour over its front edge, as high as it looks, stands in for it.
    /// </summary>
    private static void Awning(SceneryChunks chunks, Vector2 centre, ColliderLog colliders, Vector2 p, Vector2 q, Color colour)
    {
        var d = Vector2.Normalize(q - p);
        var n = new Vector2(d.Y, -d.X);
        Vector2 a0 = p + d * 0.4f, a1 = q - d * 0.4f;
        Vector2 o0 = a0 + n * 1.3f, o1 = a1 + n * 1.3f;
        const float top = 3.05f, low = 2.7f, valance = 0.25f;
        var awning = chunks.At(centre, Surface.Canopy, SceneryDetail.Near | SceneryDetail.Far);
        Shapes.Quad(awning, Shapes.At(a0, top), Shapes.At(a1, top), Shapes.At(o1, low), Shapes.At(o0, low), colour, Vector3.UnitY);
        Shapes.Quad(chunks.At(centre, Surface.Canopy, SceneryDetail.Near), Shapes.At(a0, top), Shapes.At(a1, top), Shapes.At(o1, low), Shapes.At(o0, low), colour * 0.7f, -Vector3.UnitY);
        Shapes.Wall(awning, o0, o1, low - valance, low, colour * 0.9f);
        Shapes.Wall(chunks.At(centre, Surface.Canopy, SceneryDetail.Distant), o0, o1, low - valance, top, colour * 0.95f);
        colliders.Box(AwningGroup, Shapes.At(Vector2.Min(a0, o1), low - valance), Shapes.At(Vector2.Max(a0, o1), top));
    }

    /// <summary>
    /// The parapet's outside and the gravel, and only in the near version (from afar the roofs lie
    /// above the eye) the parapet's inside and top, the stair house, plant boxes and the water tank.
    /// </summary>
    private static void Roof(MeshBuilder plain, MeshBuilder furniture, MeshBuilder grain, GroundRect f, float h, Color colour, CityRandom random)
    {
        var outer = Shapes.Corners(f);
        var roof = f.Inset(ParapetThickness);
        var inner = Shapes.Corners(roof);
        var top = h + ParapetHeight;
        for (var i = 0; i < 4; i++)
        {
            var j = (i + 1) % 4;
            Shapes.Wall(plain, outer[i], outer[j], h, top, colour * 0.9f);
            Shapes.Wall(furniture, inner[j], inner[i], h, top, colour * 0.75f);
            Shapes.FlatQuad(furniture, outer[i], outer[j], inner[j], inner[i], top, colour * 0.95f);
        }
        Shapes.Flat(grain, roof, h + 0.02f, Palette.Roofs[random.Next(Palette.Roofs.Length)], 4f);

        var housing = new Vector2(random.Range(3f, 5f), random.Range(3f, 4.5f));
        if (roof.Size.X > housing.X + 2f && roof.Size.Y > housing.Y + 2f)
            Shapes.Block(furniture, Place(roof, housing, random), h, h + random.Range(2.6f, 3.4f), colour * 0.85f, Palette.LightMetal);
        for (var i = random.Next(3); i >= 0; i--)
        {
            var size = new Vector2(random.Range(1.2f, 2.2f), random.Range(0.9f, 1.4f));
            if (roof.Size.X > size.X + 1f && roof.Size.Y > size.Y + 1f)
                Shapes.Block(furniture, Place(roof, size, random), h, h + 1f, Palette.LightMetal, new Color(0.8f, 0.81f, 0.82f));
        }
        if (h > 20f && random.NextFloat() < 0.35f && roof.Size.X > 5f && roof.Size.Y > 5f)
        {
            var spot = Place(roof, new Vector2(3f, 3f), random).Centre;
            Shapes.Block(furniture, Shapes.Rect(spot, 2.6f, 2.6f), h, h + 0.6f, Palette.Metal, Palette.Metal);
            furniture.AddCylinder(Shapes.At(spot, h + 1.8f), 1.2f, 1.2f, 2.4f, 8, Palette.Wood, caps: false);
            furniture.AddCylinder(Shapes.At(spot, h + 3.15f), 1.3f, 0.1f, 0.3f, 8, Palette.Metal);
        }
    }

    /// <summary>A rectangle of the given size somewhere on the roof, half a metre clear of its edge.</summary>
    private static GroundRect Place(GroundRect roof, Vector2 size, CityRandom random)
    {
        var min = roof.Min + new Vector2(0.5f) + size * 0.5f;
        var max = roof.Max - new Vector2(0.5f) - size * 0.5f;
        var c = new Vector2(min.X <= max.X ? random.Range(min.X, max.X) : roof.Centre.X, min.Y <= max.Y ? random.Range(min.Y, max.Y) : roof.Centre.Y);
        return Shapes.Rect(c, size.X, size.Y);
    }
}
