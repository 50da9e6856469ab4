using System.Numerics;

namespace Busway.Traffic;

/// <summary>
/// A waypoint on a lane centre line. <see cref="Next"/> lists the nodes a vehicle may head for after
/// this one (several at a junction entry); vehicles hold for a while at a <see cref="Stop"/> node.
/// <see cref="Lane"/> is the lane index the node lies on (0 by the kerb), or where a junction curve leads.
/// </summary>
public sealed record TrafficNode(int Id, Vector2 Position, float Yaw, bool Stop, bool InJunction, int Lane, IReadOnlyList<int> Next);
