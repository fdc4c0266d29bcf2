using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.Progression;

public abstract partial class ProgressionHandler
{
    public const string COIN_CURRENCY_VARIANT = StatDescriptions.COIN_CURRENCY_VARIANT;
    public const string STATS_SUBSCRIBER_KEY = "STATS";

    private bool _hasPlayedLevelThisSession;
    private DateTime _levelStartTime = ProgressionDates.Earliest;
    private int _livesAtLevelStart;

    public bool HasPlayedLevelThisSession() => _hasPlayedLevelThisSession;

    /// <summary>UTC time at which the current level was entered.</summary>
    public DateTime LevelStartTime => _levelStartTime;

    /// <summary>Takes the life the level costs (none while infinite lives run) and marks the start.</summary>
    public void PrepareToEnterLevel(string gameMode, string source)
    {
        _hasPlayedLevelThisSession = true;
        _levelStartTime = Clock.UtcNow;
        SetString(LAST_GAME_MODE, gameMode);
        _livesAtLevelStart = GetNumLives();
        UpdateLives(-1, source, "", "");
        if (NewLivesTimerManager.Instance is { } timer)
        {
            timer.UpdateNumLives();
            timer.TryStartInfiniteLives();
            timer.ClearFlourish();
        }
    }

    /// <summary>Applies a finished level's result; runs once per level, for a win and a loss.</summary>
    public abstract Task HandleProgression();

    public abstract bool WasGameWon();

    /// <summary>The returned life, the coins and the star of a designed level.</summary>
    public virtual void UpdateMetaProgression()
    {
        var stats = InGameStats.Current;
        ReturnLevelLife(stats, LEVEL_SUBSOURCE);
        AddCoins(stats?.Get(NUM_COINS, 0) ?? 0, GAMEPLAY_SOURCE, LEVEL_SUBSOURCE, 0, "", "");
        AddStars(stats?.Get(NUM_STARS, 0) ?? 0, LEVEL_SUBSOURCE);
    }

    /// <summary>A random-mode level pays no star.</summary>
    public virtual void UpdateEndOfContentMetaProgression()
    {
        var stats = InGameStats.Current;
        ReturnLevelLife(stats, END_OF_CONTENT_SUBSOURCE);
        AddCoins(stats?.Get(NUM_COINS, 0) ?? 0, GAMEPLAY_SOURCE, END_OF_CONTENT_SUBSOURCE, 0, "", "");
    }

    // The life a won level took comes back up to the maximum, or up to the count the level was entered with when that
    // was above it: lives won or bought over the maximum were otherwise spent one a won level and never returned.
    private void ReturnLevelLife(StatsCache? stats, string subsource)
    {
        if (HasInfiniteTimeExpired(INFINITE_LIVES_END_TIME) && GetNumLives() < Math.Max(GetMaxLives(), _livesAtLevelStart))
            UpdateLives(stats?.Get(NUM_LIVES, 0) ?? 0, subsource, GAMEPLAY_SOURCE, "");
    }

    public virtual void UpdateEventsProgress()
    {
    }

    /// <summary>Pays a won level's collected coins as its reward currency.</summary>
    public virtual void UpdateCoinMeta()
    {
        var (type, amount) = GetLevelReward();
        AddCurrency(type, amount, GAMEPLAY_SOURCE, "levelCompleted", "", 0, "", "");
    }

    public virtual (CurrencyType Type, int Amount) GetLevelReward()
    {
        var stats = InGameStats.Current;
        var coins = stats?.Get(NUM_COINS, 0) ?? 0;
        var variant = stats?.Get(COIN_CURRENCY_VARIANT, 0) ?? 0;
        var entry = _levelRewardCurrencies.FirstOrDefault(e => e.coinVariant == variant);
        var amount = (int)Math.Round((entry?.amountRatio ?? 1f) * coins, MidpointRounding.ToEven);
        return (entry?.currencyType ?? CurrencyType.CURRENCY_1, amount);
    }

    public virtual void OnCoinAnimationComplete(int amount)
    {
    }

    public void AddToCoinCache(int amount) => InGameStats.Current?.Increment(COIN_CACHE, amount);

    public int GetCoinsCacheValue() => InGameStats.Current?.Get(COIN_CACHE, 0) ?? 0;

    public void RemoveFromCoinCache(int amount) => InGameStats.Current?.Set(COIN_CACHE, Math.Max(0, GetCoinsCacheValue() - amount));

    public void ClearCoinCache() => InGameStats.Current?.Set(COIN_CACHE, 0);

    /// <summary>
    /// Saves the player's progress now: what changed of the "STATS" record, reloading it if the write fails. Without
    /// the cloud handler the device's copy stands alone.
    /// </summary>
    public static Task SaveProgressNow() => CloudServiceHandler.HasInstance
        ? SaveProgressNow(CloudServiceHandler.Instance!.CloudIOService)
        : Task.CompletedTask;

    /// <summary>The same through a given store (the handler's own, while it signs in).</summary>
    public static Task SaveProgressNow(ICloudIOService io) =>
        io.SaveChangesNow(STATS_SUBSCRIBER_KEY);
}
