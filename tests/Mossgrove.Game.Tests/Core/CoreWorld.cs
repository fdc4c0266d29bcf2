using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Core;

[CollectionDefinition(Name)]
public sealed class CoreWorldCollection
{
    public const string Name = "Core world";
}

/// <summary>A world on a manual clock with a data folder of its own, and the log lines it wrote.</summary>
public sealed class CoreWorld : IDisposable
{
    private readonly GameStorage _storage;
    private readonly int _thread = Environment.CurrentManagedThreadId;

    public CoreWorld()
    {
        Folder = Path.Combine(Path.GetTempPath(), "mossgrove-core-tests", Guid.NewGuid().ToString("N"));
        Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        World = new World(Clock, 1);
        World.MakeCurrent();
        Assert.True(GameStorage.TryOpen(new[] { DataFolder.Option, Folder }, Clock, out var storage, out var message), message);
        _storage = storage!;
        _storage.Attach(World);
        Log.Logged += OnLogged;
    }

    public string Folder { get; }

    public ManualClock Clock { get; }

    public World World { get; }

    public SafeFile Files => World.Files!;

    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(Engine.Clock.Step);
            World.Step();
        }
    }

    // Other test classes log on their own threads at the same time; only this world's thread counts.
    private void OnLogged(LogLevel level, string text)
    {
        if (Environment.CurrentManagedThreadId != _thread)
            return;
        lock (Lines)
            Lines.Add((level, text));
    }

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        World.Dispose();
        _storage.Dispose();
        // What the world opened for the whole process (the local game server on a file in this folder, single
        // instances) goes with it: a game started later would otherwise sign in to a server whose file is deleted.
        Statics.ResetAll();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }
}
