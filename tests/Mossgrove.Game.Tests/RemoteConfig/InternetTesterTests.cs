/*
 * Tests the connectivity check that InternetTester runs as frames pass, using the probe placed in
 * BootServices before its template is instantiated. Sockets on the local machine play the far end,
 * so the results need no outside network. HasInternet gives the outcome, while HasFoundAtLeastOnce
 * turns true after a refused connection too.
 */
using System.Globalization;
using Mossgrove.Game.Tests.Boot;
using Mossgrove.Platform;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Game.Tests.RemoteConfig;

[Collection(ServiceCollection.Name)]
public sealed class InternetTesterTests
{
    /// <summary>
    /// ReachableOverride makes the probe believe a network is present whatever the machine's state;
    /// a test may set it to false afterwards.
    /// </summary>
    private static ConnectivityProbe Probe(int port) => new(new ServiceSettings()
        .With(ServiceKeys.ConnectivityProbeAddress, "http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture) + "/generate_204")
        .With(ServiceKeys.ConnectivityProbeTimeoutSeconds, "2"))
    { ReachableOverride = true };

    [Fact]
    public void Without_a_probe_address_the_path_counts_as_working_at_once()
    {
        using var world = new ServiceWorld();
        InternetTester.Template.Instantiate();
        world.Step();
        Assert.True(InternetTester.HasInternet());
        Assert.True(InternetTester.HasFoundAtLeastOnce());
        Assert.False(InternetTester.IsCheckingNow());
    }

    [Fact]
    public void An_error_status_is_a_working_path()
    {
        // Any HTTP answer proves the path works, even a 503; the status itself is not judged.
        using var server = new LoopbackServer("HTTP/1.1 503 Service Unavailable\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", readRequestFirst: true);
        using var world = new ServiceWorld();
        BootServices.Connectivity = Probe(server.Port);
        InternetTester.Template.Instantiate();
        world.Step();
        Assert.True(InternetTester.IsCheckingNow());
        Assert.True(world.StepUntil(InternetTester.HasInternet));
        Assert.True(InternetTester.HasFoundAtLeastOnce());
        // Once found, the path is not probed again while the network stays.
        world.Step(120);
        Assert.Equal(1, server.Connections);
    }

    [Fact]
    public void A_refused_connection_is_no_path_and_is_retried()
    {
        using var world = new ServiceWorld();
        BootServices.Connectivity = Probe(LoopbackServer.ClosedPort());
        InternetTester.Template.Instantiate();
        Assert.True(world.StepUntil(InternetTester.HasFoundAtLeastOnce));
        Assert.False(InternetTester.HasInternet());
        // The retry is not immediate: the tester is idle 30 frames after the refusal, then starts
        // another check without being asked.
        world.Step(30);
        Assert.False(InternetTester.IsCheckingNow());
        Assert.True(world.StepUntil(InternetTester.IsCheckingNow));
    }

    [Fact]
    public void Without_a_network_nothing_is_sent_and_the_wait_ends_at_once()
    {
        // The server is listening and counts connections, so zero shows that no request was tried,
        // not that one failed.
        using var server = new LoopbackServer("HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n", readRequestFirst: true);
        using var world = new ServiceWorld();
        var probe = Probe(server.Port);
        probe.ReachableOverride = false;
        BootServices.Connectivity = probe;
        InternetTester.Template.Instantiate();
        world.Step(90);
        Assert.False(InternetTester.HasInternet());
        Assert.False(InternetTester.HasFoundAtLeastOnce());
        Assert.Equal(0, server.Connections);
        // The wait must end on its first move; otherwise a caller would sit through it with no
        // check to wait for.
        Assert.False(InternetTester.WaitForCheck(20).MoveNext());
    }
}
