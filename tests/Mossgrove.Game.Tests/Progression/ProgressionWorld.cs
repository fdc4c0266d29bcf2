using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.Game.Tests.Progression;

/// <summary>One earn or spend record as a back end received it.</summary>
public sealed record CurrencyRecord(bool Earn, string Currency, string Source, string Subsource, int Amount, int Balance, string ItemType);

public sealed class RecordingPlatform : AnalyticsPlatform
{
    public List<CurrencyRecord> Records { get; } = new();

    public override void SendEarnVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance,
        string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        Records.Add(new CurrencyRecord(true, currencyName, source, subsource, amount, balance, itemType));

    public override void SendSpendVirtualCurrency(string currencyName, string source, string subsource, int amount, int balance,
        string itemType, string itemSubtype, string itemName, int itemCount, string details, string transactionId) =>
        Records.Add(new CurrencyRecord(false, currencyName, source, subsource, amount, balance, itemType));
}

/// <summary>
/// A fresh device on a manual clock with the persistent progression object, the offline cloud handler and an
/// analytics hub that records every earn and spend. A second world on the same folder is the next launch.
/// </summary>
public sealed class ProgressionWorld : IDisposable
{
    private readonly GameStorage _storage;
    private readonly bool _ownsFolder;
    private bool _disposed;

    public ProgressionWorld(int maxLevel = 10, string? folder = null, DateTime? start = null)
    {
        Statics.ResetAll();
        // The shipped match-3 settings: item names and the first win-streak level (32) come from them.
        Mossgrove.Match3.Match3Scene.RegisterContent();
        _ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("mossgrove-progression").FullName;
        Clock = new ManualClock(start ?? new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc));
        Assert.True(GameStorage.TryOpen(new[] { "--data-dir", Folder }, Clock, out var storage, out var message), message);
        _storage = storage!;
        World = new World(Clock);
        World.UseStorage(_storage);
        World.MakeCurrent();
        // A back end registers itself with the hub when it wakes.
        new SceneNode("Analytics").AddComponent<AnalyticsManager>();
        Analytics = new SceneNode("Recorder").AddComponent<RecordingPlatform>();
        Handler = MossgroveProgressionHandler.Template.Instantiate();
        Handler.Configure(maxLevel);
        Cloud = new SceneNode("CloudServiceHandler").AddComponent<NakamaHandler>();
        Step();
    }

    public string Folder { get; }
    public ManualClock Clock { get; }
    public World World { get; }
    public MossgroveProgressionHandler Handler { get; }
    public CloudServiceHandler Cloud { get; }
    public RecordingPlatform Analytics { get; }
    public StatsCache Stats => InGameStats.Instance!.StatsCache;
    public NewLivesTimerManager Timer => NewLivesTimerManager.Instance!;
    public DateTime Now => Clock.UtcNow;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(Engine.Clock.Step);
            World.Step();
        }
    }

    /// <summary>Moves the device clock on and runs one frame, as a player returning later would see it.</summary>
    public void Wait(TimeSpan span)
    {
        Clock.Advance(span.TotalSeconds);
        World.Step();
    }

    /// <summary>The level flow's part of a level: enter, write the result into the stats cache, and apply it.</summary>
    public void PlayLevel(bool win, int coins = 0)
    {
        Handler.PrepareToEnterLevel(MossgroveProgressionHandler.GAME_MODE, Handler.IsInRandomMode("Match3") ? "end_of_content" : "level");
        Handler.SetAndCacheWinStreaks();
        Stats.Clear();
        if (win)
        {
            Stats.Set("MATCH3_LEVELS_COMPLETED", 1);
            Stats.Set("NUM_STARS", 1);
            Stats.Set("NUM_LIVES", 1);
        }
        Handler.SetWinStreaks(win);
        Handler.HandleProgression().Forget();
        if (win)
        {
            Stats.Set("NUM_COINS", coins);
            Handler.UpdateCoinMeta();
        }
        Step();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        World.Quit();
        World.Dispose();
        _storage.Dispose();
        Statics.ResetAll();
        if (_ownsFolder)
            Directory.Delete(Folder, true);
    }
}
