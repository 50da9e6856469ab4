/*
 * Paint stacks the park's flat layers at the block centre, each 0.01 above the last (lawn, paths,
 * plaza), because surfaces at equal height would flicker against each other. The fountain and
 * benches then stand at plaza height and share one plain builder. Bench changes that builder's
 * matrix and must put it back before the next shape is added.
 */
using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// The park: lawns behind the sidewalk, two paved paths crossing at a round plaza with a fountain,
/// and benches round the plaza facing the water. Its trees come with the city's other trees.
/// </summary>
internal static class ParkPainter
{
    private const float PathHalfWidth = 2f;
    private const float PlazaRadius = 12f;
    private const int PlazaSides = 20;
    private const int Benches = 8;

    public static void Paint(CityPlan plan, CityBlock park, SceneryChunks chunks)
    {
        var y = plan.Description.KerbHeight;
        var area = park.Interior;
        var c = area.Centre;
        Shapes.Flat(chunks.At(c, Surface.Grain), area, y + 0.01f, Palette.Grass, 6f);
        var paving = chunks.At(c, Surface.Paving);
        Shapes.Flat(paving, new GroundRect(new Vector2(c.X - PathHalfWidth, area.Min.Y), new Vector2(c.X + PathHalfWidth, area.Max.Y)), y + 0.02f, Palette.Plaza, 2f);
        Shapes.Flat(paving, new GroundRect(new Vector2(area.Min.X, c.Y - PathHalfWidth), new Vector2(area.Max.X, c.Y + PathHalfWidth)), y + 0.02f, Palette.Plaza, 2f);
        // Lying above both paths, the disc hides the square where they cross.
        Shapes.FlatPolygon(paving, Circle(c, PlazaRadius, PlazaSides), y + 0.03f, Palette.Plaza, 2f);
        var plain = chunks.At(c, Surface.Plain);
        Fountain(plain, c, y + 0.03f);
        for (var i = 0; i < Benches; i++)
        {
            // Between the paths, facing the fountain.
            var angle = MathF.Tau * (i + 0.5f) / Benches;
            // The half step puts benches at 22.5, 67.5 degrees and so on, about 4 from the nearest
            // path's centre line and clear of its half width of 2. Sine goes to X so that angle 0
            // points along +Z, as yaw does; adding 180 then turns the sitter inward.
            var spot = c + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * (PlazaRadius - 1.5f);
            Bench(plain, spot, angle * MathX.Rad2Deg + 180f, y + 0.03f);
        }
    }

    private static List<Vector2> Circle(Vector2 c, float radius, int sides) =>
        Enumerable.Range(0, sides).Select(i => c + new Vector2(MathF.Cos(MathF.Tau * i / sides), MathF.Sin(MathF.Tau * i / sides)) * radius).ToList();

    private static void Fountain(MeshBuilder b, Vector2 c, float y)
    {
        var stone = new Color(0.82f, 0.8f, 0.76f);
        // Centred at half its height, so it stands on y; the stone polygon closes the top in place
        // of caps.
        b.AddCylinder(Shapes.At(c, y + 0.3f), 4.2f, 4.2f, 0.6f, 16, stone, caps: false);
        Shapes.FlatPolygon(b, Circle(c, 4.2f, 16), y + 0.6f, stone);
        // The smaller radius leaves a 0.4 stone rim, and the extra 0.02 keeps the water above the
        // stone.
        Shapes.FlatPolygon(b, Circle(c, 3.8f, 16), y + 0.62f, Palette.Water);
        // The column runs from 0.6 to 2.2 and ends inside the bowl, which starts at 2.1, so no gap
        // shows.
        b.AddCylinder(Shapes.At(c, y + 1.4f), 0.35f, 0.3f, 1.6f, 8, stone, caps: false);
        b.AddCylinder(Shapes.At(c, y + 2.3f), 0.3f, 1.3f, 0.4f, 10, stone);
        b.AddCylinder(Shapes.At(c, y + 2.52f), 1.15f, 1.15f, 0.02f, 10, Palette.Water);
    }

    /// <summary>A bench whose sitter faces along the yaw.</summary>
    private static void Bench(MeshBuilder b, Vector2 spot, float yaw, float y)
    {
        var saved = b.Matrix;
        // Rotation comes first; the other order would swing the bench round the world origin.
        b.Matrix = Matrix4x4.CreateRotationY(yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(Shapes.At(spot, y));
        b.AddBox(new Vector3(0, 0.45f, 0), new Vector3(1.8f, 0.07f, 0.5f), Palette.Wood);
        // The back sits at negative Z, so the sitter faces local +Z.
        b.AddBox(new Vector3(0, 0.78f, -0.25f), new Vector3(1.8f, 0.4f, 0.06f), Palette.Wood);
        b.AddBox(new Vector3(-0.75f, 0.22f, 0), new Vector3(0.08f, 0.44f, 0.45f), Palette.Metal);
        b.AddBox(new Vector3(0.75f, 0.22f, 0), new Vector3(0.08f, 0.44f, 0.45f), Palette.Metal);
        b.Matrix = saved;
    }
}
