/*
 * Checks the analytics client's debug helpers and how tutorial and loading events become queued
 * events. The constructor sets a poster that only reports being offline and a very long send
 * delay, so events stay in the dispatcher's pending list, where PendingNames reads them. The order
 * matters: creating the world resets the static services, so the poster is set after it and before
 * the handler is built.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Platform;
using TutorialState = Mossgrove.Tutorial.TutorialManager.TutorialState;

namespace Mossgrove.Game.Tests.Analytics;

[Collection(AnalyticsCollection.Name)]
public sealed class DebugToolsTests : IDisposable
{
    private readonly AnalyticsWorld _w = new();
    private readonly VossarkHandler _handler;

    public DebugToolsTests()
    {
        AnalyticsServices.EventPoster = new ScriptedPoster { Answer = () => FormReply.NoAnswer("offline") };
        _w.BuildHub();
        _handler = _w.BuildHandler();
        // Long enough that no timed send takes events out of the list during a test.
        _handler.DelayTimer = 1e6f;
    }

    public void Dispose() => _w.Dispose();

    private List<string> PendingNames() => _handler.Dispatcher!.GetPendingEvents().Select(e => (string)e.GetEventData()["event"]!).ToList();

    [Fact]
    public void The_test_burst_reaches_the_client_and_in_memory_serialisation_doubles_the_list()
    {
        VossarkHandler.DebugTestEvents();
        Assert.Equal(new[]
        {
            "sessionBegin", "pushNotification", "sessionEnd", "tutorial", "currency", "currency", "action", "action", "contentSummary",
            "action", "action", "action", "action", "levelAttempts", "unlock",
        }, PendingNames());
        _handler.Dispatcher!.DebugClearPendingEvents();
        VossarkHandler.SendEvent(new SessionBeginEvent());
        VossarkHandler.SendEvent(new SessionEndEvent().Initialize(3));
        // Serialises the pending events in memory and reads them back onto the same list, so two
        // events become four, the copies after the originals.
        Assert.StartsWith("SERIALIZED PENDING:", _handler.Dispatcher.DebugSerializeProcessOnly());
        Assert.Equal(new[] { "sessionBegin", "sessionEnd", "sessionBegin", "sessionEnd" }, PendingNames());
    }

    [Fact]
    public void The_panel_sets_the_delay_and_does_nothing_without_a_debug_manager()
    {
        new SceneNode("DebugManager").AddComponent<VossarkDebugManager>();
        var panel = new SceneNode("Panel").AddComponent<VossarkDebugUI>();
        _w.Step();
        // Adding the component doesn't make it the instance, so the panel runs here without a
        // manager.
        Assert.Null(VossarkDebugManager.Instance);
        Assert.Equal("1000000.0", panel.DelayTimeInputField);
        VossarkHandler.SendEvent(new SessionBeginEvent());
        panel.DebugCacheProcess();
        // Without a manager the button prints nothing and the pending event stays where it is.
        Assert.Equal("", panel.PrintField);
        Assert.Single(PendingNames());
        panel.DelayTimeInputField = "2.5";
        panel.SetDelayTime();
        // Setting the delay goes to the handler and needs no manager.
        Assert.Equal(2.5f, VossarkHandler.GetDelayTime());
    }

    [Fact]
    public void Tutorial_states_map_to_directions_and_loading_events_wait_for_the_client()
    {
        _handler.TutorialEventFunc("intro", "tap", 3, TutorialState.WAIT_FOR_INPUT);
        _handler.TutorialEventFunc("intro", "tap", 3, TutorialState.FAILED);
        // Single shows that only one of the two states yields an event. Its step is 4 for the
        // index 3 passed in, so steps count from one.
        var tutorial = _handler.Dispatcher!.GetPendingEvents().Single().GetEventData();
        Assert.Equal((4, false, ""), ((int)tutorial["step"]!, (bool)tutorial["direction"]!, (string)tutorial["detailedName"]!));
        // Ends the first world before the next one takes over the statics. The call in Dispose
        // later does nothing, as the world remembers that it was disposed.
        _w.Dispose();

        using var fresh = new AnalyticsWorld();
        // No handler exists yet, so these two are held and must come out ahead of "title", in the
        // order they were sent.
        VossarkHandler.SendLoadingEvent("boot");
        VossarkHandler.SendLoadingEvent("remoteConfig");
        var handler = fresh.BuildHandler();
        VossarkHandler.SendLoadingEvent("title");
        Assert.Equal(new[] { "boot", "remoteConfig", "title" },
            handler.Dispatcher!.GetPendingEvents().Select(e => (string)e.GetEventData()["source"]!));
    }
}
