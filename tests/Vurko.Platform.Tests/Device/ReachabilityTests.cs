/*
 * Checks how the kind of network connection is worked out. Classify judges a list of interface
 * facts and IsRoutable a single address, so both are tested with made-up input and without the
 * machine's own network. ForceOffline is static and overrides Current.
 */
using System.Net;
using Vurko.Platform.Device;

namespace Vurko.Platform.Tests.Device;

public class ReachabilityTests
{
    // Interfaces as "up loopback cellular routable gateway" flags, e.g. "U...G" is up with a gateway only.
    static InterfaceFacts Nic(string flags) =>
        new(flags[0] == 'U', flags[1] == 'L', flags[2] == 'C', flags[3] == 'R', flags[4] == 'G');

    /// <summary>
    /// An interface counts when it is up, is not loopback, and has a routable address or a gateway;
    /// either one will do. No interfaces at all means not reachable. A counted interface that is
    /// not cellular wins over a cellular one in either order.
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.NotReachable, "UL.RG")]
    [InlineData(NetworkReachability.NotReachable, "...RG")]
    [InlineData(NetworkReachability.NotReachable, "U....")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "U..R.")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "U...G")]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, "U.CR.", "UL.R.")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "U.CR.", "U..R.")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "U..R.", "U.CR.")]
    public void Reachability_comes_from_an_up_interface_that_is_not_loopback(NetworkReachability expected, params string[] interfaces)
    {
        Assert.Equal(expected, Reachability.Classify(interfaces.Select(Nic)));
    }

    [Theory]
    [InlineData("192.168.1.20", true)]
    [InlineData("10.0.0.2", true)]
    [InlineData("2001:db8::5", true)]
    [InlineData("127.0.0.1", false)]
    [InlineData("169.254.10.3", false)]
    [InlineData("fe80::1", false)]
    [InlineData("::1", false)]
    [InlineData("0.0.0.0", false)]
    public void Link_local_and_loopback_addresses_do_not_count(string address, bool routable)
    {
        Assert.Equal(routable, Reachability.IsRoutable(IPAddress.Parse(address)));
    }

    [Fact]
    public void Forcing_offline_reports_not_reachable()
    {
        try
        {
            Reachability.ForceOffline = true;
            Assert.Equal(NetworkReachability.NotReachable, Reachability.Current);
        }
        finally
        {
            // Cleared even when the assertion fails, so other tests do not see a forced offline
            // state.
            Reachability.ForceOffline = false;
        }
    }
}
