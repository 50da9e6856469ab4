using System.Numerics;
using Busway.Level.Data;
using Busway.Ui;
using Busway.Platform;
using Busway.World.Plan;
using static Busway.Ui.SpritePainter;

namespace Busway.Ads.House;

/// <summary>
/// A level as a map for its advert: the city's blocks and parks between the streets, the route the
/// bus drives from its start through every stop, and a pin on each stop in its colour.
/// </summary>
internal static class LevelMapArt
{
    public const int Width = 960, Height = 540;
    private const float Border = 24;
    /// <summary>The map keeps to the left of the picture; the advert's words take the right.</summary>
    public const float MapShare = 0.57f;

    private static readonly Color Street = Color.FromHex("#56606E");
    private static readonly Color Pavement = Color.FromHex("#A8A296");
    private static readonly Color Houses = Color.FromHex("#E7DFCF");
    private static readonly Color Park = Color.FromHex("#8CBF72");
    private static readonly Color Station = Color.FromHex("#E9C46A");
    private static readonly Color Route = Color.FromHex("#F2B632");
    private static readonly Color Roof = Color.FromHex("#CFC5B3");

    public static Texture2D Paint(LevelLayout level, CityPlan city)
    {
        var p = new SpritePainter(Width, Height, "Advert map of level " + level.Number);
        p.Layer(Color.FromHex("#1B2A3C"), p.All);
        var bounds = city.Bounds;
        var area = new Vector2(Width * MapShare, Height);
        var scale = MathF.Min((area.X - 2 * Border) / bounds.Size.X, (area.Y - 2 * Border) / bounds.Size.Y);
        var offset = area / 2 - new Vector2(bounds.Centre.X, -bounds.Centre.Y) * scale;
        // North (+z on the ground) is up on the map.
        Vector2 Map(Vector2 g) => new Vector2(g.X, -g.Y) * scale + offset;

        var min = Map(new Vector2(bounds.Min.X, bounds.Max.Y));
        var max = Map(new Vector2(bounds.Max.X, bounds.Min.Y));
        p.Layer(Street, RoundRect(min.X, min.Y, max.X - min.X, max.Y - min.Y, 10));
        foreach (var block in city.Blocks)
        {
            Rect(p, Map, block.Bounds, Pavement, 6 * scale);
            Rect(p, Map, block.Interior, block.Kind switch { BlockKind.Park => Park, BlockKind.FuelStation => Station, _ => Houses }, 3 * scale);
        }
        // Roofs darker the taller the building, and the trees, as a plan drawn from above shows them.
        foreach (var b in city.Buildings)
            Rect(p, Map, b.Footprint.Inset(0.8f), Color.Lerp(Roof, Color.FromHex("#8F8676"), Math.Clamp(b.Height / 60f, 0f, 1f)), 1.5f * scale);
        foreach (var tree in city.Trees)
        {
            var at = Map(tree.Position);
            p.Layer(Color.FromHex("#4E8A3E"), Circle(at.X, at.Y, MathF.Max(1.6f, 2.2f * scale)));
        }

        var routes = new RouteFinder(city);
        var from = level.Start;
        var legs = new List<IReadOnlyList<Vector2>>();
        foreach (var step in level.Missions)
        {
            if (routes.Find(from, step.Target) is { } route) legs.Add(route.Points);
            from = step.Berth;
        }
        foreach (var width in new[] { 7f, 4f })
            foreach (var leg in legs)
                for (var i = 1; i < leg.Count; i++)
                {
                    var a = Map(leg[i - 1]);
                    var b = Map(leg[i]);
                    p.Layer(width > 5 ? Color.FromHex("#6B4A07") : Route, Segment(a.X, a.Y, b.X, b.Y, width / 2));
                }

        Pin(p, Map(level.Start.Position), Color.FromHex("#3FA34D"));
        foreach (var step in level.Missions)
            Pin(p, Map(step.Target), step.Kind switch
            {
                MissionKind.PickUp => Color.FromHex("#2E6FA7"),
                MissionKind.DropOff => Color.FromHex("#E67E22"),
                MissionKind.Fuel => Color.FromHex("#D64541"),
                _ => Color.FromHex("#F4F1EA"),
            });
        return p.Texture();
    }

    private static void Rect(SpritePainter p, Func<Vector2, Vector2> map, GroundRect r, Color color, float corner)
    {
        var a = map(new Vector2(r.Min.X, r.Max.Y));
        var b = map(new Vector2(r.Max.X, r.Min.Y));
        p.Layer(color, RoundRect(a.X, a.Y, b.X - a.X, b.Y - a.Y, MathF.Min(corner, (b.X - a.X) / 2)));
    }

    /// <summary>A map pin: a white-rimmed disc on a short dark stem, its tip on the point.</summary>
    private static void Pin(SpritePainter p, Vector2 at, Color color)
    {
        p.Layer(Color.Black.WithAlpha(0.35f), Ellipse(at.X, at.Y + 1, 7, 3));
        p.Layer(Color.FromHex("#1B2430"), Polygon(new Vector2(at.X - 6, at.Y - 16), new Vector2(at.X + 6, at.Y - 16), at));
        p.Layer(Color.White, Circle(at.X, at.Y - 20, 12));
        p.Layer(color, Circle(at.X, at.Y - 20, 9));
    }
}
