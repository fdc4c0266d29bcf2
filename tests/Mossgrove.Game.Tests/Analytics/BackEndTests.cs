/*
 * Sends game events through the analytics hub and checks what each local back end records. App,
 * engine and attribution analytics each write to their own JSON lines file, which Lines and Names
 * read back through AnalyticsServices.Record. The same call can give a different name or different
 * parameters in each file, or no line at all. The last two tests leave the hub aside and check
 * JsonLinesFile itself: its size limit, its order and how it takes bad input. xUnit makes a new
 * instance for each test, so each starts with a fresh world and empty records.
 */
using System.Globalization;
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Analytics;

[Collection(AnalyticsCollection.Name)]
public sealed class BackEndTests : IDisposable
{
    private readonly AnalyticsWorld _w = new();
    private readonly AnalyticsManager _hub;

    /// <summary>
    /// Field initialisers run before the constructor body, so the world and its reset services
    /// exist when the hub is built.
    /// </summary>
    public BackEndTests() => _hub = _w.BuildHub();

    public void Dispose() => _w.Dispose();

    private static List<JObject> Lines(string file) =>
        AnalyticsServices.Record(file).ReadLines().Select(JObject.Parse).ToList();

    private static List<string> Names(string file) => Lines(file).Select(l => (string)l["name"]!).ToList();

    /// <summary>
    /// The limit is exclusive: 1439 minutes is within the day, 1440 is not. Negative values are
    /// markers, -1 for no stored date and -2 for one that can't be parsed; both fall back to the
    /// plain name.
    /// </summary>
    [Theory]
    [InlineData(23 * 60 + 59, "first_store_visit_within_24h_install", "first_store_visit_within_24_hours_of_install")]
    [InlineData(24 * 60, "first_store_visit", "first_store_visit")]
    [InlineData(-1, "first_store_visit", "first_store_visit")]
    [InlineData(-2, "first_store_visit", "first_store_visit")]
    public void First_store_visit_is_named_by_the_time_since_the_first_launch(int minutesSinceLaunch, string app, string engine)
    {
        if (minutesSinceLaunch >= 0)
            Prefs.SetString("FIRST_LAUNCH_DATE", Clock.UtcNow.AddMinutes(-minutesSinceLaunch).ToString(CultureInfo.CurrentCulture));
        else if (minutesSinceLaunch == -2)
            Prefs.SetString("FIRST_LAUNCH_DATE", "not a date");
        _hub.SendFirstIapStoreVisit("shop");
        Assert.Equal(new[] { app }, Names("app-events.jsonl"));
        Assert.Equal(new[] { engine }, Names("engine-events.jsonl"));
    }

    [Fact]
    public void App_and_engine_events_carry_their_parameters_in_order()
    {
        // The win streak of 9 goes to the engine event only; the app event carries just the mode
        // and level.
        _hub.SendLevelStart("Match3", 4, 9);
        _hub.SendVideoAd_Start("", "rewarded", "homeScreen", "x");
        _hub.SendEventEventMilestoneComplete(2, "event_spring");
        // Single also shows that the ad and milestone calls write no app event.
        var app = Lines("app-events.jsonl").Single();
        Assert.Equal("""{"game_mode":"Match3","level_index":4}""", app["parameters"]!.ToString(Newtonsoft.Json.Formatting.None));
        var engine = Lines("engine-events.jsonl");
        Assert.Equal("""{"game_mode":"Match3","level_index":4,"win_streak":9}""", engine[0]["parameters"]!.ToString(Newtonsoft.Json.Formatting.None));
        // An empty source is recorded as "mainGame".
        Assert.Equal("mainGame", (string)engine[1]["parameters"]!["source"]!);
        // The "event_" prefix is cut from the id, so "event_spring" becomes "spring".
        Assert.Equal(("eventMilestoneComplete", "spring", "2"),
            ((string)engine[2]["name"]!, (string)engine[2]["parameters"]!["event_id"]!, (string)engine[2]["parameters"]!["milestone"]!));
    }

    [Fact]
    public void Attribution_packs_each_fact_into_its_name()
    {
        // Of these levels only 1, 10 and 15 are reported; 5, 9 and 11 must leave no line.
        foreach (var level in new[] { 1, 5, 9, 10, 11, 15 })
            _hub.SendLevelComplete("Match3", level);
        // With an empty third argument the name uses the second, "rewarded"; in the next call
        // "homeScreen" takes its place.
        _hub.SendVideoAd_Start("gameplay", "rewarded", "", "x");
        _hub.SendVideoAd_Start("gameplay", "rewarded", "homeScreen", "x");
        _hub.SendGainPowerup("", "hammer", 1, 3, false);
        _hub.SendIdleRewardCollected("coins", 5);
        Assert.Equal(new[]
        {
            "level_1_complete", "level_10_complete", "level_15_complete", "Video Ad Start gameplay_rewarded_x",
            "Video Ad Start gameplay_homeScreen_x", "gain_powerup mainGame_hammer_1_3", "idleRewardCollectedcoins_5",
        }, Names("attribution-events.jsonl"));
    }

    [Fact]
    public void A_failing_service_costs_only_its_own_event()
    {
        var app = (LocalAppAnalytics)AnalyticsServices.AppAnalytics;
        var engine = (LocalEngineAnalytics)AnalyticsServices.EngineAnalytics;
        // Both services now throw on use, yet the attribution event below must still be written.
        // The app failure shows in the error log, while the engine's must not appear there.
        app.FailWith = new InvalidOperationException("app analytics down");
        engine.FailWith = new InvalidOperationException("engine analytics down");
        _hub.SendLevelComplete("Match3", 10);
        Assert.Equal(new[] { "level_10_complete" }, Names("attribution-events.jsonl"));
        Assert.Contains(_w.Errors, e => e.Contains("app analytics down"));
        Assert.DoesNotContain(_w.Errors, e => e.Contains("engine analytics down"));
    }

    /// <summary>Lines written behind the game (every third here) go in among the others in the order they were handed over.</summary>
    [Fact]
    public void Record_files_rotate_at_their_size_limit_with_lines_written_behind_in_order()
    {
        var file = new JsonLinesFile(_w.Files, "analytics/bounded.jsonl", maxBytes: 1024);
        for (var i = 0; i < 200; i++)
        {
            var fields = new Dictionary<string, object?> { ["n"] = i, ["pad"] = new string('x', 40) };
            // Every third line, from 0 on, takes the deferred path, so the two ways of writing
            // alternate and any overtaking would show in the numbers.
            if (i % 3 == 0)
                file.AppendBehind("event", fields);
            else
                file.Append("event", fields);
        }
        var lines = file.ReadLines();
        var current = new FileInfo(_w.Files.Resolve(file.Path));
        var older = new FileInfo(_w.Files.Resolve(file.OlderPath));
        // Each of the two files has to keep within the limit by itself; the lower bound proves
        // that rotation took place and both hold data.
        Assert.InRange(current.Length, 1, 1024);
        Assert.InRange(older.Length, 1, 1024);
        var numbers = lines.Select(l => (int)JObject.Parse(l)["n"]!).ToList();
        // How many lines survive depends on their length, so the start is worked out from the
        // count: if 20 remain they must be 180 to 199, with no gap or swap.
        Assert.Equal(Enumerable.Range(200 - numbers.Count, numbers.Count), numbers);
    }

    [Fact]
    public void A_record_file_stays_bounded_and_quiet_whatever_it_is_given()
    {
        var file = new JsonLinesFile(_w.Files, "analytics/odd.jsonl", maxBytes: 1024);
        // The 5000 characters can't fit in 1024 bytes, so a short line with the kind and the
        // dropped size is written instead.
        file.Append("huge", new Dictionary<string, object?> { ["data"] = new string('x', 5000) });
        file.Append("broken", new Dictionary<string, object?> { ["value"] = new ThrowingValue() });
        // Single shows that the "broken" entry left no line, and reaching this point shows that
        // its exception did not escape Append.
        var line = JObject.Parse(file.ReadLines().Single());
        Assert.Equal("huge", (string)line["kind"]!);
        Assert.True((int)line["droppedBytes"]! > 5000);
        Assert.InRange(new FileInfo(_w.Files.Resolve(file.Path)).Length, 1, 1024);
    }

    /// <summary>
    /// Throws when the serialiser reads its property, so the failure comes in the middle of writing
    /// a line.
    /// </summary>
    private sealed class ThrowingValue
    {
        public string Value => throw new InvalidOperationException("no value");
    }
}
