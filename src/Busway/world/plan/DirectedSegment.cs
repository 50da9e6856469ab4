namespace Busway.World.Plan;

/// <summary>
/// One way along one road between two neighbouring junctions. North and south run along avenue
/// <see cref="Line"/> (counted from the west) through block row <see cref="Segment"/>; east and west
/// run along street <see cref="Line"/> (counted from the south) through block column <see cref="Segment"/>.
/// </summary>
public readonly record struct DirectedSegment(Heading Heading, int Line, int Segment)
{
    public override string ToString() => $"{Heading} {Line}/{Segment}";
}
