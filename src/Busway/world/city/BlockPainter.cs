using System.Numerics;
using Busway.Platform;
using Busway.World.Plan;

namespace Busway.World.City;

/// <summary>
/// Raises every block to kerb height: a paved top, a ring of kerb stones and the kerb face, the
/// rounded corners matching the asphalt fillets. The fuel lot is cut out to road level. Colliders
/// are a cross of boxes plus a fan of them inside each rounded corner, so wheels climb the kerb where it is drawn.
/// </summary>
internal static class BlockPainter
{
    public const string ColliderGroup = "Sidewalks";

    /// <summary>Colliders reach this far below the road so nothing thin lies under a wheel.</summary>
    public const float ColliderDepth = 0.5f;

    private const float KerbStoneWidth = 0.3f;
    private const float PavingTile = 2f;
    private static readonly Color KerbTop = new(0.82f, 0.82f, 0.8f);

    public static void Paint(CityPlan plan, CityBlock block, SceneryChunks chunks, ColliderLog colliders)
    {
        var kerb = plan.Description.KerbHeight;
        GroundRect? notch = block.Kind == BlockKind.FuelStation ? plan.FuelStation.Lot.BoundingBox() : null;
        var outline = Outline.RoundedRect(block.Bounds, plan.Description.CornerRadius, Outline.CornerSegments, notch);
        var inner = Outline.Inset(outline, KerbStoneWidth);
        var centre = block.Bounds.Centre;
        var plain = chunks.At(centre, Surface.Plain);
        for (var i = 0; i < outline.Count; i++)
        {
            var j = (i + 1) % outline.Count;
            Shapes.Wall(plain, outline[i], outline[j], 0f, kerb, Palette.Kerb);
            Shapes.FlatQuad(plain, outline[i], outline[j], inner[j], inner[i], kerb, KerbTop);
        }
        Shapes.FlatPolygon(chunks.At(centre, Surface.Paving), inner, kerb, Palette.Sidewalk, PavingTile);

        foreach (var area in RaisedAreas(block.Bounds, plan.Description.CornerRadius))
        {
            foreach (var piece in notch is { } hole ? Subtract(area, hole) : [area])
                colliders.Box(ColliderGroup, piece, -ColliderDepth, kerb);
        }
    }

    /// <summary>The sidewalk ring outside the outer roads, kerbed on its inner edge.</summary>
    public static void PaintOuterRing(CityPlan plan, SceneryChunks chunks, ColliderLog colliders)
    {
        var kerb = plan.Description.KerbHeight;
        var e = plan.RoadEnvelope;
        var o = plan.Bounds;
        GroundRect[] sides =
        [
            new(o.Min, new Vector2(o.Max.X, e.Min.Y)),
            new(new Vector2(o.Min.X, e.Max.Y), o.Max),
            new(new Vector2(o.Min.X, e.Min.Y), new Vector2(e.Min.X, e.Max.Y)),
            new(new Vector2(e.Max.X, e.Min.Y), new Vector2(o.Max.X, e.Max.Y)),
        ];
        foreach (var side in sides)
        {
            colliders.Box(ColliderGroup, side, -ColliderDepth, kerb);
            // Split along its length so each piece lands in the chunk it borders.
            var pieces = (int)MathF.Ceiling(MathF.Max(side.Size.X, side.Size.Y) / plan.Pitch);
            for (var k = 0; k < pieces; k++)
            {
                var piece = side.Size.X > side.Size.Y
                    ? new GroundRect(new Vector2(side.Min.X + side.Size.X * k / pieces, side.Min.Y), new Vector2(side.Min.X + side.Size.X * (k + 1) / pieces, side.Max.Y))
                    : new GroundRect(new Vector2(side.Min.X, side.Min.Y + side.Size.Y * k / pieces), new Vector2(side.Max.X, side.Min.Y + side.Size.Y * (k + 1) / pieces));
                var inward = Vector2.Clamp(piece.Centre, e.Min, e.Max);
                Shapes.Flat(chunks.At(inward, Surface.Paving), piece, kerb, Palette.Sidewalk, PavingTile);
                var plain = chunks.At(inward, Surface.Plain);
                var k4 = Shapes.Corners(piece);
                for (var i = 0; i < 4; i++)
                {
                    var m = (k4[i] + k4[(i + 1) % 4]) * 0.5f;
                    var onEdge = MathF.Abs(m.X - side.Min.X) < 1e-3f || MathF.Abs(m.X - side.Max.X) < 1e-3f
                        || MathF.Abs(m.Y - side.Min.Y) < 1e-3f || MathF.Abs(m.Y - side.Max.Y) < 1e-3f;
                    if (onEdge) Shapes.Wall(plain, k4[i], k4[(i + 1) % 4], 0f, kerb, Palette.Kerb);
                }
            }
        }
    }

    /// <summary>
    /// A cross of two boxes and, in each rounded corner, a fan of boxes reaching the arc every 15°;
    /// what they leave uncovered lies within 0.6 m of the curve.
    /// </summary>
    public static IEnumerable<GroundRect> RaisedAreas(GroundRect bounds, float radius)
    {
        yield return new GroundRect(new Vector2(bounds.Min.X + radius, bounds.Min.Y), new Vector2(bounds.Max.X - radius, bounds.Max.Y));
        yield return new GroundRect(new Vector2(bounds.Min.X, bounds.Min.Y + radius), new Vector2(bounds.Max.X, bounds.Max.Y - radius));
        foreach (var corner in Shapes.Corners(bounds))
        {
            var sx = corner.X == bounds.Min.X ? -1f : 1f;
            var sz = corner.Y == bounds.Min.Y ? -1f : 1f;
            var centre = corner - new Vector2(sx, sz) * radius;
            for (var step = 1; step < 6; step++)
            {
                var angle = MathF.PI / 12 * step;
                var reach = centre + new Vector2(sx * MathF.Cos(angle), sz * MathF.Sin(angle)) * radius;
                yield return new GroundRect(Vector2.Min(centre, reach), Vector2.Max(centre, reach));
            }
        }
    }

    /// <summary>What is left of a rectangle after a hole is taken out of it: up to four rectangles.</summary>
    public static IEnumerable<GroundRect> Subtract(GroundRect a, GroundRect hole)
    {
        if (hole.Min.X >= a.Max.X || hole.Max.X <= a.Min.X || hole.Min.Y >= a.Max.Y || hole.Max.Y <= a.Min.Y)
        {
            yield return a;
            yield break;
        }
        if (hole.Min.X > a.Min.X) yield return new GroundRect(a.Min, new Vector2(hole.Min.X, a.Max.Y));
        if (hole.Max.X < a.Max.X) yield return new GroundRect(new Vector2(hole.Max.X, a.Min.Y), a.Max);
        var x0 = MathF.Max(a.Min.X, hole.Min.X);
        var x1 = MathF.Min(a.Max.X, hole.Max.X);
        if (hole.Min.Y > a.Min.Y) yield return new GroundRect(new Vector2(x0, a.Min.Y), new Vector2(x1, hole.Min.Y));
        if (hole.Max.Y < a.Max.Y) yield return new GroundRect(new Vector2(x0, hole.Max.Y), new Vector2(x1, a.Max.Y));
    }
}
