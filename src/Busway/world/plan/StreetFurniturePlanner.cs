using System.Numerics;

namespace Busway.World.Plan;

/// <summary>Lines the sidewalks with lamps and trees, keeping crossings, stops, the fuel lot and the arch clear, and plants the park.</summary>
internal static class StreetFurniturePlanner
{
    private const float LightSpacing = 30f;
    private const float TreeSpacing = 10f;
    private const float EndMargin = 5f;

    // Lamps and trees stand at the back of the sidewalk, by the buildings. A bus turning hard out of
    // the kerb lane sweeps its nose and side over the front of the sidewalk at once; there it mounts
    // the kerb and drives on to the buildings instead of being pinned by a post it never saw. The
    // front 2.8 m stay clear, a bus's width, so a bus can also drive along the sidewalk.
    private const float LightFromKerb = 3.3f;
    private const float TreeFromKerb = 3f;

    public static (IReadOnlyList<TreeSite> Trees, IReadOnlyList<StreetLight> Lights) Plan(CityPlan plan)
    {
        var random = new CityRandom(plan.Description.Seed ^ 0x5EED);
        var trees = new List<TreeSite>();
        var lights = new List<StreetLight>();
        foreach (var strip in plan.SidewalkStrips)
        {
            var lampsHere = new List<float>();
            foreach (var along in Positions(strip, LightSpacing))
            {
                var p = OnStrip(strip, along, LightFromKerb);
                if (!IsClear(plan, p)) continue;
                lights.Add(new StreetLight(p, strip.KerbSide.Yaw()));
                lampsHere.Add(along);
            }
            foreach (var along in Positions(strip, TreeSpacing))
            {
                var p = OnStrip(strip, along, TreeFromKerb);
                if (lampsHere.Any(l => MathF.Abs(l - along) < 4f) || !IsClear(plan, p)) continue;
                trees.Add(new TreeSite(p, random.Range(5f, 8f)));
            }
        }
        // The park draws from its own sequence, so moving the street's furniture leaves its trees be.
        trees.AddRange(ParkTrees(plan, new CityRandom(plan.Description.Seed ^ 0x9A7C)));
        return (trees, lights);
    }

    private static IEnumerable<float> Positions(SidewalkStrip strip, float spacing)
    {
        var length = strip.KerbSide.IsNorthSouth() ? strip.Area.Size.X : strip.Area.Size.Y;
        var usable = length - 2 * EndMargin;
        if (usable < 0) yield break;
        var count = (int)MathF.Floor(usable / spacing);
        var start = EndMargin + (usable - count * spacing) * 0.5f;
        for (var i = 0; i <= count; i++) yield return start + i * spacing;
    }

    /// <summary>A point <paramref name="along"/> the strip's length, <paramref name="fromKerb"/> metres in from its kerb.</summary>
    private static Vector2 OnStrip(SidewalkStrip strip, float along, float fromKerb)
    {
        var a = strip.Area;
        return strip.KerbSide switch
        {
            Heading.South => new Vector2(a.Min.X + along, a.Min.Y + fromKerb),
            Heading.North => new Vector2(a.Min.X + along, a.Max.Y - fromKerb),
            Heading.West => new Vector2(a.Min.X + fromKerb, a.Min.Y + along),
            _ => new Vector2(a.Max.X - fromKerb, a.Min.Y + along),
        };
    }

    private static bool IsClear(CityPlan plan, Vector2 p)
    {
        if (plan.Crossings.Any(c => (c.Area with { Length = c.Area.Length + 4f, Width = c.Area.Width + 4f }).Contains(p))) return false;
        if (plan.BusStops.Any(s => (s.Platform with { Length = s.Platform.Length + 8f, Width = s.Platform.Width + 2f }).Contains(p))) return false;
        var lot = plan.FuelStation.Lot;
        if ((lot with { Length = lot.Length + 4f, Width = lot.Width + 4f }).Contains(p)) return false;
        return Vector2.Distance(p, plan.FinishArch.LeftPillar) > 4f && Vector2.Distance(p, plan.FinishArch.RightPillar) > 4f;
    }

    /// <summary>A loose grid of trees over the park's lawns, leaving the central plaza and the two cross paths open.</summary>
    private static IEnumerable<TreeSite> ParkTrees(CityPlan plan, CityRandom random)
    {
        foreach (var park in plan.Blocks.Where(b => b.Kind == BlockKind.Park))
        {
            var area = park.Interior.Inset(3f);
            var centre = area.Centre;
            for (var x = area.Min.X; x <= area.Max.X; x += 9f)
            {
                for (var z = area.Min.Y; z <= area.Max.Y; z += 9f)
                {
                    var p = new Vector2(x + random.Range(-2.5f, 2.5f), z + random.Range(-2.5f, 2.5f));
                    if (!area.Contains(p) || Vector2.Distance(p, centre) < 14f) continue;
                    if (MathF.Abs(p.X - centre.X) < 3.5f || MathF.Abs(p.Y - centre.Y) < 3.5f) continue;
                    yield return new TreeSite(p, random.Range(6f, 10f));
                }
            }
        }
    }
}
