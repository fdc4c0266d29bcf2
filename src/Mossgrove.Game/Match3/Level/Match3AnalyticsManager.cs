/*
 * Collects what happens during one level attempt in LevelAttemptPayload and passes it to
 * AnalyticsManager when the outcome is known. GameModeMatch3 calls CreateNewPayload while loading,
 * before the board's intro leads to the booked boosters being taken. The Add methods then change
 * that same payload in place, and do nothing while there is none. SendLevelAttempt adds the
 * closing values and leaves the payload in place until CreateNewPayload replaces it.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>
/// One level-attempt record per attempt: started at load and at each retry, filled with the boosters, powerups,
/// continues and streak bonus used, and sent once when the attempt ends (win, final loss or abort).
/// </summary>
public sealed class Match3AnalyticsManager : SceneActor
{
    public enum AttemptOutcomeType { WIN = 0, LOSS = 1, ABORT = 2 }

    private static Match3AnalyticsManager? _instance;

    static Match3AnalyticsManager() => Statics.Register(() => _instance = null);

    public static Match3AnalyticsManager? Instance => _instance != null ? _instance : null;

    public LevelsAttemptAnalyticPayload? LevelAttemptPayload { get; private set; }

    protected override void Awake()
    {
        // The first live manager keeps the role; a later one destroys its own node and leaves the
        // static reference alone.
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>
    /// Must run while the bookings are still in InGameStats: GameModeMatch3 sets the NUM_BOOST keys
    /// to zero when it takes the boosters and then clears the stats, after which no booster would
    /// be recorded here.
    /// </summary>
    public void CreateNewPayload()
    {
        var payload = new LevelsAttemptAnalyticPayload { StartTimestamp = GetTimestampInSeconds() };
        LevelAttemptPayload = payload;
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        if (progression != null)
        {
            payload.Content = progression.IsInRandomMode(GameModeMatch3.GAME_MODE) ? "endOfContentMode" : "normal";
            payload.StartCoinBalance = progression.GetNumCoins();
            // Reports one more than the count progression holds now, so a stored 4 is sent as 5.
            payload.StartingLives = (short)(progression.GetNumLives() + 1);
        }
        if (InGameStats.Current is not { } stats)
            return;
        var boosters = payload.BoosterInfo;
        var super = progression?.IsSuperDiscoBallActive ?? false;
        for (var n = 1; n <= 3; n++)
        {
            if (stats.Get(ProgressionHandler.NUM_BOOST + n, 0) == 0)
                continue;
            // A booked booster counts either as used or as running on infinite time, not both.
            // With slot 1 booked and its infinite time still running, used is 0 and active is 1;
            // once that time has expired, or without progression, used is 1 and active is 0.
            var infinite = progression != null && !progression.HasInfiniteTimeExpired(ProgressionHandler.INFINITE_BOOST_END_TIME + n);
            short used = infinite ? (short)0 : (short)1, active = infinite ? (short)1 : (short)0;
            switch (n)
            {
                case 1:
                    boosters.BoosterRocketUsed = used;
                    boosters.InfiniteBoosterRocketActive = active;
                    break;
                case 2:
                    boosters.BoosterTNTUsed = used;
                    boosters.InfiniteBoosterTNTActive = active;
                    break;
                // Slot 3 fills the super rainbow fields while the super disco ball is active and
                // the plain rainbow fields otherwise, so one attempt never fills both pairs here.
                case 3 when super:
                    boosters.BoosterSuperRainbowUsed = used;
                    boosters.InfiniteBoosterSuperRainbowActive = active;
                    break;
                case 3:
                    boosters.BoosterRainbowUsed = used;
                    boosters.InfiniteBoosterRainbowActive = active;
                    break;
            }
        }
    }

    public void AddPowerupUsed(GameModeMatch3.PowerupCode code)
    {
        if (LevelAttemptPayload is not { } payload)
            return;
        var info = payload.PowerupInfo;
        switch (code)
        {
            case GameModeMatch3.PowerupCode.HAMMER: info.PowerupHammerUsed++; break;
            case GameModeMatch3.PowerupCode.HORIZONTAL_SWEEP: info.PowerupRowSweepUsed++; break;
            case GameModeMatch3.PowerupCode.VERTICAL_SWEEP: info.PowerupColumnSweepUsed++; break;
            case GameModeMatch3.PowerupCode.SHUFFLE: info.PowerupShuffleUsed++; break;
        }
    }

    public void AddContinueUsed()
    {
        if (LevelAttemptPayload is { } payload)
            payload.ContinueUsed++;
    }

    public void AddInitialWinstreakInfo(List<PieceType> burstRewards, bool isFullBoost)
    {
        if (LevelAttemptPayload is not { } payload)
            return;
        var info = payload.WinstreakInfo;
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        info.Winstreak = progression?.GetTotalWinStreak() ?? 0;
        info.FullBoost = (short)(isFullBoost ? 1 : 0);
        // The ?? binds tighter than the conditional, so a missing progression reads as false and
        // gives 0.
        info.BoosterSuperRainbowActive = (short)(progression?.IsSuperDiscoBallActive ?? false ? 1 : 0);
        // Counts add up per reward: two rockets of either direction and one bomb raise the rocket
        // count by 2 and the TNT count by 1. Other piece types are left out.
        foreach (var reward in burstRewards)
        {
            switch (reward)
            {
                case PieceType.ROCKET_VERTICAL or PieceType.ROCKET_HORIZONTAL: info.WinstreakRocketActive++; break;
                case PieceType.BOMB: info.WinstreakTNTActive++; break;
                case PieceType.HELICOPTER: info.WinstreakPropellerActive++; break;
                case PieceType.DISCO or PieceType.SUPER_DISCO: info.WinstreakRainbowActive++; break;
            }
        }
    }

    public void SendLevelAttempt(AttemptOutcomeType outcome)
    {
        if (LevelAttemptPayload is not { } payload)
            return;
        payload.EndTimestamp = GetTimestampInSeconds();
        if (ProgressionHandler.HasInstance)
        {
            // Inventories are read at sending time, so they show what is left after the attempt.
            // The powerup numbers 1 to 4 follow the values of PowerupCode.
            var p = ProgressionHandler.Instance!;
            payload.BoosterInfo.BoosterRocketInventory = p.GetBoostCount(1);
            payload.BoosterInfo.BoosterTNTInventory = p.GetBoostCount(2);
            payload.BoosterInfo.BoosterRainbowInventory = p.GetBoostCount(3);
            payload.PowerupInfo.PowerupHammerInventory = p.GetPowerupCount(1);
            payload.PowerupInfo.PowerupRowSweepInventory = p.GetPowerupCount(2);
            payload.PowerupInfo.PowerupColumnSweepInventory = p.GetPowerupCount(3);
            payload.PowerupInfo.PowerupShuffleInventory = p.GetPowerupCount(4);
        }
        var mode = GameModeMatch3.Instance;
        if (mode != null)
        {
            // A level with a tutorial is reported as "tutorial" whatever its difficulty; a
            // difficulty without a name leaves the payload's own value untouched.
            var difficulty = DifficultyName(mode.GetLevelDifficulty());
            if (mode.LevelHasTutorial())
                difficulty = "tutorial";
            if (difficulty is not null)
                payload.Difficulty = difficulty;
            payload.StartingMoves = (short)mode.GetTotalMoves();
            payload.MovesLeft = (short)mode.GetMovesRemaining();
        }
        payload.Outcome = outcome.ToString().ToLowerInvariant();
        // Coins spent come from the attempt's stats, which the level mode clears as a level
        // starts, so sending has to happen before the next clear.
        if (InGameStats.Current is { } stats)
            payload.CoinsUsed = stats.Get("NUM_COINS_SPENT", 0);
        AnalyticsManager.Instance?.SendLevelsAttempt(payload);
    }

    /// <summary>
    /// The reported names sit a step above the enum's: MEDIUM is sent as "hard" and DIFFICULT as
    /// "superHard".
    /// </summary>
    private static string? DifficultyName(GameModeBase.LevelDifficulty difficulty) => difficulty switch
    {
        GameModeBase.LevelDifficulty.EASY => "normal",
        GameModeBase.LevelDifficulty.MEDIUM => "hard",
        GameModeBase.LevelDifficulty.DIFFICULT => "superHard",
        GameModeBase.LevelDifficulty.BONUS => "bonus",
        _ => null,
    };

    /// <summary>
    /// The cast drops the fraction, so 10.9 seconds after the epoch gives 10.
    /// </summary>
    public static long GetTimestampInSeconds() => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
}
