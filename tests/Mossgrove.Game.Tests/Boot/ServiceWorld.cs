using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Game.Tests.Boot;

/// <summary>Tests that share the process-wide services run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ServiceCollection
{
    public const string Name = "Outside services";
}

/// <summary>A fresh world on a manual clock with every service reset, and the log lines it wrote.</summary>
public sealed class ServiceWorld : IDisposable
{
    public ServiceWorld(ServiceSettings? settings = null)
    {
        Statics.ResetAll();
        ServiceSettings.Current = settings ?? new ServiceSettings();
        Clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        World = new World(Clock);
        World.MakeCurrent();
        Log.Logged += OnLogged;
    }

    public ManualClock Clock { get; }

    public World World { get; }

    public List<(LogLevel Level, string Line)> Lines { get; } = new();

    public int Errors => Lines.Count(l => l.Level == LogLevel.Error);

    public int Warnings => Lines.Count(l => l.Level == LogLevel.Warning);

    private void OnLogged(LogLevel level, string line)
    {
        lock (Lines)
            Lines.Add((level, line));
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(Engine.Clock.Step);
            World.Step();
        }
    }

    /// <summary>Steps until the condition holds, letting background work run between frames; false after the bound.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 2500)
    {
        for (var i = 0; !condition(); i++)
        {
            if (i >= maxFrames)
                return false;
            Step();
            WallClock.LetOtherThreadsRun(2);
        }
        return true;
    }

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        World.Dispose();
        Statics.ResetAll();
    }
}
