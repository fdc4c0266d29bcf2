using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Game.Tests.Analytics;

[CollectionDefinition(Name)]
public sealed class AnalyticsCollection
{
    // The analytics objects are reached through statics, so these tests run one at a time.
    public const string Name = "Analytics";
}

/// <summary>A world on a manual clock with a real data folder and fresh analytics services.</summary>
public sealed class AnalyticsWorld : IDisposable
{
    private readonly List<string> _errors = new();
    private readonly bool _ownsFolder;
    private GameStorage? _storage;
    private bool _disposed;

    public AnalyticsWorld(string? folder = null, ServiceSettings? settings = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("mossgrove-analytics").FullName;
        AnalyticsServices.Reset();
        ServiceSettings.Current = settings ?? new ServiceSettings();
        Clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        World = new World(Clock);
        World.MakeCurrent();
        Assert.True(GameStorage.TryOpen(new[] { DataFolder.Option, Folder }, Clock, out _storage, out var message), message);
        _storage!.Attach(World);
        Log.Logged += OnLogged;
    }

    public string Folder { get; }
    public ManualClock Clock { get; }
    public World World { get; }
    public SafeFile Files => World.Files!;
    public IReadOnlyList<string> Errors => _errors;

    private void OnLogged(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            _errors.Add(line);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(Engine.Clock.Step);
            World.Step();
        }
    }

    /// <summary>Steps frames until the condition holds, letting answers from another thread arrive between them.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 5000)
    {
        for (var i = 0; !condition(); i++)
        {
            Assert.True(i < maxFrames, $"not reached within {maxFrames} frames");
            Step();
            WallClock.LetOtherThreadsRun(2);
        }
    }

    /// <summary>The hub and its back ends, registered after one frame.</summary>
    public AnalyticsManager BuildHub()
    {
        var hub = AnalyticsManager.Template.Instantiate();
        Step();
        return hub;
    }

    /// <summary>A handler initialised with the given settings (shipped ones by default).</summary>
    public VossarkHandler BuildHandler(VossarkConfigSettings? settings = null, string playerId = "PLAYER")
    {
        var handler = VossarkHandler.Template.Instantiate();
        if (settings is not null)
            handler.UseSettings(settings);
        Step();
        handler.Initialize(playerId);
        return handler;
    }

    /// <summary>Ends the run as closing the game does, without deleting the data folder.</summary>
    public void Close()
    {
        World.Quit();
        World.Dispose();
        _storage?.Dispose();
        _storage = null;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Log.Logged -= OnLogged;
        if (_storage is not null)
        {
            World.Dispose();
            _storage.Dispose();
        }
        AnalyticsServices.Reset();
        ServiceSettings.Current = new ServiceSettings();
        if (_ownsFolder)
            Directory.Delete(Folder, true);
    }
}

/// <summary>Answers posts on a later frame with replies the test chooses, and keeps every post.</summary>
public sealed class ScriptedPoster : IFormPoster
{
    public List<(string Address, Dictionary<string, string> Fields)> Posts { get; } = new();

    public Func<FormReply> Answer { get; set; } = () => FormReply.Ok("""{"success":"1","serverTime":"0"}""");

    public async Task<FormReply> PostAsync(string address, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout)
    {
        Posts.Add((address, fields.ToDictionary(f => f.Key, f => f.Value)));
        await GameTask.NextFrame();
        return Answer();
    }
}
