/*
 * Answers connectivity queries from a cached scan of the network interfaces. ReadInterfaces
 * condenses each interface into an InterfaceFacts, and Classify reduces those to one answer. The
 * first query that needs a scan runs it on the calling thread, inside the lock, as there is no
 * earlier answer to give. Later queries return the last answer at once, and a stale one also
 * queues Refresh on the thread pool. The cached answer, its time and the busy flag are shared
 * between threads, so they are read and written only under the gate.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Vurko.Platform.Device;

/// <summary>
/// Whether the internet can be reached, read from the machine's network interfaces. The answer is
/// refreshed in the background at most every few seconds, so asking each frame costs nothing.
/// </summary>
public static class Reachability
{
    const long RefreshMilliseconds = 3000;
    static readonly object gate = new();
    static NetworkReachability last;
    /// <summary>
    /// The minimum value means no scan has finished. It needs its own test, because subtracting it
    /// from the current tick count would overflow to a negative age.
    /// </summary>
    static long readAt = long.MinValue;
    static bool reading;

    /// <summary>Reports no internet whatever the interfaces say (<c>--ads offline</c>).</summary>
    public static bool ForceOffline
    {
        get => EngineState.Now.ForceOffline;
        set => EngineState.Now.ForceOffline = value;
    }

    public static NetworkReachability Current
    {
        get
        {
            // Tested ahead of the cache, so switching it takes effect on the next query and starts
            // no scan.
            if (ForceOffline) return NetworkReachability.NotReachable;
            long now = Environment.TickCount64;
            lock (gate)
            {
                if (readAt == long.MinValue)
                {
                    last = ReadInterfaces();
                    readAt = now;
                }
                else if (!reading && now - readAt >= RefreshMilliseconds)
                {
                    // Set before queueing, so queries made during the scan do not queue another.
                    // With a read at 10000, a query at 13000 queues one and still returns the old
                    // answer.
                    reading = true;
                    ThreadPool.UnsafeQueueUserWorkItem(_ => Refresh(), null);
                }
                return last;
            }
        }
    }

    static void Refresh()
    {
        // Scans outside the lock, so queries are not held up meanwhile.
        var value = ReadInterfaces();
        lock (gate)
        {
            last = value;
            readAt = Environment.TickCount64;
            reading = false;
        }
    }

    static NetworkReachability ReadInterfaces()
    {
        try
        {
            var facts = new List<InterfaceFacts>();
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                var ip = nic.GetIPProperties();
                bool routable = false, gateway = false;
                foreach (var unicast in ip.UnicastAddresses) routable |= IsRoutable(unicast.Address);
                foreach (var route in ip.GatewayAddresses) gateway |= !IsUnspecified(route.Address);
                facts.Add(new InterfaceFacts(
                    // Linux reports many working links (Wi-Fi, tunnels) as Unknown rather than Up.
                    IsUp: nic.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown,
                    IsLoopback: nic.NetworkInterfaceType == NetworkInterfaceType.Loopback,
                    IsCellular: nic.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2,
                    HasRoutableAddress: routable,
                    HasGateway: gateway));
            }
            return Classify(facts);
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            // A failed scan counts as an ordinary answer: it is cached and tried again after the
            // refresh interval.
            return NetworkReachability.NotReachable;
        }
    }

    /// <summary>
    /// A usable non-cellular interface wins at once, whatever the order; a cellular one is only
    /// remembered, so cellular followed by Ethernet gives local area. An empty list gives not
    /// reachable.
    /// </summary>
    internal static NetworkReachability Classify(IEnumerable<InterfaceFacts> interfaces)
    {
        var result = NetworkReachability.NotReachable;
        foreach (var nic in interfaces)
        {
            if (!nic.IsUp || nic.IsLoopback || !(nic.HasRoutableAddress || nic.HasGateway)) continue;
            if (!nic.IsCellular) return NetworkReachability.ReachableViaLocalAreaNetwork;
            result = NetworkReachability.ReachableViaCarrierDataNetwork;
        }
        return result;
    }

    internal static bool IsRoutable(IPAddress address)
    {
        if (IPAddress.IsLoopback(address) || IsUnspecified(address)) return false;
        if (address.AddressFamily == AddressFamily.InterNetworkV6) return !address.IsIPv6LinkLocal;
        // Past this test the address is IPv4, so four bytes hold it.
        if (address.AddressFamily != AddressFamily.InterNetwork) return false;
        Span<byte> bytes = stackalloc byte[4];
        address.TryWriteBytes(bytes, out _);
        // 169.254.x.x is what a machine gives itself when no network answered.
        return !(bytes[0] == 169 && bytes[1] == 254);
    }

    static bool IsUnspecified(IPAddress address) =>
        address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any);
}
