using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests;

/// <summary>A world on a manual clock, made current for the test's thread, torn down afterwards.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(int seed = 1)
    {
        Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        World = new World(Clock, seed);
        World.MakeCurrent();
    }

    public ManualClock Clock { get; }

    public World World { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(Engine.Clock.Step);
            World.Step();
        }
    }

    /// <summary>One frame that lasts <paramref name="seconds"/> of game time, made with the time scale.</summary>
    public void LongStep(float seconds)
    {
        World.Time.TimeScale = seconds / Engine.Clock.Step;
        Step();
        World.Time.TimeScale = 1;
    }

    public void Dispose() => World.Dispose();
}
