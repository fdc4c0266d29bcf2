using Mossgrove.Analytics;
using Mossgrove.Desktop;
using Mossgrove.Game.Tests.Analytics;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.Platform;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The event client through the real boot: the launch's events meet a failing host and stay cached; the next
/// launch, on the same data folder, delivers them. The client's own restart test (DeliveryTests) covers the cache
/// file itself; this one proves the boot, the settings file and the quit path carry it.
/// </summary>
[Collection(AnalyticsCollection.Name)]
public sealed class AnalyticsRestartScenario
{
    [Fact]
    public void Events_cached_at_a_failed_send_are_delivered_after_a_restart_of_the_game()
    {
        using var server = new LoopbackServer { Status = 500 };
        using var dir = new TempDir();
        File.WriteAllText(Path.Combine(dir.Path, ServiceSettings.FileName), new JObject
        {
            [ServiceKeys.AnalyticsEndpoint] = server.Address("single"),
            [ServiceKeys.AnalyticsBatchEndpoint] = server.Address("batch"),
            [ServiceKeys.AnalyticsGameId] = "mossgrove-test",
            [ServiceKeys.AnalyticsSecret] = "loopback-secret",
        }.ToString());
        using var driver = GameDriver.Start(dir.Path);
        using var run = new BootRun(driver);

        run.RunUntilActive("Match3", pace: true);
        var dispatcher = VossarkHandler.CurrentVossarkHandlerInstance!.Dispatcher!;
        driver.StepUntil(() => Paced() && server.Received.Count > 0 && dispatcher.NumberOfEventsCurrentlySending == 0, 900,
            "the first send to fail");
        var cached = dispatcher.GetPendingEvents().Select(e => (string)e.GetEventData()["uuid"]!).ToList();
        Assert.Contains(cached, _ => true);
        Assert.All(server.Received, r => Assert.Equal(500, r.Status));

        server.Status = 200;
        driver.Restart();
        run.Restarted();
        run.RunUntilActive("Match3", pace: true);
        driver.StepUntil(() => Paced() && Delivered(server).IsSupersetOf(cached), 900, "the cached events to be delivered");

        Assert.Empty(run.Errors);
        var batch = server.Received.First(r => r.Status == 200 && r.Path == "/batch").Fields;
        Assert.Equal("mossgrove-test", batch["app"]);
        var signature = batch["signature"];
        batch.Remove("signature");
        Assert.Equal(new VossarkAuthenticator().Sign(batch, "loopback-secret"), signature);
    }

    private static HashSet<string> Delivered(LoopbackServer server) => server.Received
        .Where(r => r.Status == 200 && r.Fields.ContainsKey("events"))
        .SelectMany(r => JArray.Parse(r.Fields["events"]).Select(e => (string)e["uuid"]!))
        .ToHashSet();

    private static bool Paced()
    {
        WallClock.LetOtherThreadsRun(2);
        return true;
    }
}
