using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Core;

/// <summary>Start-up tests share process-wide single instances, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StartupCollection
{
    public const string Name = "Start-up";
}

/// <summary>
/// A fresh game on a manual clock over a data folder, with every logged error collected. Disposing it quits the
/// world and closes the folder, so a second one on the same folder is the next launch.
/// </summary>
public sealed class GameWorld : IDisposable
{
    private readonly GameStorage _storage;
    private readonly List<string> _errors = new();

    public GameWorld(string dataDir, DateTime? start = null)
    {
        Statics.ResetAll();
        Clock = new ManualClock(start ?? new DateTime(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc));
        Assert.True(GameStorage.TryOpen(new[] { "--data-dir", dataDir }, Clock, out var storage, out var message), message);
        _storage = storage!;
        World = new World(Clock);
        World.UseStorage(_storage);
        World.MakeCurrent();
        Log.Logged += OnLogged;
    }

    public ManualClock Clock { get; }

    public World World { get; }

    public IReadOnlyList<string> Errors => _errors;

    public int Frames { get; private set; }

    public string ActiveScene => World.Scenes.ActiveScene.Name;

    private void OnLogged(LogLevel level, string line)
    {
        if (level == LogLevel.Error && World.HasCurrent && ReferenceEquals(World.Current, World))
            lock (_errors)
                _errors.Add(line);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(Engine.Clock.Step);
            World.Step();
            Frames++;
        }
    }

    /// <summary>Steps until the condition holds; fails after the given number of frames.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return;
            Step();
        }
        Assert.True(condition(), $"{what} not reached within {maxFrames} frames; errors: {string.Join(" | ", _errors)}");
    }

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        World.Quit();
        World.Dispose();
        _storage.Dispose();
        Statics.ResetAll();
    }
}
