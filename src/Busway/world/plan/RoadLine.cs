using System.Numerics;

namespace Busway.World.Plan;

/// <summary>The centre line of one whole avenue or street, from the first junction to the last.</summary>
public sealed record RoadLine(RoadAxis Axis, int Index, Vector2 From, Vector2 To);
