using System.Net.NetworkInformation;

namespace Busway.Platform;

/// <summary>
/// Reachability as the operating system reports it: some network interface other than loopback
/// or a tunnel is up. A system that cannot be asked counts as offline.
/// </summary>
public sealed class OsNetworkStatus : INetworkStatus
{
    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
