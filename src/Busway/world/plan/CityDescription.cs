/*
 * Carries the input from which CityPlan lays out the city, and does no checking of its own: an
 * out-of-range value is only caught when CityPlan's constructor hands the record to
 * CityDescriptionCheck.Validate, which throws ArgumentException. Values therefore have to agree
 * with each other, not just be sensible alone. Stop ids must be unique, and no two stops may share
 * a directed segment with each other or with FuelFrontage. The block to the right of FuelFrontage
 * must exist and differ from Park; in Default that is block (4, 1) against park (2, 3).
 */
namespace Busway.World.Plan;

/// <summary>
/// The few numbers the whole city grows from. Blocks measure <see cref="BlockSize"/> from kerb to
/// kerb (sidewalks included); every road carries <see cref="LanesPerDirection"/> lanes each way.
/// </summary>
public sealed record CityDescription(
    int BlocksX,
    int BlocksZ,
    float BlockSize,
    int LanesPerDirection,
    float LaneWidth,
    float SidewalkWidth,
    float KerbHeight,
    float CornerRadius,
    int Seed,
    BlockCell Park,
    DirectedSegment FuelFrontage,
    DirectedSegment FinishSegment,
    IReadOnlyList<BusStopDescription> Stops)
{
    /// <summary>
    /// Kerb to kerb over both directions, computed so it follows any change to the lanes. Default
    /// gives 2 * 2 * 3.5 = 14 m, from which CityPlan takes a HalfRoad of 7 m and a Pitch of 80 + 14
    /// = 94 m, so altering lanes shifts the junctions too.
    /// </summary>
    public float RoadWidth => 2 * LanesPerDirection * LaneWidth;

    /// <summary>Busway's city: six by six blocks of 80 m, two lanes each way, a park near the middle.</summary>
    public static CityDescription Default { get; } = new(
        BlocksX: 6,
        BlocksZ: 6,
        BlockSize: 80f,
        LanesPerDirection: 2,
        LaneWidth: 3.5f,
        SidewalkWidth: 4f,
        KerbHeight: 0.15f,
        CornerRadius: 6f,
        Seed: 20251,
        Park: new BlockCell(2, 3),
        FuelFrontage: new DirectedSegment(Heading.North, 4, 1),
        FinishSegment: new DirectedSegment(Heading.East, 4, 2),
        Stops:
        [
            new("library", "Library", new(Heading.North, 1, 2)),
            new("post-office", "Post Office", new(Heading.North, 2, 2)),
            new("park-east", "Park East Gate", new(Heading.South, 3, 3)),
            new("park-gate", "Park Main Gate", new(Heading.West, 3, 2)),
            new("town-hall", "Town Hall", new(Heading.North, 3, 1)),
            new("market", "Market Square", new(Heading.East, 2, 3)),
            new("station", "Central Station", new(Heading.West, 1, 1)),
            new("hospital", "Hospital", new(Heading.North, 5, 3)),
            new("university", "University", new(Heading.East, 5, 4)),
            new("stadium", "Stadium", new(Heading.South, 6, 1)),
            new("harbour", "Harbour Gate", new(Heading.West, 0, 3)),
            new("old-town", "Old Town", new(Heading.North, 0, 4)),
            new("cathedral", "Cathedral", new(Heading.East, 4, 1)),
            new("school", "School", new(Heading.South, 2, 4)),
            new("zoo", "Zoo", new(Heading.West, 5, 2)),
            new("cinema", "Cinema", new(Heading.South, 4, 4)),
            new("hotel", "Grand Hotel", new(Heading.East, 3, 4)),
            new("mill-lane", "Mill Lane", new(Heading.South, 1, 0)),
            new("airport-bus", "Airport Shuttle", new(Heading.West, 1, 5)),
            new("fire-station", "Fire Station", new(Heading.West, 2, 0)),
        ]);
}
