namespace Busway.World.Plan;

/// <summary>Rejects descriptions that would grow a city a bus cannot use.</summary>
internal static class CityDescriptionCheck
{
    public static void Validate(CityDescription d)
    {
        Require(d.BlocksX is >= 2 and <= 12 && d.BlocksZ is >= 2 and <= 12, "the grid must be 2 to 12 blocks each way");
        Require(d.LanesPerDirection is 1 or 2, "roads carry one or two lanes each way");
        Require(d.LaneWidth is >= 3f and <= 4.5f, "lanes must be 3 to 4.5 m wide");
        Require(d.SidewalkWidth is >= 2.5f and <= 8f, "sidewalks must be 2.5 to 8 m wide");
        Require(d.KerbHeight is > 0f and <= 0.3f, "kerbs must be up to 0.3 m high");
        // Turns start a corner radius before the junction, so a tight corner makes cars swerve; a wide
        // one would cut the sidewalk through at the block corner.
        Require(d.CornerRadius is >= 4f and <= 12f && d.CornerRadius <= 3.4f * d.SidewalkWidth,
            "kerb corners need a radius of 4 to 12 m that leaves the sidewalk unbroken round the corner");
        // The fuel station's 60 m lot must fit between the crossings at both ends of its segment.
        Require(d.BlockSize >= 2 * (d.CornerRadius + 0.5f + CityPlan.CrossingWidth) + SiteBuilder.FuelLotLength && d.BlockSize <= 200f,
            "blocks must be long enough for the fuel station between two crossings, and at most 200 m");

        Require(d.Park.Column >= 0 && d.Park.Column < d.BlocksX && d.Park.Row >= 0 && d.Park.Row < d.BlocksZ, "the park lies outside the grid");
        RequireSegment(d, d.FuelFrontage, "the fuel station's frontage");
        RequireSegment(d, d.FinishSegment, "the finish arch's segment");
        var fuelBlock = BlockBeside(d, d.FuelFrontage);
        Require(fuelBlock is not null && fuelBlock != d.Park, "the fuel station needs a block of its own beside its frontage");

        var ids = new HashSet<string>(StringComparer.Ordinal);
        var used = new HashSet<DirectedSegment> { d.FuelFrontage };
        foreach (var stop in d.Stops)
        {
            Require(!string.IsNullOrWhiteSpace(stop.Id) && ids.Add(stop.Id), $"bus stop id '{stop.Id}' is empty or used twice");
            RequireSegment(d, stop.Segment, $"bus stop '{stop.Id}'");
            Require(used.Add(stop.Segment), $"bus stop '{stop.Id}' shares its kerb with another stop or the fuel station");
        }
    }

    /// <summary>The block on the right-hand side of a directed segment, where its kerb is.</summary>
    public static BlockCell? BlockBeside(CityDescription d, DirectedSegment s)
    {
        var cell = s.Heading switch
        {
            Heading.North => new BlockCell(s.Line, s.Segment),
            Heading.South => new BlockCell(s.Line - 1, s.Segment),
            Heading.East => new BlockCell(s.Segment, s.Line - 1),
            _ => new BlockCell(s.Segment, s.Line),
        };
        return cell.Column >= 0 && cell.Column < d.BlocksX && cell.Row >= 0 && cell.Row < d.BlocksZ ? cell : null;
    }

    private static void RequireSegment(CityDescription d, DirectedSegment s, string what)
    {
        var lines = s.Heading.IsNorthSouth() ? d.BlocksX : d.BlocksZ;
        var segments = s.Heading.IsNorthSouth() ? d.BlocksZ : d.BlocksX;
        Require(s.Line >= 0 && s.Line <= lines && s.Segment >= 0 && s.Segment < segments, $"{what} is not on a road of the grid");
    }

    private static void Require(bool condition, string message)
    {
        if (!condition) throw new ArgumentException("City description: " + message + ".");
    }
}
