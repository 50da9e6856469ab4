/*
 * Paint lays one ground collider, then a grid of tinted fields with the city's rectangle cut out,
 * then larger plain tiles out to Reach. Tints, hedgerows and houses draw from one random stream,
 * so adding, removing or reordering a draw changes the landscape after it. Visible shapes go into
 * the builders SceneryChunks returns for a position and surface, while the ground and house boxes
 * go to the ColliderLog.
 */
using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// The country round the city, out past where the fog closes: a patchwork of fields, hedgerow trees
/// along some field edges and a scatter of small houses with pitched roofs near the town, all on one
/// ground collider whose top is the road surface.
/// </summary>
internal static class OutskirtsPainter
{
    public const string GroundGroup = "Ground";
    public const string HouseGroup = "Countryside";
    public const float Reach = 1500f;
    private const float FieldSize = 75f;
    private const float FieldReach = SceneryChunks.NearCountry;
    private const float FarTile = 375f;
    private const float NearReach = 190f;

    private static readonly Color[] FieldTints =
    [
        Palette.Grass,
        Palette.Field,
        new(0.44f, 0.6f, 0.32f),
        new(0.7f, 0.72f, 0.42f),
        new(0.54f, 0.66f, 0.4f),
    ];

    public static void Paint(CityPlan plan, SceneryChunks chunks, TreeModels trees, ColliderLog colliders)
    {
        colliders.Box(GroundGroup, new Vector3(-Reach, -1f, -Reach), new Vector3(Reach, 0f, Reach));
        // The seed depends on the plan alone, so a plan repeats its countryside, yet it differs
        // from the plan's own seed.
        var random = new CityRandom(plan.Description.Seed ^ 0x0F1E1D);
        var city = plan.Bounds;
        // Passed by reference through the hedgerows, so numbering carries on from field to field
        // and no two trees here share an index.
        var treeIndex = 100000;
        // Rounding up keeps the far edge covered: a reach of 400 would need 10.67 fields and get
        // 11.
        var count = (int)MathF.Ceiling(FieldReach * 2 / FieldSize);
        for (var i = 0; i < count; i++)
        {
            for (var j = 0; j < count; j++)
            {
                var min = new Vector2(-FieldReach + i * FieldSize, -FieldReach + j * FieldSize);
                var field = new GroundRect(min, min + new Vector2(FieldSize));
                // The tint is drawn per piece, so a field split by the city edge can show several
                // colours.
                foreach (var piece in BlockPainter.Subtract(field, city))
                {
                    Shapes.Flat(chunks.At(piece.Centre, Surface.Grain), piece, 0f, FieldTints[random.Next(FieldTints.Length)], 8f);
                }
                if (Overlaps(field, city)) continue;
                // Only the fields seen from the edge of town get trees and houses; farther out the fog has them.
                if (MathF.Max(MathF.Abs(field.Centre.X), MathF.Abs(field.Centre.Y)) > city.Max.X + NearReach) continue;
                // The two draws are separate, so a field may get a hedgerow, houses, both or
                // neither.
                if (random.NextFloat() < 0.4f) Hedgerow(field, random, trees, chunks, colliders, ref treeIndex);
                if (random.NextFloat() < 0.5f) Houses(field, random, chunks, colliders);
            }
        }
        // Plain grass beyond the fields, where only the fog is seen.
        for (var x = -Reach; x < Reach; x += FarTile)
            for (var z = -Reach; z < Reach; z += FarTile)
            {
                // The reach divides into exactly eight tiles a side; the clamp matters only if
                // those constants change.
                var tile = new GroundRect(new Vector2(x, z), new Vector2(MathF.Min(x + FarTile, Reach), MathF.Min(z + FarTile, Reach)));
                foreach (var piece in BlockPainter.Subtract(tile, new GroundRect(new Vector2(-FieldReach), new Vector2(FieldReach))))
                    Shapes.Flat(chunks.At(piece.Centre, Surface.Grain), piece, 0f, Palette.Grass, 8f);
            }
    }

    /// <summary>
    /// Strict comparisons mean that rectangles sharing just an edge do not overlap, so a field
    /// touching the city can still be planted.
    /// </summary>
    private static bool Overlaps(GroundRect a, GroundRect b) => a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;

    private static void Hedgerow(GroundRect field, CityRandom random, TreeModels trees, SceneryChunks chunks, ColliderLog colliders, ref int index)
    {
        var alongX = random.NextFloat() < 0.5f;
        // Steps of 8 to 14 starting at 4 and ending before 73 give five to nine trees a row.
        for (var t = 4f; t < FieldSize - 2f; t += random.Range(8f, 14f))
        {
            var p = alongX ? new Vector2(field.Min.X + t, field.Min.Y + 1f) : new Vector2(field.Min.X + 1f, field.Min.Y + t);
            trees.Plant(new TreeSite(p, random.Range(5f, 9f)), 0f, index++, chunks, colliders);
        }
    }

    /// <summary>Two to four cottages along one side of the field, each a box under a ridged roof.</summary>
    private static void Houses(GroundRect field, CityRandom random, SceneryChunks chunks, ColliderLog colliders)
    {
        var houses = 2 + random.Next(3);
        for (var k = 0; k < houses; k++)
        {
            var size = new Vector2(random.Range(7f, 10f), random.Range(6f, 8f));
            // Centres are 55 / houses apart. Four houses stand 13.75 apart, which clears the
            // widest roof at 10.6 including its overhang.
            var c = new Vector2(field.Min.X + 12f + k * (FieldSize - 20f) / houses, field.Max.Y - 10f);
            var footprint = Shapes.Rect(c, size.X, size.Y);
            var b = chunks.At(c, Surface.Plain);
            var wall = Palette.Walls[random.Next(Palette.Walls.Length)];
            var roof = random.NextFloat() < 0.5f ? new Color(0.62f, 0.3f, 0.24f) : new Color(0.38f, 0.38f, 0.42f);
            const float eaves = 3.2f;
            // The rise follows the depth: 6 deep puts the ridge at 5.6, 8 deep at 6.4.
            var ridge = eaves + size.Y * 0.4f;
            var k4 = Shapes.Corners(footprint);
            for (var i = 0; i < 4; i++) Shapes.Wall(b, k4[i], k4[(i + 1) % 4], 0f, eaves, wall);
            // The ridge runs east to west; the gables close the ends.
            var west = footprint.Min.X - 0.3f;
            var east = footprint.Max.X + 0.3f;
            var south = footprint.Min.Y - 0.4f;
            var north = footprint.Max.Y + 0.4f;
            var mid = c.Y;
            // Continues the roof slope over the 0.4 overhang so the roof still meets the wall tops
            // at the eaves. The slope is 0.4 / 0.5 = 0.8, so the drop is 0.32 for every house
            // size.
            var drop = (ridge - eaves) * 0.4f / (size.Y * 0.5f);
            Shapes.Quad(b, new Vector3(west, eaves - drop, south), new Vector3(east, eaves - drop, south), new Vector3(east, ridge, mid), new Vector3(west, ridge, mid), roof, new Vector3(0, 1, -1));
            Shapes.Quad(b, new Vector3(west, eaves - drop, north), new Vector3(east, eaves - drop, north), new Vector3(east, ridge, mid), new Vector3(west, ridge, mid), roof * 0.9f, new Vector3(0, 1, 1));
            foreach (var x in new[] { footprint.Min.X, footprint.Max.X })
            {
                // Exact float equality works because x is an unchanged copy of one of the two
                // values.
                var facing = x == footprint.Min.X ? -Vector3.UnitX : Vector3.UnitX;
                var i0 = b.AddVertex(new Vector3(x, eaves, footprint.Min.Y), facing, Vector2.Zero, wall);
                var i1 = b.AddVertex(new Vector3(x, eaves, footprint.Max.Y), facing, Vector2.Zero, wall);
                var i2 = b.AddVertex(new Vector3(x, ridge, mid), facing, Vector2.Zero, wall);
                // The gables mirror each other, so the index order is swapped to make each
                // triangle's winding agree with its outward normal.
                if (x == footprint.Min.X) b.AddTriangle(i0, i1, i2);
                else b.AddTriangle(i0, i2, i1);
            }
            // One box up to the ridge stands in for the pitched roof, so it also fills the space
            // above the slopes but leaves out the overhang.
            colliders.Box(HouseGroup, footprint, 0f, ridge);
        }
    }
}
