/*
 * Boots a new player's game once per failing service and checks that it still reaches the first
 * level, with the expected failure lines logged and no other errors. A table maps each row name to
 * settings, a service swap, log lines and a closing check, which the theory looks up by name and
 * applies around the driver's start. Settings go to disk before the launch, while swapped services
 * go in after the host starts but before the first frame. A separate test steps the device clock
 * by hand to time the wait for a purchase store that fails to start. The helpers at the end supply
 * loopback ports that refuse or stay silent.
 */
using System.Net;
using System.Net.Sockets;
using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.Platform;
using Mossgrove.RemoteConfig;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// Each outside service the boot starts fails in turn, through the settings file or the service's own fail
/// switch, and a new player's boot still ends in the first level, with the failure logged as the game words it
/// and nothing else going wrong.
/// </summary>
public sealed class FailingServiceScenarios
{
    /// <param name="Settings">Service settings written to the data folder's settings file before the launch.</param>
    /// <param name="Arrange">Replaces a service after the host started and before the first frame.</param>
    /// <param name="Logged">The lines the failure must log (warnings or errors); every other error fails the row.</param>
    /// <param name="After">A check once the boot has ended.</param>
    private sealed record Failure(
        Func<TempDir, Dictionary<string, object>>? Settings = null,
        Action? Arrange = null,
        string[]? Logged = null,
        int MaxFrames = BootRun.MaxFrames,
        Action<GameDriver>? After = null);

    /// <summary>
    /// One exception serves the rows that use FailWith. Its type and message are quoted in their
    /// expected log lines, down to "System.IO.IOException: service down" in the purchase row, so
    /// changing either means changing those lines too.
    /// </summary>
    private static readonly Exception Down = new IOException("service down");

    /// <summary>
    /// Settings and Arrange are delegates, so ports are picked and services built only when a row
    /// runs, not when this table is created. Expected lines match as substrings: "Failed to get
    /// server time" also accepts a longer line that gives a reason. A row without Logged tolerates
    /// no error at all, though a stray warning does not fail it.
    /// </summary>
    private static readonly Dictionary<string, Failure> Failures = new()
    {
        ["remote configuration request throws"] = new(
            Arrange: () => BootServices.RemoteConfig = new LocalRemoteConfigService { FailRequestWith = Down },
            Logged: new[] { "[RemoteConfigHandler] The configuration request failed: service down" }),
        ["remote configuration out of reach"] = new(
            Arrange: () => BootServices.RemoteConfig = new LocalRemoteConfigService { Unreachable = true }),
        ["remote configuration address refuses"] = new(
            Settings: _ => new() { [ServiceKeys.RemoteConfigAddress] = $"http://127.0.0.1:{ClosedPort()}/config.json" },
            Logged: new[] { "[RemoteConfig] The configuration could not be read: no answer" }),
        ["remote configuration file is not JSON"] = new(
            Settings: dir => new() { [ServiceKeys.RemoteConfigFile] = Write(dir, "config.json", "{ not json") },
            Logged: new[] { "[RemoteConfig] The configuration is not a JSON object" }),
        ["time server refuses"] = new(
            Settings: _ => new() { [ServiceKeys.TimeServerHost] = "127.0.0.1", [ServiceKeys.TimeServerPort] = ClosedPort() },
            Logged: new[] { "Failed to get server time" },
            After: _ => Assert.Equal(TimeSpan.Zero, TimeSync.Instance!.ServerTimeOffset)),
        ["time server stays silent"] = new(
            Settings: _ => new()
            {
                [ServiceKeys.TimeServerHost] = "127.0.0.1",
                [ServiceKeys.TimeServerPort] = SilentServer.Port,
                [ServiceKeys.TimeServerTimeoutSeconds] = 0.3,
            },
            Logged: new[] { "Failed to get server time, reason: No reply within 0.3 s" }),
        ["connectivity probe cannot connect"] = new(
            Settings: _ => new() { [ServiceKeys.ConnectivityProbeAddress] = $"http://127.0.0.1:{ClosedPort()}/" },
            After: _ => Assert.False(InternetTester.HasInternet())),
        ["device reports no network"] = new(
            Settings: _ => new() { [ServiceKeys.ConnectivityProbeAddress] = "https://example.invalid/" },
            Arrange: () => BootServices.Connectivity = new ConnectivityProbe { ReachableOverride = false }),
        ["app analytics back end throws"] = new(
            Arrange: () => AnalyticsServices.AppAnalytics = new LocalAppAnalytics(AnalyticsServices.Record("app-events.jsonl")) { FailWith = Down },
            // The level's start is the first fact this back end reports.
            Logged: new[] { "[AnalyticsManager] FirebaseAnalyticsPlatform failed to report: service down" }),
        ["engine analytics back end throws"] = new(
            Arrange: () => AnalyticsServices.EngineAnalytics = new LocalEngineAnalytics(AnalyticsServices.Record("engine-events.jsonl")) { FailWith = Down }),
        ["attribution back end throws"] = new(
            Arrange: () => AnalyticsServices.Attribution = new LocalAttribution(AnalyticsServices.Record("attribution-events.jsonl")) { FailWith = Down }),
        ["event client's posts are refused"] = new(
            Arrange: () => AnalyticsServices.EventPoster = new LocalEventSink(AnalyticsServices.Record("event-posts.jsonl"))
            {
                Answer = () => FormReply.HttpError(500, "Internal Server Error"),
            }),
        ["event client's posts get no answer"] = new(
            Arrange: () => AnalyticsServices.EventPoster = new LocalEventSink(AnalyticsServices.Record("event-posts.jsonl"))
            {
                Answer = () => FormReply.NoAnswer("Request timeout"),
            }),
        ["event host refuses connections"] = new(
            Settings: _ => new()
            {
                [ServiceKeys.AnalyticsEndpoint] = $"http://127.0.0.1:{ClosedPort()}/single",
                [ServiceKeys.AnalyticsBatchEndpoint] = $"http://127.0.0.1:{ClosedPort()}/batch",
                [ServiceKeys.AnalyticsGameId] = "mossgrove-test",
                [ServiceKeys.AnalyticsSecret] = "loopback-secret",
            }),
        ["crash log cannot start"] = new(
            Arrange: () => BootServices.CrashLog = new LocalCrashLog(LocalRecords.Open("crash-log.jsonl")) { FailWith = Down },
            Logged: new[] { "Crashlytics failed to load!" }),
        ["crash log reports missing parts"] = new(
            Arrange: () => BootServices.CrashLog = new LocalCrashLog(LocalRecords.Open("crash-log.jsonl")) { Status = DependencyStatus.UnavailableOther },
            Logged: new[] { "Could not resolve all Firebase dependencies: UnavailableOther" }),
        ["social sign-in cannot start"] = new(
            Arrange: () => BootServices.Facebook = new LocalFacebookClient(LocalRecords.Open("facebook.jsonl")) { FailWith = Down },
            Logged: new[] { "FACEBOOK> The client could not start: service down" }),
        ["notifications cannot be made"] = new(
            Arrange: () => BootServices.Notifications = new LocalNotificationService(LocalRecords.Open("notifications.jsonl")) { FailWith = Down },
            After: driver =>
            {
                // Losing focus schedules the reminders: with the service failing there are none, and nothing breaks.
                driver.World.SetFocus(false);
                driver.Step(2);
                driver.World.SetFocus(true);
                driver.Step(2);
                // The cast holds as long as the service installed by this row's Arrange is still
                // the current one.
                Assert.Empty(((LocalNotificationService)BootServices.Notifications).Scheduled);
            }),
        ["purchase store cannot start"] = new(
            Arrange: () => BootServices.Purchases = new LocalPurchaseStore(LocalRecords.Open("store.jsonl")) { FailWith = Down },
            // The boot waits 10 s for the purchase manager, as written, then goes on.
            Logged: new[] { "An error occurred initializing Engine Gaming Services:\nSystem.IO.IOException: service down", "App loading timed out while waiting for IAPManager to initialize" },
            MaxFrames: BootRun.MaxFrames + 700),
        ["haptics cannot start"] = new(
            Arrange: () => HapticsServices.Haptics = new LocalHaptics(new JsonLinesFile(World.Current.Files, HapticsServices.RecordPath)) { FailWith = Down },
            Logged: new[] { "[SoundManager] Haptics failed: service down" }),
    };

    /// <summary>
    /// Only the key travels through xUnit, and the test looks the record up by it, so a new table
    /// entry becomes a test case without further wiring.
    /// </summary>
    public static TheoryData<string> Names => new(Failures.Keys);

    /// <summary>
    /// Runs one row: settings, launch, service swap, boot, wait for the log, the row's own check,
    /// then the sorting of errors. The order matters, since each stage relies on what the one
    /// before has put in place.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void The_boot_ends_in_the_first_level_when_a_service_fails(string name)
    {
        var failure = Failures[name];
        // The using variables are disposed in reverse order, so the folder outlives both the run
        // and the driver that work in it.
        using var dir = new TempDir();
        // The delegate receives the folder so that a row can put its own file there and name it in
        // the settings, as the row with broken JSON does. A row without Settings writes no file.
        if (failure.Settings?.Invoke(dir) is { } settings)
            File.WriteAllText(Path.Combine(dir.Path, ServiceSettings.FileName), JObject.FromObject(settings).ToString());
        using var driver = GameDriver.Start(dir.Path);
        // Logged errors are part of these rows, so they must not fail the driver; the test judges
        // them itself below.
        driver.FailOnError = false;
        failure.Arrange?.Invoke();
        using var run = new BootRun(driver);

        run.RunUntilActive("Match3", failure.MaxFrames, pace: true);
        // Failures that come from another thread may be logged after the boot has ended; they are waited for in frames.
        var expected = failure.Logged ?? Array.Empty<string>();
        // Paced comes first so that other threads get a turn at each check. A line counts whether
        // it came as a warning or an error, and a row that expects no lines is satisfied at the
        // first check.
        driver.StepUntil(() => Paced() && expected.All(line => run.Warnings.Concat(run.Errors).Any(l => l.Contains(line, StringComparison.Ordinal))),
            600, $"the log to tell of the failure ({string.Join(" | ", expected)}); logged: {string.Join(" | ", run.Warnings.Concat(run.Errors))}");
        failure.After?.Invoke(driver);

        // This is taken after the wait and the row's own check, so errors raised by either are
        // judged as well.
        var unexpected = run.Errors.Where(e => !expected.Any(line => e.Contains(line, StringComparison.Ordinal))).ToList();
        Assert.True(unexpected.Count == 0, $"{name}: unexpected errors: {string.Join(" | ", unexpected)}");
        // Only the first three loads are compared, in order; scenes loaded later are left open.
        Assert.Equal(new[] { "StubScene", "BootScene", "TitleScene" }, run.Loaded.Take(3));
        Console.WriteLine($"{name}: {run.Frames} frames to the level");
    }

    [Fact]
    public void A_store_that_never_starts_is_given_ten_seconds_of_the_device_clock_while_the_bar_steps_freely()
    {
        using var dir = new TempDir();
        using var driver = GameDriver.Start(dir.Path);
        driver.FailOnError = false;
        BootServices.Purchases = new LocalPurchaseStore(LocalRecords.Open("store.jsonl")) { FailWith = Down };
        // Null means the line has not been seen yet, which lets Seen keep the first occurrence of
        // each. The step counts are kept beside the clock readings because the test compares both.
        double? asked = null, gaveUp = null;
        int askedAt = 0, gaveUpAt = 0, steps = 0;
        // Runs inside the host's step when a line is logged, so it reads the loop's current step
        // number and the clock as already advanced for that step.
        void Seen(LogLevel level, string line)
        {
            if (asked is null && line.Contains("An error occurred initializing Engine Gaming Services", StringComparison.Ordinal))
                (asked, askedAt) = (driver.Clock.MonotonicSeconds, steps);
            else if (gaveUp is null && line.Contains("timed out while waiting for IAPManager", StringComparison.Ordinal))
                (gaveUp, gaveUpAt) = (driver.Clock.MonotonicSeconds, steps);
        }
        Log.Logged += Seen;
        try
        {
            // A window stepping freely takes up to four steps to one fixed step of the wall clock.
            for (; steps < 4000 && !(gaveUp is not null && driver.World.Scenes.GetLoaded("TitleScene") is not null); steps++)
            {
                // The clock is moved by hand and the host stepped directly, so the test decides
                // how much time a step is worth. With quarter steps a ten-second wait takes about
                // four times as many steps as with full ones; the factor of 3.5 asserted below
                // leaves a little room for full steps in between.
                driver.Clock.Advance(driver.World.StepsFreely ? Clock.Step / 4 : Clock.Step);
                driver.Host.Step();
            }
        }
        finally
        {
            // The log event is static and would otherwise keep calling this handler in later
            // tests, even when a step throws.
            Log.Logged -= Seen;
        }
        // Both times are checked before their values are read, so a missing log line fails here by
        // name.
        Assert.NotNull(asked);
        Assert.NotNull(gaveUp);
        // The wait was stepped freely throughout, and still lasted its ten seconds of the device's time.
        Assert.True(gaveUpAt - askedAt > 10 * Clock.StepsPerSecond * 3.5, $"{gaveUpAt - askedAt} steps waited");
        // The lower bound catches giving up early; the upper one allows 0.2 s for the steps
        // between the deadline and the log line.
        Assert.InRange(gaveUp!.Value - asked!.Value, ApplicationRuntime.IapWaitSeconds, ApplicationRuntime.IapWaitSeconds + 0.2);
        // The loop may also end at its cap of 4000 steps, so reaching the title is asserted on its
        // own.
        Assert.NotNull(driver.World.Scenes.GetLoaded("TitleScene"));
    }

    /// <summary>
    /// Always true, so it can lead an &amp;&amp; condition and be run for its effect each time the
    /// condition is evaluated.
    /// </summary>
    private static bool Paced()
    {
        WallClock.LetOtherThreadsRun();
        return true;
    }

    /// <summary>
    /// Returns the full path, so one expression can both create the file and serve as the setting's
    /// value.
    /// </summary>
    private static string Write(TempDir dir, string name, string text)
    {
        File.WriteAllText(dir.File(name), text);
        return dir.File(name);
    }

    /// <summary>A loopback port with nothing listening: connections are refused at once.</summary>
    private static int ClosedPort()
    {
        // Port 0 lets the system choose a free port. The number has to be read while the listener
        // is active, because after Stop the endpoint goes back to the requested port 0.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Accepts connections and never writes a byte, as a server that has hung.</summary>
    private static class SilentServer
    {
        /// <summary>
        /// Started by the first use of Port and shared from then on. It is not stopped, so it
        /// listens until the process ends.
        /// </summary>
        private static readonly TcpListener Listener = Start();
        /// <summary>
        /// Keeps accepted clients reachable: a collected one would have its socket closed, and the
        /// caller would see a disconnect instead of silence. The accept loop adds to it from pool
        /// threads, hence the lock.
        /// </summary>
        private static readonly List<TcpClient> Held = new();

        public static int Port => ((IPEndPoint)Listener.LocalEndpoint).Port;

        private static TcpListener Start()
        {
            var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            // Accepts in the background for as long as the process lives; the task is discarded
            // because nothing waits for it. A caller connects normally and then hears nothing, so
            // its own timeout must end the wait, 0.3 s in the silent time server row.
            _ = Task.Run(async () =>
            {
                while (true)
                {
                    var client = await listener.AcceptTcpClientAsync();
                    lock (Held)
                        Held.Add(client);
                }
            });
            return listener;
        }
    }
}
