namespace Busway.Traffic;

/// <summary>Where the network view reads the nodes and markers it draws.</summary>
public interface INetworkViewSource
{
    IReadOnlyList<NetworkViewNode> Nodes { get; }

    IReadOnlyList<NetworkViewMarker> Markers { get; }
}
