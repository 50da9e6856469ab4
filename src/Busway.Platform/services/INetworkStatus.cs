namespace Busway.Platform;

/// <summary>Whether the device can reach the internet right now. Asked each time, never cached.</summary>
public interface INetworkStatus
{
    bool IsReachable { get; }
}
