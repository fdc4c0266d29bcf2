using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events;

/// <summary>A world with the event manager, its remote holder and, when asked, a clock that counts as synchronised.</summary>
public sealed class EventWorld : IDisposable
{
    public static readonly DateTime Now = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly CoreWorld _world = new();

    public EventWorld(bool synced = true)
    {
        EventKinds.Register<TestEventDefinition, TestOrganizer>(true);
        if (synced)
            TimeSync.Skipped.Instantiate();
        RemoteEventRemoteConfig.Template.Instantiate();
        Manager = new SceneNode("EventManager").AddComponent<EventManager>();
    }

    public EventManager Manager { get; }

    public CoreWorld World => _world;

    public IEnumerable<string> Errors => _world.Errors;

    public TestEventDefinition Add(string id, DateTime start, TimeSpan length, TimeSpan cooldown, int repeats, params int[] coins)
    {
        var d = TestEventDefinition.Make(id, start, length, cooldown, repeats, coins);
        Manager.LocalEvents.Add(d);
        return d;
    }

    /// <summary>Loads, then opens a menu visit as the main menu does.</summary>
    public void Visit()
    {
        Manager.Initialize(false);
        Manager.SetUpRunningEvents();
        Manager.RunEventUpdates();
    }

    public TestOrganizer? Organizer(string id) => Manager.GetEventOrganizerFromAll(id) as TestOrganizer;

    public void Step(int frames = 1) => _world.Step(frames);

    /// <summary>Moves both the calendar and the synchronised clock on.</summary>
    public void Advance(TimeSpan time)
    {
        _world.Clock.Advance(time.TotalSeconds);
        _world.Step();
    }

    public bool StepUntil(Func<bool> condition, int frames = 600)
    {
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    public void Dispose() => _world.Dispose();
}
