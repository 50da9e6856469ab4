using System.Numerics;

namespace Busway.World.Plan;

/// <summary>
/// The stretch of road between two junction edges: <see cref="From"/> and <see cref="To"/> lie on the
/// centre line, south to north or west to east.
/// </summary>
public sealed record RoadSegment(RoadAxis Axis, int Line, int Segment, Vector2 From, Vector2 To, float Width);
