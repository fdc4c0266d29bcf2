using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Progression;

public abstract partial class ProgressionHandler
{
    public const string NUM_LIVES = "NUM_LIVES";
    public const string LIVES_REGEN_START_TIME = "LIVES_REGEN_START_TIME";
    public const string LIVES_REGEN_END_TIME = "LIVES_REGEN_END_TIME";
    public const string LEVEL_SUBSOURCE = "level";
    public const string END_OF_CONTENT_SUBSOURCE = "end_of_content";
    public const string REGEN_ALLOWANCE = "regen_allowance";

    private DateTime _cachedLivesRegenStartTime = ProgressionDates.Earliest;

    private TimeSpan LifePeriod => TimeSpan.FromMinutes(_minutesForLivesRegen);

    public int GetNumLives() => GetInt(NUM_LIVES, GetMaxLives());

    /// <summary>Running events may raise the maximum while the game runs.</summary>
    public int GetMaxLives() => _maxLives + (EventManager.Instance?.GetExtraMaxLives() ?? 0);

    public void UpdateLives(string subsource, int livesToAdd, string source, string transactionId) =>
        UpdateLives(livesToAdd, subsource, source, transactionId);

    /// <summary>The single way to change the lives; purchases and rewards may go above the maximum.</summary>
    public void UpdateLives(int livesToAdd, string subsource, string source, string transactionId)
    {
        var balance = GetNumLives() + livesToAdd;
        // Sent before the checks below, so a life an infinite period holds back is still reported.
        if (livesToAdd >= 1)
            AnalyticsManager.Instance?.SendEarnVirtualCurrency(HEARTS_CURRENCY_NAME, source.Length == 0 ? GAMEPLAY_SOURCE : source, subsource,
                livesToAdd, balance, "life", "", "", 0, "", transactionId);
        var infiniteEnd = GetInfiniteEndTime(INFINITE_LIVES_END_TIME);
        if (livesToAdd < 0 && Clock.UtcNow < infiniteEnd)
            return;
        // A level entered under infinite lives took none, so its end gives none back.
        if (_levelStartTime <= infiniteEnd && livesToAdd > 0 && (subsource == LEVEL_SUBSOURCE || subsource == END_OF_CONTENT_SUBSOURCE))
            return;
        if (balance >= 0)
            SetInt(NUM_LIVES, balance);
        if (balance >= GetMaxLives())
            ExpireLivesRegen();
        else if (livesToAdd >= 1)
            SetLivesRegenerationStartTime(livesToAdd);
        else
            SetLivesRegenerationStartTime(Clock.UtcNow);
    }

    /// <summary>Adds the lives the elapsed whole periods have earned; whether it added any.</summary>
    public bool RegenerateLives()
    {
        var lives = GetNumLives();
        if (lives >= GetMaxLives())
            return false;
        var periods = Math.Floor((Clock.UtcNow - GetLivesRegenerationStartTime()) / LifePeriod);
        if (periods <= 0)
            return false;
        UpdateLives((int)Math.Min(periods, GetMaxLives() - lives), REGEN_ALLOWANCE, "", "");
        return true;
    }

    public void AddLivesWithMaximum(int livesToAdd, string source)
    {
        var lives = GetNumLives();
        var target = Math.Clamp(lives + livesToAdd, 0, GetMaxLives());
        if (target > lives)
            UpdateLives(target - lives, source, "", "");
    }

    public bool CanAffordLivesRegen() => GetNumCoins() >= _refillLivesCost;

    /// <summary>Lives first, coins after, and the spend refuses when short: callers check <see cref="CanAffordLivesRegen"/>.</summary>
    public void RefillLives()
    {
        UpdateLives(GetMaxLives() - GetNumLives(), "heartRefill", "mainGame", "");
        SpendCoins(_refillLivesCost, "mainGame", "heartRefill", "", 0, "", "");
    }

    public void RefillLives_Free(string source, bool isFromExtraMoves) =>
        UpdateLives(Math.Max(0, GetMaxLives() - (isFromExtraMoves ? 1 : 0) - GetNumLives()), source, "", "");

    public DateTime GetLivesRegenerationStartTime() => _cachedLivesRegenStartTime != ProgressionDates.Earliest
        ? _cachedLivesRegenStartTime
        : ProgressionDates.Read(GetString(LIVES_REGEN_START_TIME, ProgressionDates.EARLIEST_TEXT));

    public bool HasLifeRegenerationTimeExpired() => Clock.UtcNow - GetLivesRegenerationStartTime() >= LifePeriod;

    /// <summary>Negative once a life is due.</summary>
    public TimeSpan GetLivesRegenerationTimeRemaining() => LifePeriod - (Clock.UtcNow - GetLivesRegenerationStartTime());

    /// <summary>When the lives will be full again.</summary>
    public DateTime GetLivesRegenerationEndTime()
    {
        var start = GetLivesRegenerationStartTime();
        var missing = Math.Max(0, GetMaxLives() - GetNumLives());
        // The earliest start plus nothing stays the earliest: full lives are due at no time.
        return missing == 0 ? start : start + LifePeriod * missing;
    }

    /// <summary>Only starts a new period when the running one is over; a running clock is left alone.</summary>
    public void SetLivesRegenerationStartTime(DateTime livesRegenTime)
    {
        if (!HasLifeRegenerationTimeExpired())
            return;
        SetString(LIVES_REGEN_START_TIME, ProgressionDates.Write(livesRegenTime));
        _cachedLivesRegenStartTime = livesRegenTime;
    }

    public void SetLivesRegenerationStartTime(int livesRegenerated) =>
        SetLivesRegenerationStartTime(GetLivesRegenerationStartTime() + LifePeriod * livesRegenerated);

    public void ExpireLivesRegen()
    {
        SetString(LIVES_REGEN_START_TIME, ProgressionDates.Write(ProgressionDates.Earliest));
        _cachedLivesRegenStartTime = ProgressionDates.Earliest;
    }

    /// <summary>Forgets the in-memory start time, so that a start time written to the store directly is read.</summary>
    public void ClearCachedLivesRegenStartTime() => _cachedLivesRegenStartTime = ProgressionDates.Earliest;

    /// <summary>Players from before the start-time timer get their missing lives once.</summary>
    public void TryRemoveRegenerationEndTimeLocalStore()
    {
        if (!Prefs.HasKey(LIVES_REGEN_END_TIME))
            return;
        Prefs.DeleteKey(LIVES_REGEN_END_TIME);
        var missing = GetMaxLives() - GetNumLives();
        if (missing <= 0)
        {
            Log.Info("[ProgressionHandler] Upgraded player to regen start time, lives were full");
            return;
        }
        UpdateLives(missing, REGEN_ALLOWANCE, "", "");
        Log.Info($"[ProgressionHandler] Upgraded player to regen start time, awarded {missing} lives");
    }
}
