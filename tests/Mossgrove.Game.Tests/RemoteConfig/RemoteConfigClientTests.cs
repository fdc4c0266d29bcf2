/*
 * Tests a configuration pull from request to listener, and which source answers lookups
 * afterwards. Boot installs a service, the internet tester, the handler and a Listener; a test
 * then calls PullConfigData and steps the world until Heard grows. The services range from an
 * in-memory document to ones that fail, return nothing or have an unusable address. Listeners hear
 * a failed pull as well, with the built-in table or the earlier configuration still in force.
 */
using Mossgrove.Game.Tests.Boot;
using Mossgrove.Idle;
using Mossgrove.Platform;
using Mossgrove.RemoteConfig;
using static Mossgrove.RemoteConfig.RemoteConfigInterface;

namespace Mossgrove.Game.Tests.RemoteConfig;

[Collection(ServiceCollection.Name)]
public sealed class RemoteConfigClientTests
{
    /// <summary>
    /// Keeps the sources in the order heard, so the count tells how many responses arrived and each
    /// entry which pull caused it.
    /// </summary>
    private sealed class Listener : RemoteConfigInterface
    {
        public List<eRefreshSource> Heard { get; } = new();

        public void MarkForRefresh(eRefreshSource RefreshSource) => Heard.Add(RefreshSource);
    }

    private static LocalRemoteConfigService Service(string? document) =>
        new(() => Task.FromResult(document));

    /// <summary>
    /// The service is set before the handler is instantiated, and the listener is registered before
    /// any pull, so Heard starts empty. Boot starts no pull; each test does that itself, after
    /// which it can wait on the listener.
    /// </summary>
    private static (ZNTRemoteConfigHandler Handler, Listener Listener) Boot(ServiceWorld world, IRemoteConfigService service)
    {
        BootServices.RemoteConfig = service;
        world.World.Scenes.KeepAcrossLoads(InternetTester.Template.Instantiate().Node);
        var handler = ZNTRemoteConfigHandler.Template.Instantiate();
        var listener = new Listener();
        RemoteConfigHandler.EnableChecking(true);
        RemoteConfigHandler.RegisterSystem(listener);
        return (handler, listener);
    }

    [Fact]
    public void Listeners_hear_each_response_on_a_later_frame_with_the_pull_source()
    {
        using var world = new ServiceWorld();
        var service = Service("""{ "StorePathAndroid": "https://remote.example/store", "Extra": 3 }""");
        var (handler, listener) = Boot(world, service);
        world.Step();
        RemoteConfigHandler.PullConfigData(eRefreshSource.COLD_BOOT);
        // Made while the first pull is still waiting, this one is dropped: one fetch is counted
        // and only COLD_BOOT is heard.
        RemoteConfigHandler.PullConfigData(eRefreshSource.REQUESTED);
        // The document's task is already complete, yet nothing may be heard inside the call
        // itself; delivery needs a frame.
        Assert.Empty(listener.Heard);
        Assert.True(world.StepUntil(() => listener.Heard.Count > 0));
        Assert.Equal(new[] { eRefreshSource.COLD_BOOT }, listener.Heard);
        Assert.Equal(1, service.FetchCount);
        Assert.False(handler.UseBuiltIn);
        Assert.Equal("https://remote.example/store", RemoteConfigHandler.GetString("StorePathAndroid", "", true));
        Assert.Equal(3, RemoteConfigHandler.GetInt("Extra", 0, false));
        // INTERNAL marks the built-in table, so the hash has to change once a response is in
        // force.
        Assert.NotEqual("INTERNAL", RemoteConfigHandler.configAssignmentHash);
        // A key the service lacks falls back to the table only when asked to.
        Assert.Equal("", RemoteConfigHandler.GetJson("AgeGateConfig", "", false));
        Assert.NotEqual("", RemoteConfigHandler.GetJson("AgeGateConfig", "", true));
        Assert.Equal(new[] { "StorePathAndroid", "Extra" }, RemoteConfigHandler.GetKeys(false));

        // A system that registers after a response is told at once, with no frame in between, so
        // it cannot miss the configuration already loaded.
        var late = new Listener();
        RemoteConfigHandler.RegisterSystem(late);
        Assert.Equal(new[] { eRefreshSource.COLD_BOOT }, late.Heard);

        RemoteConfigHandler.PullConfigData(eRefreshSource.REFOCUS);
        Assert.True(world.StepUntil(() => listener.Heard.Count > 1));
        Assert.Equal(eRefreshSource.REFOCUS, listener.Heard[1]);
        // The source belongs to one request and returns to OTHER when that request is done.
        Assert.Equal(eRefreshSource.OTHER, handler.CurrentRequestSource);
    }

    [Fact]
    public void Service_held_keys_come_only_from_the_service()
    {
        using var world = new ServiceWorld();
        var (handler, listener) = Boot(world, new LocalRemoteConfigService());
        Mossgrove.Shop.EventProgressAds_RemoteConfig.Template.Instantiate();
        string[] serviceHeld = { "IdleConfig", "Match3Config", "Match3WinStreak", "EventProgressAds2", "VossarkLogToBugTracker" };
        // Passing true lets the built-in table answer too, so a false here proves the table lacks
        // these keys.
        Assert.All(serviceHeld, key => Assert.False(RemoteConfigHandler.HasKey(key, true), key));
        Assert.Null(IdleRemoteConfig.Config);

        RemoteConfigHandler.PullConfigData(eRefreshSource.COLD_BOOT);
        Assert.True(world.StepUntil(() => listener.Heard.Count > 0));
        Assert.All(serviceHeld, key => Assert.True(RemoteConfigHandler.ServiceConfig.HasKey(key), key));
        // The response must not copy the service's keys into the loaded table; they stay readable
        // through ServiceConfig.
        Assert.False(handler.LoadedData!.Keys.Intersect(serviceHeld).Any());
        Assert.True(IdleRemoteConfig.Config!.idle_init_level > 0);
        // The default passed is true, so a false can only be the service's own value.
        Assert.False(RemoteConfigHandler.ServiceConfig.GetBool("VossarkLogToBugTracker", true));
        // Listeners have heard the response, but the ads holder needs one more frame to re-read
        // its settings.
        world.Step();
        Assert.Equal(1, Mossgrove.Shop.EventProgressAds_RemoteConfig.Instance!.config!.LevelMin);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void A_request_that_fails_while_being_made_still_ends_the_pull()
    {
        using var world = new ServiceWorld();
        var service = Service("""{ "Extra": 1 }""");
        service.FailRequestWith = new InvalidOperationException("no route");
        var (handler, listener) = Boot(world, service);
        RemoteConfigHandler.PullConfigData(eRefreshSource.COLD_BOOT);
        Assert.True(world.StepUntil(() => listener.Heard.Count > 0));
        Assert.Equal(eRefreshSource.COLD_BOOT, listener.Heard[0]);
        // The failed request has to clear the waiting flag, or each later pull would be dropped as
        // a duplicate. It also counts as the first pull, so code waiting for that is not held up.
        Assert.False(handler.WaitingForResponse);
        Assert.True(handler.FirstPullRecieved);
        Assert.True(handler.UseBuiltIn);
        Assert.Equal(1, world.Errors);

        // The next pull is not dropped; a later failure keeps the configuration that had arrived.
        RemoteConfigHandler.PullConfigData(eRefreshSource.REFOCUS);
        Assert.True(world.StepUntil(() => listener.Heard.Count > 1));
        Assert.False(handler.UseBuiltIn);
        // One request uses the failure up, which is why the pull before this succeeded and it has
        // to be set again.
        service.FailRequestWith = new InvalidOperationException("no route");
        RemoteConfigHandler.PullConfigData(eRefreshSource.REFOCUS);
        Assert.True(world.StepUntil(() => listener.Heard.Count > 2));
        Assert.False(handler.UseBuiltIn);
        // Extra still reads 1: a failed pull does not throw the earlier response away.
        Assert.Equal(1, RemoteConfigHandler.GetInt("Extra", 0, true));
    }

    [Fact]
    public void An_unreachable_service_answers_with_defaults_and_the_table_stays_in_force()
    {
        using var world = new ServiceWorld();
        // A null document plays the service that cannot be reached. Unlike a request that throws,
        // it must log no error.
        var service = Service(null);
        var (handler, listener) = Boot(world, service);
        RemoteConfigHandler.PullConfigData(eRefreshSource.COLD_BOOT);
        Assert.True(world.StepUntil(() => listener.Heard.Count > 0));
        Assert.True(handler.UseBuiltIn);
        Assert.Equal("INTERNAL", RemoteConfigHandler.configAssignmentHash);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void An_address_that_is_not_https_is_never_fetched()
    {
        // The ftp scheme is enough for a refusal, though the host is the local machine.
        using var world = new ServiceWorld(new ServiceSettings().With(ServiceKeys.RemoteConfigAddress, "ftp://127.0.0.1/config"));
        var (handler, listener) = Boot(world, new LocalRemoteConfigService());
        RemoteConfigHandler.PullConfigData(eRefreshSource.COLD_BOOT);
        Assert.True(world.StepUntil(() => listener.Heard.Count > 0));
        Assert.True(handler.UseBuiltIn);
        // The refusal is logged exactly once, and the pull still ends with the listeners told.
        Assert.Single(world.Lines, l => l.Line.Contains("Refused to fetch", StringComparison.Ordinal));
    }

    [Fact]
    public void A_configuration_host_out_of_reach_is_not_named_in_the_log()
    {
        // Nothing listens on this port, so the connection fails without any outside host.
        var port = LoopbackServer.ClosedPort().ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var world = new ServiceWorld(new ServiceSettings().With(ServiceKeys.RemoteConfigAddress, $"http://127.0.0.1:{port}/config"));
        var (handler, listener) = Boot(world, new LocalRemoteConfigService());
        RemoteConfigHandler.PullConfigData(eRefreshSource.COLD_BOOT);
        Assert.True(world.StepUntil(() => listener.Heard.Count > 0));
        Assert.True(handler.UseBuiltIn);
        Assert.Single(world.Lines, l => l.Line.StartsWith("[RemoteConfig] The configuration could not be read", StringComparison.Ordinal));
        // Network exception messages often carry the host and port, so adding the exception's text
        // to the log would break this check. The port is searched for separately in case it
        // appears without the address.
        Assert.DoesNotContain(world.Lines, l => l.Line.Contains("127.0.0.1", StringComparison.Ordinal) || l.Line.Contains(port, StringComparison.Ordinal));
    }
}
