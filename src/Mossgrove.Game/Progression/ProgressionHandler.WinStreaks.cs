/*
 * Tracks the bonus and total win streaks and the count of wins that leads to the super disco ball.
 * Entering a level moves both streaks from the store into two fields and stores 0; SetWinStreaks
 * then writes the result from those fields, so SetAndCacheWinStreaks has to run first. The disco
 * ball's win count is stored, but its active and unlocked flags are not, and its thresholds come
 * from the remote config.
 */
using Mossgrove.RemoteConfig;

namespace Mossgrove.Progression;

public abstract partial class ProgressionHandler
{
    public const string WIN_STREAK = "WIN_STREAK";
    public const string TOTAL_WIN_STREAK = "TOTAL_WIN_STREAK";
    public const string SUPER_DISCO_BALL_NUM_WINS_TOWARD_ACTIVE_KEY = "SUPER_DISCO_BALL_NUM_WINS_TOWARD_ACTIVE_KEY";
    public const string SUPER_DISCO_BALL_IS_TUTORIAL_SHOWN_KEY = "SUPER_DISCO_BALL_IS_TUTORIAL_SHOWN_KEY";
    public const string SUPER_DISCO_BALL_UPDATED_FROM_REMOTE = "SUPER_DISCO_BALL_UPDATED_FROM_REMOTE";

    /// <summary>
    /// The streaks as they stood before the level, kept here because the store holds 0 while it is
    /// played.
    /// </summary>
    private int _tempCachedBonusWinStreak;
    private int _tempCachedTotalWinStreak;

    /// <summary>The super form of the disco ball is in use; read by the board. Memory only.</summary>
    public bool IsSuperDiscoBallActive { get; set; }

    /// <summary>The feature was seen unlocked in this run. Memory only.</summary>
    public bool IsSuperDiscoBallUnlocked { get; set; }

    public int GetBonusWinStreak() => GetInt(WIN_STREAK, 0);

    /// <summary>Players from before the total streak existed start it from their bonus streak.</summary>
    public int GetTotalWinStreak()
    {
        // Tests for the key and not for the value, so a total that a loss set to 0 is not filled
        // again from the bonus streak.
        if (!Engine.Prefs.HasKey(TOTAL_WIN_STREAK) && GetBonusWinStreak() > 0)
            SetInt(TOTAL_WIN_STREAK, GetBonusWinStreak());
        return GetInt(TOTAL_WIN_STREAK, 0);
    }

    public int GetTempCachedBonusWinStreak() => _tempCachedBonusWinStreak;

    /// <summary>Caches both streaks and stores 0, so a level never finished counts as a loss.</summary>
    public void SetAndCacheWinStreaks()
    {
        _tempCachedBonusWinStreak = GetBonusWinStreak();
        // Read before WIN_STREAK is zeroed, because a missing total is seeded from it: with a
        // bonus streak of 4 and no total, zeroing first would cache 0 in place of 4.
        _tempCachedTotalWinStreak = GetTotalWinStreak();
        SetInt(WIN_STREAK, 0);
        SetInt(TOTAL_WIN_STREAK, 0);
    }

    /// <summary>A restart from inside the level.</summary>
    public void ResetCachedWinStreaks()
    {
        // After SetAndCacheWinStreaks the store holds 0, so reading it again drops both cached
        // streaks to 0 and a win after the restart stores 1.
        _tempCachedBonusWinStreak = GetBonusWinStreak();
        _tempCachedTotalWinStreak = GetTotalWinStreak();
        HandleLossSuperDiscoBall();
    }

    public abstract bool IsBonusWinStreakLocked(bool decrementLevelCheck);

    public virtual void SetWinStreaks(bool didWin)
    {
        if (IsBonusWinStreakLocked(false))
        {
            // While locked, the bonus streak is held at 1 for a win and a loss alike; the total
            // streak still counts. The first unlocked win therefore stores 2.
            SetInt(WIN_STREAK, 1);
            SetInt(TOTAL_WIN_STREAK, didWin ? _tempCachedTotalWinStreak + 1 : 0);
        }
        else if (didWin)
        {
            // Built on the cached value, not the stored 0: a cached 3 becomes 4. A second call for
            // the same level writes 4 again and does not count the win twice.
            SetInt(WIN_STREAK, _tempCachedBonusWinStreak + 1);
            SetInt(TOTAL_WIN_STREAK, _tempCachedTotalWinStreak + 1);
        }
        else
        {
            SetInt(WIN_STREAK, 0);
            SetInt(TOTAL_WIN_STREAK, 0);
        }
    }

    /// <summary>
    /// Null without a remote config; the feature then reads as locked and the active check as
    /// false.
    /// </summary>
    private static SuperDiscoBallRemoteConfig.SuperDiscoBallConfig? DiscoConfig => SuperDiscoBallRemoteConfig.Instance?.Config;

    /// <summary>
    /// True only when a config is present, which the methods using DiscoConfig! after this check
    /// rely on. The level is inclusive: a threshold of 20 opens at 20 completed levels.
    /// </summary>
    public bool IsSuperDiscoBallFeatureUnlocked() =>
        DiscoConfig is { featureAvailable: true } config && GetLevelsCompleted("MATCH3") >= config.levelFeatureUnlocked;

    public int GetSuperDiscoBallNumWinsTowardActive() => GetInt(SUPER_DISCO_BALL_NUM_WINS_TOWARD_ACTIVE_KEY, 0);

    public void SetSuperDiscoBallNumWinsTowardActive(int numWins) => SetInt(SUPER_DISCO_BALL_NUM_WINS_TOWARD_ACTIVE_KEY, numWins);

    /// <summary>
    /// Derives the memory-only flag from the stored count again, so a form earned in an earlier run
    /// comes back once this is called.
    /// </summary>
    public void UpdateSuperDiscoBallActiveStatus() =>
        IsSuperDiscoBallActive = DiscoConfig is { } config && GetSuperDiscoBallNumWinsTowardActive() >= config.numWinsNeededToActivate;

    /// <summary>The first win after the feature unlocks only marks it unlocked.</summary>
    public void IncrementSuperDiscoBallWinStreak()
    {
        if (!IsSuperDiscoBallFeatureUnlocked())
            return;
        // IsSuperDiscoBallNewlyUnlocked and SetSuperDiscoBallFeatureUnlocked can set this flag
        // too; if one did so beforehand, this win is counted.
        if (!IsSuperDiscoBallUnlocked)
        {
            IsSuperDiscoBallUnlocked = true;
            return;
        }
        // The count is not capped at the threshold: further wins raise it, and the comparison by
        // >= keeps the form active.
        var wins = GetSuperDiscoBallNumWinsTowardActive() + 1;
        SetSuperDiscoBallNumWinsTowardActive(wins);
        if (wins >= DiscoConfig!.numWinsNeededToActivate)
            IsSuperDiscoBallActive = true;
    }

    /// <summary>With wins that need not be consecutive, a loss before the form is active keeps the count.</summary>
    public void HandleLossSuperDiscoBall()
    {
        // An active form is lost on any loss. Otherwise the config decides: at 2 wins of 5, a loss
        // resets to 0 if wins must be consecutive and leaves 2 if not.
        if (!IsSuperDiscoBallFeatureUnlocked() || !(DiscoConfig!.winsMustBeConsecutive || IsSuperDiscoBallActive))
            return;
        SetSuperDiscoBallNumWinsTowardActive(0);
        IsSuperDiscoBallActive = false;
    }

    public void CheckResetSuperDisco()
    {
        // Clears the state only while the feature is locked, which includes having no config, so
        // that a later unlock starts with the tutorial unseen and no wins counted.
        if (IsSuperDiscoBallFeatureUnlocked())
            return;
        SetSuperDiscoBallIsTutorialShown(false);
        IsSuperDiscoBallUnlocked = false;
        SetSuperDiscoBallNumWinsTowardActive(0);
        IsSuperDiscoBallActive = false;
    }

    /// <summary>
    /// Asking changes the state: the first call that finds the feature unlocked sets the flag and
    /// returns true, and the next returns false.
    /// </summary>
    public bool IsSuperDiscoBallNewlyUnlocked()
    {
        if (!IsSuperDiscoBallFeatureUnlocked() || IsSuperDiscoBallUnlocked)
            return false;
        IsSuperDiscoBallUnlocked = true;
        return true;
    }

    /// <summary>
    /// Sets the flag alone; UpdateSuperDiscoBallActiveStatus overwrites it from the stored count.
    /// </summary>
    public void SetSuperDiscoBallActive(bool isActive) => IsSuperDiscoBallActive = isActive;

    public void SetSuperDiscoBallFeatureUnlocked(bool isUnlocked) => IsSuperDiscoBallUnlocked = isUnlocked;

    public void SetSuperDiscoBallIsTutorialShown(bool isShown) => SetBool(SUPER_DISCO_BALL_IS_TUTORIAL_SHOWN_KEY, isShown);

    public bool GetSuperDiscoBallIsTutorialShown() => GetInt(SUPER_DISCO_BALL_IS_TUTORIAL_SHOWN_KEY, 0) == 1;

    public bool GetSuperDiscoBallUpdatedFromRemote() => GetInt(SUPER_DISCO_BALL_UPDATED_FROM_REMOTE, 0) == 1;

    public void SetSuperDiscoBallUpdatedFromRemote(bool val) => SetBool(SUPER_DISCO_BALL_UPDATED_FROM_REMOTE, val);
}
