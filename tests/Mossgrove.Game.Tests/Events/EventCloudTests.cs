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

    [Fact]
    public void Progress_comes_back_on_a_second_device_and_the_reload_keeps_what_was_downloaded()
    {
        var (ann, events) = Launch("ann");
        events.SetUpRunningEvents();
        events.RunEventUpdates();
        ann.StepUntil(() => events.GetEventOrganizer("gems") is { IsStarted: true });
        var organizer = (TestOrganizer)events.GetEventOrganizer("gems")!;
        organizer.Pour(15);
        ann.StepUntil(() => organizer.Save.EventGoalProgress[0].StepRewardGiven && organizer.CurrentState == EventState.Running);
        ann.StepUntil(() => !ann.Data.IsSaving());
        Assert.True(ann.Run(ann.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
        ann.StepUntil(() => !ann.Data.IsSaving());

        var (tablet, tabletEvents) = Launch("tablet");
        Assert.False(((TestOrganizer)tabletEvents.GetEventOrganizerFromAll("gems")!).IsStarted);
        Assert.True(tablet.Run(tablet.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
        tablet.StepUntil(() => !tablet.Data.IsSaving());
        var restored = (TestOrganizer)tabletEvents.GetEventOrganizerFromAll("gems")!;
        Assert.Equal((true, 10, 5, true), (restored.IsStarted, restored.Save.EventGoalProgress[0].StepGoal, restored.Save.EventGoalProgress[1].StepGoal,
            restored.Save.EventGoalProgress[0].StepRewardGiven));
        Assert.Equal(EventState.Running, restored.CurrentState);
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
        var reordered = new JObject(JObject.Parse(text).Properties().Reverse());
        Assert.True(events.CompareData("gems", text, reordered.ToString()));
        Assert.False(events.CompareData("gems", text, claimed.ToString()));
        // A key no event owns is compared as a tree; one that does not read at all passes, so as not to block saving.
        Assert.False(events.CompareData("other", "{\"a\":1}", "{\"a\":2}"));
        Assert.True(events.CompareData("gems", "not json", text));
        Assert.Empty(ann.Errors);
    }

    public void Dispose() => _world.Dispose();
}
