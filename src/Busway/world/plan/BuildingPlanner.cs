/*
 * Turns the plan's blocks into building lots, skipping parks and trimming the fuel station's block
 * first. Plan cuts each area into a grid with Splits and draws every building's look from one
 * random sequence seeded by the city description. The order of draws is part of the result: an
 * added or moved draw changes the buildings after it.
 */
using System.Numerics;

namespace Busway.World.Plan;

/// <summary>Splits each built-up block into two or three lots each way and gives every building its look.</summary>
internal static class BuildingPlanner
{
    private const float Setback = 1f;
    private const float Gap = 1f;

    public static IReadOnlyList<BuildingLot> Plan(CityPlan plan)
    {
        var random = new CityRandom(plan.Description.Seed);
        var reach = plan.Bounds.Max.Length();
        var lots = new List<BuildingLot>();
        foreach (var block in plan.Blocks)
        {
            if (block.Kind == BlockKind.Park) continue;
            var area = block.Interior.Inset(Setback);
            if (block.Kind == BlockKind.FuelStation) area = BehindFuelLot(plan, area);
            // 1 at the origin, falling to 0 at the distance of the bounds' Max corner.
            var centrality = 1f - Math.Clamp(block.Bounds.Centre.Length() / reach, 0f, 1f);
            var xs = Splits(area.Min.X, area.Max.X, 2 + random.Next(2), random);
            var zs = Splits(area.Min.Y, area.Max.Y, 2 + random.Next(2), random);
            for (var i = 0; i + 1 < xs.Count; i++)
            {
                for (var j = 0; j + 1 < zs.Count; j++)
                {
                    var footprint = new GroundRect(new Vector2(xs[i], zs[j]), new Vector2(xs[i + 1], zs[j + 1])).Inset(Gap);
                    // Taller towers gather toward the middle of town; floors are about 3.2 m.
                    var height = MathF.Round((9f + random.Range(0f, 18f)) * (0.8f + 1.2f * centrality) / 3.2f) * 3.2f;
                    lots.Add(new BuildingLot(block.Cell, footprint, Math.Max(6.4f, height), random.Next(BuildingLot.ColourCount), random.Next(BuildingLot.WindowPatternCount)));
                }
            }
        }
        return lots;
    }

    private static List<float> Splits(float min, float max, int parts, CityRandom random)
    {
        // Inner cuts move by at most 15% of a step, so they stay in ascending order and neighbours
        // keep at least 0.7 of a step between them.
        var step = (max - min) / parts;
        var cuts = new List<float> { min };
        for (var k = 1; k < parts; k++) cuts.Add(min + step * k + random.Range(-0.15f, 0.15f) * step);
        cuts.Add(max);
        return cuts;
    }

    private static GroundRect BehindFuelLot(CityPlan plan, GroundRect area)
    {
        var lot = plan.FuelStation.Lot.BoundingBox();
        // The side facing the road; the buildings keep the opposite side, starting 2 m beyond the
        // station's lot.
        var towardRoad = plan.Description.FuelFrontage.Heading.TurnLeft();
        return towardRoad switch
        {
            Heading.West => area with { Min = new Vector2(lot.Max.X + 2f, area.Min.Y) },
            Heading.East => area with { Max = new Vector2(lot.Min.X - 2f, area.Max.Y) },
            Heading.South => area with { Min = new Vector2(area.Min.X, lot.Max.Y + 2f) },
            _ => area with { Max = new Vector2(area.Max.X, lot.Min.Y - 2f) },
        };
    }
}
