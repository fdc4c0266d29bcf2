/*
 * Wraps a `CoreWorld` and the scheduled events so that tests can run them at a chosen time. The
 * constructor connects the remote lookup and builds the content; a test then sets the clock and
 * `Remote` before calling `StartUp`, and may call it again after changing them.
 */
using Mossgrove.Engine;
using Mossgrove.Events2;
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events2;

/// <summary>The shipped scheduled events on a manual clock, reading their schedules and configs from <see cref="Remote"/>.</summary>
public sealed class ScheduledWorld : IDisposable
{
    private readonly CoreWorld _world = new();

    public ScheduledWorld()
    {
        // Looks in `Remote` at each call, so later changes are seen. The hook is static: the world
        // constructed last supplies the values.
        EventsManager.RemoteValue = key => Remote.TryGetValue(key, out var value) ? value : "";
        Root = ScheduledEventsContent.Build();
    }

    public Dictionary<string, string> Remote { get; } = new();

    public SceneNode Root { get; }

    public CoreWorld World => _world;

    public ManualClock Clock => _world.Clock;

    public EventsManager Manager => EventsManager.Instance!;

    public T Event<T>(string type) where T : Event => Manager.GetEvent<T>(type)!;

    public void At(int year, int month, int day, int hour, int minute = 0) => Clock.SetCalendar(new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Utc));

    /// <summary>Runs the start-up as the main menu does, to its end.</summary>
    public void StartUp()
    {
        EventInitialization.Instance!.Initialize();
        // Stops after 60 frames, so a stuck start-up fails at the assertion with the collected
        // errors instead of hanging.
        for (var i = 0; i < 60 && EventInitialization.Instance.IsRunning; i++)
            _world.Step();
        Assert.True(EventInitialization.Ready, string.Join("\n", _world.Errors));
    }

    public void Step(int frames = 1) => _world.Step(frames);

    public void Dispose() => _world.Dispose();
}
