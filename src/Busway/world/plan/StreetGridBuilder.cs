/*
 * Turns a CityPlan's description into the street grid's lists, each built by its own method and
 * returned new. The methods hold no state: they read block counts and widths from the plan's
 * Description and leave positions to plan helpers such as Point, LaneCentre and JunctionCentre.
 * Some build on lists the plan already holds: Lanes reads DirectedSegments, Crossings reads
 * Junctions, and SidewalkStrips reads Blocks and the fuel station's lot. Those must therefore be
 * obtainable from the plan before the method that reads them runs.
 */
using System.Numerics;

namespace Busway.World.Plan;

/// <summary>Lays out the grid itself: road lines, segments, lanes, junctions, crossings, blocks and sidewalks.</summary>
internal static class StreetGridBuilder
{
    public static IReadOnlyList<RoadLine> RoadLines(CityPlan plan)
    {
        var d = plan.Description;
        var lines = new List<RoadLine>();
        // The bound is inclusive because blocks lie between roads: 3 blocks across need 4 avenues.
        for (var i = 0; i <= d.BlocksX; i++)
            lines.Add(new RoadLine(RoadAxis.NorthSouth, i, plan.JunctionCentre(i, 0), plan.JunctionCentre(i, d.BlocksZ)));
        for (var j = 0; j <= d.BlocksZ; j++)
            lines.Add(new RoadLine(RoadAxis.EastWest, j, plan.JunctionCentre(0, j), plan.JunctionCentre(d.BlocksX, j)));
        return lines;
    }

    /// <summary>
    /// Every stretch of road is in the directed list twice, once per direction. Keeping North and
    /// East leaves one entry per stretch, and a sideways offset of 0 puts both end points on the
    /// road's centre line.
    /// </summary>
    public static IReadOnlyList<RoadSegment> RoadSegments(CityPlan plan) => DirectedSegments(plan)
        .Where(s => s.Heading is Heading.North or Heading.East)
        .Select(s => new RoadSegment(
            s.Heading == Heading.North ? RoadAxis.NorthSouth : RoadAxis.EastWest,
            s.Line,
            s.Segment,
            plan.Point(s, 0, 0),
            plan.Point(s, plan.SegmentLength, 0),
            plan.Description.RoadWidth))
        .ToList();

    /// <summary>
    /// Two entries per stretch between neighbouring junctions. A grid of 2 by 3 blocks gives 3
    /// avenues × 3 stretches × 2 directions = 18, plus 4 streets × 2 × 2 = 16, so 34 in all.
    /// </summary>
    public static IReadOnlyList<DirectedSegment> DirectedSegments(CityPlan plan)
    {
        var d = plan.Description;
        var segments = new List<DirectedSegment>();
        for (var i = 0; i <= d.BlocksX; i++)
        {
            for (var r = 0; r < d.BlocksZ; r++)
            {
                segments.Add(new DirectedSegment(Heading.North, i, r));
                // South shares North's line and segment numbers, so the segment number names the
                // stretch of road and does not count along the direction of travel.
                segments.Add(new DirectedSegment(Heading.South, i, r));
            }
        }
        for (var j = 0; j <= d.BlocksZ; j++)
        {
            for (var c = 0; c < d.BlocksX; c++)
            {
                segments.Add(new DirectedSegment(Heading.East, j, c));
                segments.Add(new DirectedSegment(Heading.West, j, c));
            }
        }
        return segments;
    }

    /// <summary>
    /// Lanes come out grouped by directed segment, with lane 0 first in each group; SiteBuilder
    /// berths buses in lane 0. Each runs the segment's full length, from 0 to SegmentLength.
    /// </summary>
    public static IReadOnlyList<Lane> Lanes(CityPlan plan) => plan.DirectedSegments
        .SelectMany(s => Enumerable.Range(0, plan.Description.LanesPerDirection).Select(k => new Lane(
            s, k, plan.LaneCentre(s, k, 0), plan.LaneCentre(s, k, plan.SegmentLength), plan.Description.LaneWidth)))
        .ToList();

    /// <summary>
    /// Ordered row by row, so junction (i, j) sits at index j × (BlocksX + 1) + i.
    /// </summary>
    public static IReadOnlyList<Junction> Junctions(CityPlan plan)
    {
        var d = plan.Description;
        var junctions = new List<Junction>();
        for (var j = 0; j <= d.BlocksZ; j++)
        {
            for (var i = 0; i <= d.BlocksX; i++)
            {
                var centre = plan.JunctionCentre(i, j);
                // The one-argument Vector2 sets both components, which makes the junction a square
                // as wide as the road.
                var half = new Vector2(plan.HalfRoad);
                // Only headings with a segment leaving this junction become arms. Crossings relies
                // on this filter when it unwraps Leaving without a check.
                var arms = Enum.GetValues<Heading>().Where(h => plan.Leaving(i, j, h) is not null).ToList();
                junctions.Add(new Junction(i, j, centre, new GroundRect(centre - half, centre + half), arms));
            }
        }
        return junctions;
    }

    /// <summary>
    /// One crossing per arm, so a stretch of road between two junctions gets one near each end.
    /// </summary>
    public static IReadOnlyList<Crossing> Crossings(CityPlan plan) => plan.Junctions
        .SelectMany(j => j.Arms.Select(arm =>
        {
            // Cannot be null here, since the junction's arms were chosen by this same call
            // returning a value.
            var leaving = plan.Leaving(j.Column, j.Row, arm)!.Value;
            // The rectangle's long axis is turned to the right of the arm, across the road, so
            // RoadWidth spans it from kerb to kerb and CrossingWidth is measured along the street.
            var area = new OrientedRect(
                plan.Point(leaving, plan.CrossingAlong, 0),
                GroundMath.Right(arm.Direction()),
                plan.Description.RoadWidth,
                CityPlan.CrossingWidth);
            return new Crossing(area, j.Column, j.Row, arm);
        }))
        .ToList();

    public static IReadOnlyList<CityBlock> Blocks(CityPlan plan)
    {
        var d = plan.Description;
        // The station's block is not named in the description; it follows from the frontage
        // segment.
        var fuelBlock = CityDescriptionCheck.BlockBeside(d, d.FuelFrontage);
        var blocks = new List<CityBlock>();
        for (var r = 0; r < d.BlocksZ; r++)
        {
            for (var c = 0; c < d.BlocksX; c++)
            {
                var cell = new BlockCell(c, r);
                // A block reaches from kerb to kerb: with avenues at 0 and 100 and a half road of
                // 7, it spans 7 to 93.
                var bounds = new GroundRect(
                    new Vector2(plan.AvenueX(c) + plan.HalfRoad, plan.StreetZ(r) + plan.HalfRoad),
                    new Vector2(plan.AvenueX(c + 1) - plan.HalfRoad, plan.StreetZ(r + 1) - plan.HalfRoad));
                // The park is tested first, so it wins if both cells are the same.
                var kind = cell == d.Park ? BlockKind.Park : cell == fuelBlock ? BlockKind.FuelStation : BlockKind.Buildings;
                blocks.Add(new CityBlock(cell, bounds, bounds.Inset(d.SidewalkWidth), kind));
            }
        }
        return blocks;
    }

    /// <summary>
    /// The straight sidewalks along every block edge, between the rounded corners (the quarter rings at
    /// the corners are left to whoever draws them), cut around the fuel lot, plus the sidewalk outside the outer ring.
    /// </summary>
    public static IReadOnlyList<SidewalkStrip> SidewalkStrips(CityPlan plan)
    {
        var d = plan.Description;
        var w = d.SidewalkWidth;
        var r = d.CornerRadius;
        var strips = new List<SidewalkStrip>();
        // Four strips per block, each lying inside the bounds, one sidewalk wide and shortened by
        // the corner radius at both ends. An 80 m edge with a 6 m radius gets a 68 m strip.
        foreach (var block in plan.Blocks)
        {
            var b = block.Bounds;
            strips.Add(new SidewalkStrip(new GroundRect(new Vector2(b.Min.X + r, b.Min.Y), new Vector2(b.Max.X - r, b.Min.Y + w)), Heading.South));
            strips.Add(new SidewalkStrip(new GroundRect(new Vector2(b.Min.X + r, b.Max.Y - w), new Vector2(b.Max.X - r, b.Max.Y)), Heading.North));
            strips.Add(new SidewalkStrip(new GroundRect(new Vector2(b.Min.X, b.Min.Y + r), new Vector2(b.Min.X + w, b.Max.Y - r)), Heading.West));
            strips.Add(new SidewalkStrip(new GroundRect(new Vector2(b.Max.X - w, b.Min.Y + r), new Vector2(b.Max.X, b.Max.Y - r)), Heading.East));
        }
        // Outside the ring the road lies inward, so kerb sides are reversed: the southern strip
        // faces North. The first two strips take the full width, corners included, and the last
        // two fit between them, so none overlap.
        var e = plan.RoadEnvelope;
        var o = plan.Bounds;
        strips.Add(new SidewalkStrip(new GroundRect(o.Min, new Vector2(o.Max.X, e.Min.Y)), Heading.North));
        strips.Add(new SidewalkStrip(new GroundRect(new Vector2(o.Min.X, e.Max.Y), o.Max), Heading.South));
        strips.Add(new SidewalkStrip(new GroundRect(new Vector2(o.Min.X, e.Min.Y), new Vector2(e.Min.X, e.Max.Y)), Heading.East));
        strips.Add(new SidewalkStrip(new GroundRect(new Vector2(e.Max.X, e.Min.Y), new Vector2(o.Max.X, e.Max.Y)), Heading.West));
        // Every strip goes through the cut, but those clear of the lot come back unchanged.
        return strips.SelectMany(s => CutAround(s, plan.FuelStation.Lot.BoundingBox())).ToList();
    }

    /// <summary>
    /// Yields the strip whole, or what is left of it on either side of the hole. A strip from X 10
    /// to 90 with a hole from 20 to 80 gives 10–20 and 80–90, both keeping the strip's kerb side.
    /// </summary>
    private static IEnumerable<SidewalkStrip> CutAround(SidewalkStrip strip, GroundRect hole)
    {
        var a = strip.Area;
        // Strict comparisons: a strip that only touches the hole's edge is not cut.
        var overlaps = a.Min.X < hole.Max.X && a.Max.X > hole.Min.X && a.Min.Y < hole.Max.Y && a.Max.Y > hole.Min.Y;
        if (!overlaps)
        {
            yield return strip;
            yield break;
        }
        // The cut runs across the strip's full width even where the hole covers part of it. A
        // square strip is treated as running along X.
        var alongX = a.Size.X >= a.Size.Y;
        if (alongX)
        {
            // A piece is kept only when it has some length, so a hole that covers the whole strip
            // yields nothing.
            if (hole.Min.X > a.Min.X) yield return strip with { Area = new GroundRect(a.Min, new Vector2(hole.Min.X, a.Max.Y)) };
            if (hole.Max.X < a.Max.X) yield return strip with { Area = new GroundRect(new Vector2(hole.Max.X, a.Min.Y), a.Max) };
        }
        else
        {
            if (hole.Min.Y > a.Min.Y) yield return strip with { Area = new GroundRect(a.Min, new Vector2(a.Max.X, hole.Min.Y)) };
            if (hole.Max.Y < a.Max.Y) yield return strip with { Area = new GroundRect(new Vector2(a.Min.X, hole.Max.Y), a.Max) };
        }
    }
}
