using System.Net.NetworkInformation;

namespace Vellmoor.Engine;

/// <summary>
/// Network reachability from the machine's interfaces: a working interface other than loopback with a
/// default gateway means the network can be reached. Read at most once a second: callers poll it every frame.
/// </summary>
internal static class Reachability
{
    private const long CacheMilliseconds = 1000;
    private static readonly object Gate = new();
    private static long _readAt = long.MinValue;
    private static NetworkReachability _last;

    public static NetworkReachability Current()
    {
        lock (Gate)
        {
            var now = Environment.TickCount64;
            if (now - _readAt < CacheMilliseconds) return _last;
            _last = Read();
            _readAt = now;
            return _last;
        }
    }

    private static NetworkReachability Read()
    {
        try
        {
            var best = NetworkReachability.NotReachable;
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                if (nic.GetIPProperties().GatewayAddresses.Count == 0) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)
                {
                    if (best == NetworkReachability.NotReachable) best = NetworkReachability.ReachableViaCarrierDataNetwork;
                    continue;
                }
                return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
            return best;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            // The interfaces can't be read here; let requests try and report their own failure instead of waiting forever.
            return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
    }
}
