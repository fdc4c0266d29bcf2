using Mossgrove.Engine;

namespace Mossgrove.Engine.Tests;

/// <summary>A fresh world on a manual clock, current for the test; long frames are made with the time scale.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(int seed = 7)
    {
        World = new World(new ManualClock(new DateTime(2026, 1, 1)), seed);
        World.MakeCurrent();
    }

    public World World { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step();
    }

    /// <summary>One frame that lasts <paramref name="seconds"/> of game time.</summary>
    public void LongStep(float seconds)
    {
        World.Time.TimeScale = seconds / Clock.Step;
        World.Step();
        World.Time.TimeScale = 1;
    }

    public void Dispose() => World.Dispose();
}
