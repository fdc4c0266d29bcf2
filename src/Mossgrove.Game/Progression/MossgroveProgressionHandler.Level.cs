/*
 * Turns the result of a finished level into lasting progress and then sends it to the cloud.
 * HandleProgression reads the win from the InGameStats cache, pays idle cash, advances either the
 * level count or the random mode's counters, posts the leaderboards and saves last. Whether the
 * player was already in random mode has to be read before the level count changes, because the
 * same win can be the one that enters the mode. UpdateSnackleMode depends on that earlier answer
 * and on the new count.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Idle;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Progression;

public sealed partial class MossgroveProgressionHandler
{
    public const int IDLE_CASH_FOR_WIN = 10;
    public const string LEVEL_WIN_CASH_SUBSOURCE = "level_complete";
    public const string GLOBAL_LEADERBOARD = StatDescriptions.GLOBAL_LEADERBOARD;
    public const string GLOBAL_WIN_STREAK_LEADERBOARD = StatDescriptions.GLOBAL_WIN_STREAK_LEADERBOARD;
    public const string PREVIOUS_SNACKLE_MODE_LEVELS_COMPLETED = "PREVIOUS_SNACKLE_MODE_LEVELS_COMPLETED";
    public const string SNACKLE_MODE_LEVELS_COMPLETED = "SNACKLE_MODE_LEVELS_COMPLETED";
    public const string SNACKLE_MODE_TOTAL_LEVELS_WON = "SNACKLE_MODE_TOTAL_LEVELS_WON";

    /// <summary>
    /// The cached value under the progress key is the level's result, and only 1 is a win. Without
    /// a cache the comparison is with null and gives false.
    /// </summary>
    public override bool WasGameWon() => InGameStats.Current?.Get(GetProgressKey(GAME_MODE), 0) == 1;

    /// <summary>
    /// The number of levels completed doubles as the zero-based index of the next one: after 12
    /// levels the next index is 12.
    /// </summary>
    public void SetLevelsCompleted(int nextLevelIndex) => SetInt(GetProgressKey(GAME_MODE), nextLevelIndex);

    /// <summary>Everything before the save is applied when this returns at its first wait.</summary>
    public override async Task HandleProgression()
    {
        var stats = InGameStats.Current;
        if (WasGameWon())
        {
            Events2.EventsManager.Instance?.UpdateProgress();
            // Cash is paid only if the idle game is running and this player has unlocked it.
            if (IdleGame.IsIdleRunning && GetInt(IDLE_UNLOCKED, 0) == 1)
            {
                // A loaded map holds the live record and would write over cash put straight into the stored one.
                if (IdleGame.HasInstance)
                    IdleGame.Instance!.IncrementCurrency(Currency.CASH_GREEN, IDLE_CASH_FOR_WIN, IdleAnalytics.MAIN_GAME_SOURCE, LEVEL_WIN_CASH_SUBSOURCE, true);
                else
                {
                    if (IdleGameDataManager.HasInstance)
                        IdleGameDataManager.Instance!.AddCurrencyImmediate(Currency.CASH_GREEN, IDLE_CASH_FOR_WIN);
                    stats?.Increment(IDLE_CASH_GREEN_STAT, IDLE_CASH_FOR_WIN);
                }
            }
            GameModeRuntimeManager.PeekMode()?.SendLevelCompleteAnalytics();
        }
        // Taken before SetLevelsCompleted below; read afterwards, a win on the last designed level
        // would look like a win inside the mode and take the wrong branch.
        var wasRandom = IsInRandomMode(GAME_MODE);
        var cloud = CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance : null;
        if (wasRandom)
            UpdateEndOfContentMetaProgression();
        else
        {
            // Adding the cached result covers both outcomes without a branch: with 12 levels done,
            // a win (1) stores 13 and a loss (0) stores 12 again.
            var won = stats?.Get(GetProgressKey(GAME_MODE), 0) ?? 0;
            var levels = GetLevelsCompleted(GAME_MODE) + won;
            SetLevelsCompleted(levels);
            AddProfileStatValue(ProfileStatType.LEVELS_WON, won);
            UpdateMetaProgression();
            // Posts the next level, held within bounds: 12 completed levels give 13, and with a
            // maximum level of 100 the score never passes 101.
            var score = Math.Clamp(levels + 1, 1, GetMaxLevel(GAME_MODE) + 1);
            cloud?.LeaderboardService.UpdateLeaderboardAsync(GLOBAL_LEADERBOARD, score).Forget();
        }
        // Runs after the level count is stored, since it asks again whether the player is in
        // random mode. The argument is true when the player was outside the mode before this
        // result.
        UpdateSnackleMode(!wasRandom);
        GooglePlayAchievementHandler.RequestAchievementRefresh(GooglePlayAchievementHandler.GetAreaIndex(),
            GooglePlayAchievementHandler.GetLevelIndex(), GooglePlayAchievementHandler.GetTaskIndex());
        // Without a cloud service the method ends here, with the local progress already written.
        if (cloud is null)
            return;
        // Reads the best streak from the stored profile, so it must follow the profile updates
        // above.
        if (WasGameWon())
            cloud.LeaderboardService.UpdateLeaderboardAsync(GLOBAL_WIN_STREAK_LEADERBOARD, GetProfileStatValue(ProfileStatType.BEST_WIN_STREAK)).Forget();
        // Comes last so that the save picks up the changes made above. The leaderboard posts are
        // not awaited and may still be under way when this finishes.
        await cloud.CloudIOService.SaveDataByKeysAsync(
            new Dictionary<string, List<string>?> { [STATS_SUBSCRIBER_KEY] = null, ["IDLE"] = new() { "gamedata" } }, true, false, true);
    }

    /// <summary>A win that passed the last designed level starts a run; a win inside the mode counts toward it.</summary>
    public void UpdateSnackleMode(bool startingSnackleMode)
    {
        // A loss changes nothing here, so the counters and the random level stay as they were.
        if (!WasGameWon() || !IsInRandomMode(GAME_MODE))
            return;
        if (startingSnackleMode)
        {
            // Opens a fresh run with its counters at zero. The win that led here is not counted
            // toward the run, as HandleProgression has already added it to the level count and to
            // LEVELS_WON; the lifetime total is kept.
            SetStartedRandomMode(GAME_MODE, false);
            SetSnackleModePreviousLevelsCompleted(0);
            SetSnackleModeLevelsCompleted(0);
        }
        else
        {
            SetSnackleModeLevelsCompleted(GetSnackleModeLevelsCompleted() + 1);
            // Unlike the run's count, this total has no upper limit and keeps growing after the
            // run is full.
            SetSnackleModeTotalLevelsWon(GetSnackleModeTotalLevelsWon() + 1);
            AddProfileStatValue(ProfileStatType.LEVELS_WON, 1);
        }
        // Reached only after a win, both when a run opens and when one moves on.
        SetRandomLevel(GAME_MODE);
    }

    public int GetSnackleModePreviousLevelsCompleted() => GetInt(PREVIOUS_SNACKLE_MODE_LEVELS_COMPLETED, 0);

    public void SetSnackleModePreviousLevelsCompleted(int levelsCompleted) => SetInt(PREVIOUS_SNACKLE_MODE_LEVELS_COMPLETED, levelsCompleted);

    public int GetSnackleModeLevelsCompleted() => GetInt(SNACKLE_MODE_LEVELS_COMPLETED, 0);

    /// <summary>A count above the run's length is dropped.</summary>
    public void SetSnackleModeLevelsCompleted(int levelsCompleted)
    {
        // With a run of 10 levels, 10 is stored but 11 is ignored and the count stays at 10. A
        // count restored from the cloud passes the same check.
        if (levelsCompleted <= SnackleModeLevelsToComplete())
            SetInt(SNACKLE_MODE_LEVELS_COMPLETED, levelsCompleted);
    }

    public int GetSnackleModeTotalLevelsWon() => GetInt(SNACKLE_MODE_TOTAL_LEVELS_WON, 0);

    public void SetSnackleModeTotalLevelsWon(int levelsWon) => SetInt(SNACKLE_MODE_TOTAL_LEVELS_WON, levelsWon);

    /// <summary>
    /// Before the event controller exists, the blueprint's default length serves as the limit.
    /// </summary>
    private static int SnackleModeLevelsToComplete() =>
        GRVEventDataController.HasInstance ? GRVEventDataController.Instance!.SnackleModeData.NumLevelsToComplete : new SnackleModeBlueprint().NumLevelsToComplete;
}
