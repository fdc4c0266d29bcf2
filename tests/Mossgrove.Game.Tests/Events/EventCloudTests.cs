/*
 * Drives event records through a device's local store, its save queue and a local game server.
 * Launch puts an event manager in place before the device boots, StartAndPour brings the "gems"
 * run to a known amount of progress, and ServerRecord reads what the server holds without going
 * through the device. The tests then look at linking a second device, comparing records, a
 * deletion that comes late, and leaderboard records. Waits are written as StepUntil, because
 * saving and event updates take several frames. xUnit makes a new instance for each test, so each
 * one has its own server world.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Server;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Events;

/// <summary>Event records in the cloud under "EVENTS", through the local game server and the real save queue.</summary>
public sealed class EventCloudTests : IDisposable
{
    private readonly ServerWorld _world = new();

    /// <summary>Launches a device with the event manager subscribed before the session loads the cloud data.</summary>
    private (ServerDevice Device, EventManager Events) Launch(string name)
    {
        // Booting is held back until the manager and its event exist, so that the session's first
        // load of cloud data finds them there to receive it.
        var device = _world.Launch(name, boot: false);
        EventKinds.Register<TestEventDefinition, TestOrganizer>(true);
        TimeSync.Skipped.Instantiate();
        RemoteEventRemoteConfig.Template.Instantiate();
        var events = new SceneNode("EventManager").AddComponent<EventManager>();
        events.LocalEvents.Add(TestEventDefinition.Make("gems", _world.Now.AddHours(-1), TimeSpan.FromDays(3), TimeSpan.FromHours(1), -1, 100, 200));
        device.Step();
        device.Boot();
        events.Initialize(false);
        return (device, events);
    }

    /// <summary>A menu visit starts the run; the progress poured in is taken by its update run.</summary>
    private static TestOrganizer StartAndPour(ServerDevice device, EventManager events, int amount)
    {
        // The organizer starts over later frames, not within these calls, so it is looked up again
        // in the wait; the pattern also covers the frames where the lookup gives null.
        events.SetUpRunningEvents();
        events.RunEventUpdates();
        device.StepUntil(() => events.GetEventOrganizer("gems") is { IsStarted: true });
        var organizer = (TestOrganizer)events.GetEventOrganizer("gems")!;
        organizer.Pour(amount);
        // Both conditions matter: the progress has been taken, and any step payout it caused is
        // over. The amount must leave the run unfinished, since the wait ends only in the Running
        // state.
        device.StepUntil(() => !organizer.HasProgressToUpdate && organizer.CurrentState == EventState.Running);
        return organizer;
    }

    [Fact]
    public void Progress_comes_back_on_a_second_device_and_the_reload_keeps_what_was_downloaded()
    {
        var (ann, events) = Launch("ann");
        var organizer = StartAndPour(ann, events, 15);
        Assert.True(organizer.Save.EventGoalProgress[0].StepRewardGiven);
        // The save queue is drained before the account is linked, and again after it, so the
        // server holds the finished step before the tablet asks for it.
        ann.StepUntil(() => !ann.Data.IsSaving());
        Assert.True(ann.Run(ann.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
        ann.StepUntil(() => !ann.Data.IsSaving());

        var (tablet, tabletEvents) = Launch("tablet");
        // The tablet first has a run of its own that has not started, so whatever is found after
        // the link must have come from the cloud.
        Assert.False(((TestOrganizer)tabletEvents.GetEventOrganizerFromAll("gems")!).IsStarted);
        Assert.True(tablet.Run(tablet.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
        tablet.StepUntil(() => !tablet.Data.IsSaving());
        var restored = (TestOrganizer)tabletEvents.GetEventOrganizerFromAll("gems")!;
        // Of the 15 poured in, the first step took 10 and was paid, and the remaining 5 went to
        // the second step.
        Assert.Equal((true, 10, 5, true), (restored.IsStarted, restored.Save.EventGoalProgress[0].StepGoal, restored.Save.EventGoalProgress[1].StepGoal,
            restored.Save.EventGoalProgress[0].StepRewardGiven));
        Assert.Equal(EventState.Running, restored.CurrentState);
        // The downloaded progress must also be in the tablet's local store, not just in the
        // organizer's memory.
        Assert.Contains("\"StepGoal\":5", Prefs.GetString("gems"));
        Assert.Empty(tablet.Errors);
    }

    [Fact]
    public void Two_copies_of_a_record_are_the_same_only_when_every_field_is_step_claims_included()
    {
        var (ann, events) = Launch("ann");
        var organizer = (TestOrganizer)events.GetEventOrganizerFromAll("gems")!;
        var text = organizer.BaseEventInstance.ToJson();
        var claimed = JObject.Parse(text);
        claimed["EventGoalProgress"]![0]!["StepRewardGiven"] = true;
        // Reversing the top-level properties changes the text but no value, so this copy must
        // still count as the same record. The claimed copy differs by a single nested flag and
        // must not.
        var reordered = new JObject(JObject.Parse(text).Properties().Reverse());
        Assert.True(events.CompareData("gems", text, reordered.ToString()));
        Assert.False(events.CompareData("gems", text, claimed.ToString()));
        // A key no event owns is compared as a tree; one that does not read at all passes, so as not to block saving.
        Assert.False(events.CompareData("other", "{\"a\":1}", "{\"a\":2}"));
        Assert.True(events.CompareData("gems", "not json", text));
        Assert.Empty(ann.Errors);
    }

    /// <summary>
    /// Signs in as the device's own user over a separate client, so the answer is the server's copy
    /// and not the device's. The false argument keeps the sign-in from creating an account. Returns
    /// null when there is no record under the key.
    /// </summary>
    private string? ServerRecord(string device, string key)
    {
        var client = _world.RawClient();
        var session = ServerWorld.Await(() => client.AuthenticateDeviceAsync(ServerWorld.DeviceId(device), null, false));
        var read = ServerWorld.Await(() => client.ReadStorageObjectsAsync(session, new Nakama.IApiReadStorageObjectId[]
            { new Nakama.StorageObjectId { Collection = EventManager.EVENTS_COLLECTION_NAME, Key = key, UserId = session.UserId } }));
        return read.Objects.SingleOrDefault()?.Value;
    }

    [Fact]
    public void A_late_deletion_of_an_ended_run_leaves_the_next_runs_records_alone()
    {
        var (ann, events) = Launch("ann");
        var first = StartAndPour(ann, events, 5);
        // Puts the first run's record on the server, so that there is an old copy to delete once
        // the run has ended.
        ann.Run(ann.Data.SaveDataBySubscriberKeysAsync(new List<string> { EventManager.SUBSCRIBER_KEY }, true, false, true));
        ann.StepUntil(() => !ann.Data.IsSaving() && Prefs.HasKey("gems_VERSION"));

        // The run ends while the server is away, so the old copy's deletion cannot go through; the next run starts.
        Mossgrove.Platform.GameServerServices.Local.Offline = true;
        // The run lasts three days and the next follows an hour later. It began an hour before the
        // launch, so three days and 3600 seconds go past both the end and the wait.
        ann.Clock.Advance(TimeSpan.FromDays(3).TotalSeconds + 3600);
        ann.StepUntil(() => events.DeletingEventOrganizers.Contains(first));
        // Both runs answer to the id "gems", so only a reference comparison tells the next run
        // from the old one.
        ann.StepUntil(() => events.GetEventOrganizer("gems") is { IsStarted: true } next && !ReferenceEquals(next, first));
        var second = (TestOrganizer)events.GetEventOrganizer("gems")!;
        // Three differs from the first run's five, so the step goal in the final record shows
        // which run wrote it.
        second.Pour(3);
        ann.StepUntil(() => !second.HasProgressToUpdate);

        Mossgrove.Platform.GameServerServices.Local.Offline = false;
        ann.Run(ann.Data.SaveDataBySubscriberKeysAsync(new List<string> { EventManager.SUBSCRIBER_KEY }, true, false, true));
        ann.StepUntil(() => events.DeletingEventOrganizers.Count == 0);
        // Thirty more frames give a deletion still under way time to take effect before the
        // records are read.
        ann.Step(30);
        Assert.Contains("\"Started\":true", Prefs.GetString("gems"));
        // A missing server record becomes an empty object here, so it fails as a start time that
        // does not match rather than as a parsing error.
        Assert.Equal(second.StartTime.ToString("u"), (string?)JObject.Parse(ServerRecord("ann", "gems") ?? "{}")["StartTimeUTC"]);
        Assert.Contains("\"StepGoal\":3", ServerRecord("ann", "gems"));
        ann.ClearErrorsOf("NAKAMA", "offline", "Offline");
    }

    [Fact]
    public void A_leaderboard_record_from_the_cloud_goes_to_its_phase_and_a_restart_deletes_it_with_its_event()
    {
        var (ann, events) = Launch("ann");
        EventKinds.Register<TestBoardDefinition, TestBoardOrganizer>(false);
        events.LocalEvents.Add(TestEventDefinition.Make<TestBoardDefinition>("board", _world.Now.AddHours(-1), TimeSpan.FromDays(1), TimeSpan.FromHours(1), -1, 5));
        // Launch has already initialized the manager, so the board event added since then needs
        // another pass to get its organizer.
        events.Initialize(true);
        var board = (TestBoardOrganizer)events.GetEventOrganizerFromAll("board")!;
        events.UpdateLocalSaveData("board_board_SaveData", "{\"Score\":40}", false);
        events.UpdateLocalSaveData("stray_SaveData_LEADERBOARDMODE", "{\"Score\":1}", false);
        // The record whose key begins with the event's id is handed to its organizer. The stray
        // one reaches no organizer, and neither is written to the local store.
        Assert.Equal(new[] { "{\"Score\":40}" }, board.Merged);
        Assert.False(Prefs.HasKey("board_board_SaveData") || Prefs.HasKey("stray_SaveData_LEADERBOARDMODE"));

        board.StartQueuedEvent();
        // The merge above left nothing in the local store, so the leaderboard record is put there
        // by hand to give the restart something to delete.
        Prefs.SetString("board_board_SaveData", "{\"Score\":40}");
        events.Restart();
        Assert.False(Prefs.HasKey("board") || Prefs.HasKey("board_board_SaveData"));
        Assert.Empty(ann.Errors);
    }

    public void Dispose() => _world.Dispose();
}
