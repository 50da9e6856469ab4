namespace Busway.World.Plan;

/// <summary>Where avenue <see cref="Column"/> meets street <see cref="Row"/>; <see cref="Arms"/> are the headings leaving it.</summary>
public sealed record Junction(int Column, int Row, System.Numerics.Vector2 Centre, GroundRect Area, IReadOnlyList<Heading> Arms);
