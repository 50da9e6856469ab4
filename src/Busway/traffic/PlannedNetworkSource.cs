using System.Numerics;
using Busway.Platform;
using Busway.World.City;

namespace Busway.Traffic;

/// <summary>The network view's nodes and spawn points read from the city's generated traffic network.</summary>
public sealed class PlannedNetworkSource : INetworkViewSource
{
    /// <summary>Height above the road at which the nodes are drawn, so the spheres sit on the lane rather than in it.</summary>
    public const float DrawHeight = 0.5f;

    public PlannedNetworkSource(TrafficNetwork network)
    {
        var at = network.Nodes.Select(n => Ground.At(n.Position, DrawHeight)).ToArray();
        Nodes = network.Nodes
            .Select(n => new NetworkViewNode(at[n.Id], n.Stop, NetworkView.LinkRed, n.Next.Select(i => (Vector3?)at[i]).ToList()))
            .ToList();
        Markers = network.Spawns
            .Select((s, i) => new NetworkViewMarker($"{(s.Bike ? "Bike" : "Car")} Spawn {i}", Ground.At(s.Pose.Position, DrawHeight), MathX.FromEuler(0, s.Pose.Yaw, 0)))
            .ToList();
    }

    public IReadOnlyList<NetworkViewNode> Nodes { get; }

    public IReadOnlyList<NetworkViewMarker> Markers { get; }
}
