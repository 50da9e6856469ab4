namespace Busway.Platform;

/// <summary>Reachability that only changes when told: off for --offline, switchable in tests.</summary>
public sealed class FixedNetworkStatus(bool reachable) : INetworkStatus
{
    public bool IsReachable { get; set; } = reachable;
}
