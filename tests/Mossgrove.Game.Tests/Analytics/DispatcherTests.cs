/*
 * Drives analytics events from logging to removal. A test builds a client on an AnalyticsWorld,
 * logs through the static VossarkHandler, steps the world until the ScriptedPoster has recorded a
 * post, then compares the posted fields, the pending list and the cache file. The send delay given
 * to the client decides which path a test sees: a huge one leaves sending to the batch loop, a
 * short one lets the timer send. The poster and the handler are reached through static members, so
 * the class belongs to the analytics collection and disposes its world after each test.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Analytics;

[Collection(AnalyticsCollection.Name)]
public sealed class DispatcherTests : IDisposable
{
    private readonly AnalyticsWorld _w = new();
    private readonly ScriptedPoster _poster = new();

    /// <summary>
    /// Field initialisers run before this body, so the world already exists when the poster is
    /// installed and its construction cannot replace it. Clients must be built afterwards, in the
    /// test itself.
    /// </summary>
    public DispatcherTests() => AnalyticsServices.EventPoster = _poster;

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The tests look for these values again: "batch" and "single" come back as post addresses,
    /// "app" as a form field, "secret" as the signing key, "VossarkEvents" as the cache folder, and
    /// 50 as the size of a loop batch.
    /// </summary>
    private static VossarkConfigSettings Settings() => new()
    {
        Config = new VossarkConfigData("batch", "single", 50, "app", "secret", "VossarkEvents", 5f),
    };

    /// <summary>
    /// The default delay of a million keeps the timer from firing within a test, so any post comes
    /// from the batch loop. Tests of the timer pass 1 instead.
    /// </summary>
    private (VossarkHandler Handler, VossarkDispatcher Dispatcher) Client(float delay = 1e6f)
    {
        var handler = _w.BuildHandler(Settings());
        handler.DelayTimer = delay;
        return (handler, handler.Dispatcher!);
    }

    /// <summary>
    /// The names run n0, n1 and so on, which lets a test tell from the first entry of a post that
    /// the oldest events leave first.
    /// </summary>
    private static void Log(int count)
    {
        for (var i = 0; i < count; i++)
            VossarkHandler.SendEvent(new ActionEvent().Initialize("n" + i, "s", "", ""));
    }

    /// <summary>
    /// Reads the file itself rather than the dispatcher's memory. The file must exist, since
    /// parsing null throws.
    /// </summary>
    private JArray CachedEntries(VossarkDispatcher d) => JArray.Parse(_w.Files.ReadText(d.SavePath)!);

    /// <summary>
    /// Sends nothing and notes sizes only: a 1 for a single event, the number of events for a
    /// batch. The list therefore shows both which method was called and how much it was given.
    /// </summary>
    private sealed class Immediate : VossarkImmediateDispatcherBase<IVossarkDispatcherConfig>
    {
        public List<int> Sent { get; } = new();

        public override void SendEvent(IVossarkEvent analyticsEvent) => Sent.Add(1);

        public override void SendEventBatch(IEnumerable<IVossarkEvent> events) => Sent.Add(events.Count());
    }

    [Fact]
    public void An_immediate_dispatcher_sends_each_event_as_it_is_logged_and_catches_up_in_batches_of_its_size()
    {
        var asset = new VossarkDispatcherConfigAsset { Name = "Client" };
        var config = (VossarkDispatcherConfig)asset.Data;
        Assert.Equal((50, 5f), (config.MaxBatchSize, config.SendEventsIntervalSeconds));
        Assert.Equal(Path.Combine(_w.Files.Root, "CachedTestEvents"), config.CachedEventsFolder);

        var dispatcher = new SceneNode("Immediate").AddComponent<Immediate>();
        dispatcher.Initialize(config, () => 42, () => new Dictionary<string, object?> { ["player"] = "ann" });
        dispatcher.LogEvent(new ActionEvent().Initialize("tap", "s", "", ""));
        dispatcher.LogEvent(new ActionEvent().Initialize("swap", "s", "", ""));
        Assert.Equal(new[] { 1, 1 }, dispatcher.Sent);
        // Both events went out when they were logged, so nothing is left to send.
        Assert.False(dispatcher.CanSendEvents());

        // Events queued without a send go out with the next logged one, up to a batch at a time.
        dispatcher.UpdatePendingEvents(pending => pending.AddRange(Enumerable.Range(0, 60).Select(i => new ActionEvent().Initialize("n" + i, "s", "", ""))));
        dispatcher.LogEvent(new ActionEvent().Initialize("last", "s", "", ""));
        // The 60 queued events and the logged one make 61. One batch takes 50, so the call adds a
        // single entry of 50 and the rest keep CanSendEvents true.
        Assert.Equal(new[] { 1, 1, 50 }, dispatcher.Sent);
        Assert.True(dispatcher.CanSendEvents());
    }

    [Fact]
    public void The_loop_sends_batches_of_fifty_and_the_timer_sends_everything()
    {
        var (_, dispatcher) = Client();
        Log(120);
        _w.StepUntil(() => _poster.Posts.Count == 1);
        Assert.Equal("batch", _poster.Posts[0].Address);
        var sent = JArray.Parse(_poster.Posts[0].Fields["events"]);
        Assert.Equal(50, sent.Count);
        Assert.Equal("n0", (string)sent[0]["name"]!);
        // The post is recorded before its answer has been dealt with. The extra steps let the
        // dispatcher drop the 50 accepted events and rewrite the cache, leaving 120 - 50 = 70 in
        // both places.
        _w.Step(2);
        Assert.Equal(70, dispatcher.GetPendingEvents().Count);
        Assert.Equal(70, CachedEntries(dispatcher).Count);

        // Shortening the delay makes the timer fire. Its post carries all 70 remaining events at
        // once, so the limit of 50 binds the loop but not the timer.
        VossarkHandler.SetDelayTime(1);
        _w.StepUntil(() => _poster.Posts.Count == 2);
        Assert.Equal(70, JArray.Parse(_poster.Posts[1].Fields["events"]).Count);
        _w.Step(2);
        Assert.Empty(dispatcher.GetPendingEvents());
    }

    [Fact]
    public void One_event_goes_to_the_single_endpoint_with_its_user_fields()
    {
        // With 41 levels completed the event must report level "42", the one the player is on, so
        // the preference is set before the event is created.
        Prefs.SetInt("MATCH3_LEVELS_COMPLETED", 41);
        new SceneNode("Progression").AddComponent<MossgroveProgressionHandler>().Configure(maxLevel: 500);
        Client(delay: 1);
        VossarkHandler.SendEvent(new SessionBeginEvent());
        _w.StepUntil(() => _poster.Posts.Count == 1);
        var (address, fields) = _poster.Posts[0];
        Assert.Equal("single", address);
        Assert.Equal(("sessionBegin", "PLAYER", "42", "0", "app"), (fields["event"], fields["userId"], fields["level"], fields["levelVersion"], fields["app"]));
        var signature = fields["signature"];
        // A signature cannot cover itself, so it is taken out before the remaining fields are
        // signed again for comparison.
        fields.Remove("signature");
        Assert.Equal(new VossarkAuthenticator().Sign(fields, "secret"), signature);
    }

    /// <summary>
    /// Each row gives a label, the reply and whether the events leave the queue. A 200 counts only
    /// if its body reports success. The rows with 4001 and 401 in the error text have no status,
    /// which proves that the decision rests on the status and not on digits found in a message.
    /// </summary>
    public static TheoryData<string, FormReply, bool> Replies => new()
    {
        { "accepted", FormReply.Ok("""{"success":"1","serverTime":"1"}"""), true },
        { "status 400", FormReply.HttpError(400, "Bad Request"), true },
        { "status 401", FormReply.HttpError(401, "Unauthorized"), true },
        { "status 500", FormReply.HttpError(500, "Internal Server Error"), false },
        { "status 404", FormReply.HttpError(404, "Not Found"), false },
        { "time-out", FormReply.NoAnswer("Request timeout"), false },
        { "400 in the message", FormReply.NoAnswer("Connection refused (127.0.0.1:4001)"), false },
        { "401 as a position", FormReply.NoAnswer("Unexpected character at position 401"), false },
        { "refused in the body", FormReply.Ok("""{"success":"0"}"""), false },
        { "empty body", FormReply.Ok(""), false },
        { "unreadable body", FormReply.Ok("<html>"), false },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Only_acceptance_or_status_400_and_401_remove_the_events(string why, FormReply reply, bool removed)
    {
        var (_, dispatcher) = Client(delay: 1);
        _poster.Answer = () => reply;
        // Stays null until the dispatcher raises ResponseReceived, which gives the stepping below
        // a definite end even when the events are kept.
        VossarkResponse? answer = null;
        dispatcher.ResponseReceived += (_, a) => answer = a.Response;
        Log(2);
        _w.StepUntil(() => answer is not null);
        Assert.True((removed ? 0 : 2) == dispatcher.GetPendingEvents().Count, why);
        // The count of events in flight must return to zero whether the events were removed or
        // kept.
        Assert.Equal(0, dispatcher.NumberOfEventsCurrentlySending);
    }

    [Fact]
    public void Every_kind_reloads_as_it_was_saved_and_unknown_entries_are_skipped()
    {
        var (_, dispatcher) = Client();
        var events = new IVossarkEvent[]
        {
            new ABTestEvent().Initialize("t", "g"), new ActionEvent().Initialize("a", "b", "c", "d"),
            new ContentSummaryEvent().Initialize("c", "s", "r", "id", "3"),
            new CurrencyEvent().Initialize(1.5, 3, "coins", CurrencyFlow.Spent, "s", "ss", "it", CurrencyCategory.MainGame, 0, 1, "st", "n", 1, "d", "tx", ""),
            new InstallEvent().Initialize("t", "s", "ss", "c", "ad", "city", "r", "at"),
            new SessionEndEvent().Initialize(12.5), new SessionBeginEvent(), new TutorialEvent().Initialize("t", "", 2, QuestProgressionState.Finished),
            new PlayerDataEvent().Initialize("server-id"), new PushNotificationEvent().Initialize("t", "n", "s", 1),
            new PurchaseEvent().Initialize("i", "n", 1, 1.99f, "EUR", "tx", "tok", true, "p", "c", "r", "de", "s", "ss", "d"),
            new PurchaseFailedEvent().Initialize("i", "n", 1, 1.99f, "EUR", "tx", "p", "cancelled"),
            new UnlockEvent().Initialize("s", "t", "n", "ss", "d", "", 1, 1),
        };
        foreach (var e in events)
            VossarkHandler.SendEvent(e);
        var attempt = new LevelsAttemptAnalyticPayload { Outcome = "win", CoinsUsed = 30 };
        new VossarkAnalyticsPlatform().SendLevelsAttempt(attempt);
        // Reloaded events are new objects, so they are compared by their serialised data. ToList
        // takes the snapshot now; a lazy query would be evaluated after the reload and compare the
        // result with itself.
        var before = dispatcher.GetPendingEvents().Select(e => JsonConvert.SerializeObject(e.GetEventData())).ToList();
        // Thirteen events from the array plus the levels attempt sent through the platform.
        Assert.Equal(14, before.Count);
        dispatcher.DebugCacheProcess();
        Assert.Equal(before, dispatcher.GetPendingEvents().Select(e => JsonConvert.SerializeObject(e.GetEventData())));

        var entries = CachedEntries(dispatcher);
        // Position 1 puts the unknown type between valid entries, so a loader that stopped at it
        // would lose the events behind it.
        entries.Insert(1, new JObject { ["Type"] = "NoSuchEvent", ["Data"] = "{}" });
        _w.Files.WriteText(dispatcher.SavePath, entries.ToString());
        // Memory is emptied first so that whatever is pending after the load can only have come
        // from the edited file.
        dispatcher.DebugClearPendingEvents();
        dispatcher.LoadProcess();
        Assert.Equal(before, dispatcher.GetPendingEvents().Select(e => JsonConvert.SerializeObject(e.GetEventData())));
    }

    [Fact]
    public void Sending_before_initialisation_queues_nothing_and_writes_no_file()
    {
        // The handler is instantiated without any settings, so it has no dispatcher; SendEvent
        // must then return quietly instead of failing on null.
        var handler = VossarkHandler.Template.Instantiate();
        _w.Step();
        VossarkHandler.SendEvent(new SessionBeginEvent());
        Assert.Null(handler.Dispatcher);
        Assert.Empty(_w.Files.List("*", "VossarkEvents"));
    }
}
