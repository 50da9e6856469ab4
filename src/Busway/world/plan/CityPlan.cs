using System.Numerics;

namespace Busway.World.Plan;

/// <summary>
/// The city grown from a <see cref="CityDescription"/>: every road, lane, junction, sidewalk, crossing,
/// building lot, tree, lamp and named site, plus the ground queries levels and traffic are checked
/// against. Ground points are <see cref="Vector2"/> (world X, world Z); the grid is centred on the origin.
/// </summary>
public sealed class CityPlan
{
    /// <summary>Width of a zebra crossing, walking along its stripes.</summary>
    public const float CrossingWidth = 3f;

    private readonly Dictionary<string, BusStopSite> _stopsById;

    public CityPlan(CityDescription description)
    {
        CityDescriptionCheck.Validate(description);
        Description = description;
        Pitch = description.BlockSize + description.RoadWidth;
        HalfRoad = description.RoadWidth * 0.5f;

        RoadLines = StreetGridBuilder.RoadLines(this);
        RoadSegments = StreetGridBuilder.RoadSegments(this);
        DirectedSegments = StreetGridBuilder.DirectedSegments(this);
        Lanes = StreetGridBuilder.Lanes(this);
        Junctions = StreetGridBuilder.Junctions(this);
        Crossings = StreetGridBuilder.Crossings(this);
        Blocks = StreetGridBuilder.Blocks(this);

        FuelStation = SiteBuilder.FuelStation(this);
        FinishArch = SiteBuilder.FinishArch(this);
        BusStops = description.Stops.Select(s => SiteBuilder.BusStop(this, s)).ToList();
        _stopsById = BusStops.ToDictionary(s => s.Id, StringComparer.Ordinal);

        SidewalkStrips = StreetGridBuilder.SidewalkStrips(this);
        Buildings = BuildingPlanner.Plan(this);
        (Trees, StreetLights) = StreetFurniturePlanner.Plan(this);
    }

    public static CityPlan Default { get; } = new(CityDescription.Default);

    public CityDescription Description { get; }

    /// <summary>Distance between neighbouring road centre lines.</summary>
    public float Pitch { get; }

    public float HalfRoad { get; }

    public float SegmentLength => Description.BlockSize;

    /// <summary>How far before a junction edge turns begin (and after it they end): the kerb corner's radius.</summary>
    public float TurnSetback => Description.CornerRadius;

    /// <summary>Distance from a junction edge to the middle of the crossing on that arm.</summary>
    public float CrossingAlong => Description.CornerRadius + 0.5f + CrossingWidth * 0.5f;

    public IReadOnlyList<RoadLine> RoadLines { get; }
    public IReadOnlyList<RoadSegment> RoadSegments { get; }
    public IReadOnlyList<DirectedSegment> DirectedSegments { get; }
    public IReadOnlyList<Lane> Lanes { get; }
    public IReadOnlyList<Junction> Junctions { get; }
    public IReadOnlyList<Crossing> Crossings { get; }
    public IReadOnlyList<CityBlock> Blocks { get; }
    public IReadOnlyList<SidewalkStrip> SidewalkStrips { get; }
    public IReadOnlyList<BuildingLot> Buildings { get; }
    public IReadOnlyList<TreeSite> Trees { get; }
    public IReadOnlyList<StreetLight> StreetLights { get; }
    public IReadOnlyList<BusStopSite> BusStops { get; }
    public FuelStationSite FuelStation { get; }
    public FinishArchSite FinishArch { get; }

    /// <summary>The kerb-to-kerb area the roads cover, junctions and the outer ring included.</summary>
    public GroundRect RoadEnvelope => new(
        new Vector2(AvenueX(0) - HalfRoad, StreetZ(0) - HalfRoad),
        new Vector2(AvenueX(Description.BlocksX) + HalfRoad, StreetZ(Description.BlocksZ) + HalfRoad));

    /// <summary>Everything built on: the road envelope and the sidewalk outside the outer ring.</summary>
    public GroundRect Bounds => new(
        RoadEnvelope.Min - new Vector2(Description.SidewalkWidth),
        RoadEnvelope.Max + new Vector2(Description.SidewalkWidth));

    public float AvenueX(int line) => (line - Description.BlocksX * 0.5f) * Pitch;

    public float StreetZ(int line) => (line - Description.BlocksZ * 0.5f) * Pitch;

    public Vector2 JunctionCentre(int column, int row) => new(AvenueX(column), StreetZ(row));

    public bool TryGetStop(string id, out BusStopSite site) => _stopsById.TryGetValue(id, out site!);

    public bool Exists(DirectedSegment segment) => segment.Heading.IsNorthSouth()
        ? segment.Line >= 0 && segment.Line <= Description.BlocksX && segment.Segment >= 0 && segment.Segment < Description.BlocksZ
        : segment.Line >= 0 && segment.Line <= Description.BlocksZ && segment.Segment >= 0 && segment.Segment < Description.BlocksX;

    /// <summary>The junction (column, row) a directed segment leaves.</summary>
    public (int Column, int Row) StartJunction(DirectedSegment s) => s.Heading switch
    {
        Heading.North => (s.Line, s.Segment),
        Heading.South => (s.Line, s.Segment + 1),
        Heading.East => (s.Segment, s.Line),
        _ => (s.Segment + 1, s.Line),
    };

    /// <summary>The junction (column, row) a directed segment runs into.</summary>
    public (int Column, int Row) EndJunction(DirectedSegment s) => s.Heading switch
    {
        Heading.North => (s.Line, s.Segment + 1),
        Heading.South => (s.Line, s.Segment),
        Heading.East => (s.Segment + 1, s.Line),
        _ => (s.Segment, s.Line),
    };

    /// <summary>The directed segment leaving a junction the given way, if that arm exists.</summary>
    public DirectedSegment? Leaving(int column, int row, Heading heading)
    {
        var segment = heading switch
        {
            Heading.North => new DirectedSegment(heading, column, row),
            Heading.South => new DirectedSegment(heading, column, row - 1),
            Heading.East => new DirectedSegment(heading, row, column),
            _ => new DirectedSegment(heading, row, column - 1),
        };
        return Exists(segment) ? segment : null;
    }

    /// <summary>Where a vehicle may go at the end of a segment: straight on, right or left (never back).</summary>
    public IReadOnlyList<DirectedSegment> Exits(DirectedSegment from)
    {
        var (column, row) = EndJunction(from);
        var exits = new List<DirectedSegment>(3);
        foreach (var heading in new[] { from.Heading, from.Heading.TurnRight(), from.Heading.TurnLeft() })
        {
            if (Leaving(column, row, heading) is { } next) exits.Add(next);
        }
        return exits;
    }

    /// <summary>A point on a directed segment, <paramref name="along"/> metres past the junction edge it leaves.</summary>
    public Vector2 Point(DirectedSegment segment, float along, float lateral)
    {
        var (column, row) = StartJunction(segment);
        var direction = segment.Heading.Direction();
        return JunctionCentre(column, row) + direction * (HalfRoad + along) + GroundMath.Right(direction) * lateral;
    }

    /// <summary>A rectangle in a segment's frame, between two along distances and two lateral offsets.</summary>
    public OrientedRect RectOnSegment(DirectedSegment segment, float alongFrom, float alongTo, float lateralFrom, float lateralTo) => new(
        Point(segment, (alongFrom + alongTo) * 0.5f, (lateralFrom + lateralTo) * 0.5f),
        segment.Heading.Direction(),
        alongTo - alongFrom,
        lateralTo - lateralFrom);

    /// <summary>Offset of a lane's centre line to the right of the road's centre line (lane 0 is by the kerb).</summary>
    public float LaneOffset(int lane) => HalfRoad - Description.LaneWidth * (lane + 0.5f);

    public Vector2 LaneCentre(DirectedSegment segment, int lane, float along) => Point(segment, along, LaneOffset(lane));

    /// <summary>
    /// The place on a segment running the given way whose right half (out to
    /// <paramref name="maxLateral"/> past the centre line) holds the point, if any.
    /// </summary>
    public LanePosition? Locate(Vector2 p, Heading heading, float maxLateral)
    {
        var origin = new Vector2(AvenueX(0), StreetZ(0));
        var local = (p - origin) / Pitch;
        var segment = heading.IsNorthSouth()
            ? new DirectedSegment(heading, (int)MathF.Round(local.X), (int)MathF.Floor(local.Y))
            : new DirectedSegment(heading, (int)MathF.Round(local.Y), (int)MathF.Floor(local.X));
        if (!Exists(segment)) return null;
        var (column, row) = StartJunction(segment);
        var direction = heading.Direction();
        var offset = p - JunctionCentre(column, row);
        var along = Vector2.Dot(offset, direction) - HalfRoad;
        var lateral = Vector2.Dot(offset, GroundMath.Right(direction));
        if (along < 0 || along > SegmentLength || lateral < -1e-3f || lateral > maxLateral) return null;
        return new LanePosition(segment, along, lateral);
    }

    /// <summary>The segment a vehicle at this pose drives along: on the road's right half, heading within 45° of it.</summary>
    public bool TryLocate(GroundPose pose, out LanePosition position)
    {
        var heading = HeadingExtensions.FromYaw(pose.Yaw);
        var found = GroundMath.YawDifference(pose.Yaw, heading.Yaw()) <= 45f ? Locate(pose.Position, heading, HalfRoad) : null;
        position = found ?? default;
        return found is not null;
    }

    /// <summary>
    /// The centre line through a junction from one lane to another: from <see cref="TurnSetback"/> before
    /// the junction edge to as far past the next one, a straight line or a quarter curve, sampled every few metres.
    /// </summary>
    public IReadOnlyList<Vector2> TurnPath(DirectedSegment from, int fromLane, DirectedSegment to, int toLane)
    {
        var start = LaneCentre(from, fromLane, SegmentLength - TurnSetback);
        var end = LaneCentre(to, toLane, TurnSetback);
        var points = new List<Vector2>();
        if (from.Heading == to.Heading)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(start, end) / 10f));
            for (var i = 0; i <= steps; i++) points.Add(Vector2.Lerp(start, end, i / (float)steps));
            return points;
        }
        var inDirection = from.Heading.Direction();
        var corner = start + inDirection * Vector2.Dot(end - start, inDirection);
        const int curveSteps = 6;
        for (var i = 0; i <= curveSteps; i++)
        {
            var t = i / (float)curveSteps;
            points.Add((1 - t) * (1 - t) * start + 2 * (1 - t) * t * corner + t * t * end);
        }
        return points;
    }

    /// <summary>Where a bus may drive: the roads and junctions, and the fuel station's drive area.</summary>
    public bool IsDrivable(Vector2 p)
    {
        if (FuelStation.DriveArea.Contains(p) && !FuelStation.Island.Contains(p)) return true;
        return RoadEnvelope.Contains(p) && BlockAt(p) is null;
    }

    /// <summary>Where people may walk: sidewalks, the park, crossings, stop platforms and the fuel forecourt.</summary>
    public bool IsWalkable(Vector2 p)
    {
        if (Bounds.Contains(p) && !RoadEnvelope.Contains(p)) return true;
        if (BlockAt(p) is { } block)
        {
            if (block.Kind == BlockKind.Park) return true;
            if (block.Kind == BlockKind.FuelStation && FuelStation.Lot.Contains(p)) return !FuelStation.Kiosk.Contains(p);
            return !block.Interior.Contains(p);
        }
        if (!RoadEnvelope.Contains(p)) return false;
        return Crossings.Any(c => c.Area.Contains(p)) || BusStops.Any(s => s.Platform.Contains(p));
    }

    /// <summary>Height of the ground: kerb height on sidewalks, islands and lots, zero on roads and forecourts.</summary>
    public float GroundHeight(Vector2 p)
    {
        if (IsDrivable(p)) return 0f;
        if (BlockAt(p) is { Kind: BlockKind.FuelStation } && FuelStation.Lot.Contains(p)
            && !FuelStation.PumpIsland.Contains(p) && !FuelStation.Island.Contains(p) && !FuelStation.Kiosk.Contains(p)) return 0f;
        return Bounds.Contains(p) ? Description.KerbHeight : 0f;
    }

    /// <summary>The block whose kerb (rounded at the corners) encloses the point.</summary>
    public CityBlock? BlockAt(Vector2 p)
    {
        var origin = new Vector2(AvenueX(0), StreetZ(0));
        var column = (int)MathF.Floor((p.X - origin.X) / Pitch);
        var row = (int)MathF.Floor((p.Y - origin.Y) / Pitch);
        if (column < 0 || row < 0 || column >= Description.BlocksX || row >= Description.BlocksZ) return null;
        var block = Blocks[row * Description.BlocksX + column];
        return InsideRounded(block.Bounds, Description.CornerRadius, p) ? block : null;
    }

    private static bool InsideRounded(GroundRect rect, float radius, Vector2 p)
    {
        if (!rect.Contains(p)) return false;
        var nearest = new Vector2(
            Math.Clamp(p.X, rect.Min.X + radius, rect.Max.X - radius),
            Math.Clamp(p.Y, rect.Min.Y + radius, rect.Max.Y - radius));
        return Vector2.DistanceSquared(p, nearest) <= radius * radius;
    }
}
