using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Desktop;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Server;
using Newtonsoft.Json.Linq;
using static Mossgrove.Game.Tests.Scenarios.EventMenuSteps;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The weekly win-streak board by taps: every won level posts the streak, the week's board holds the player among
/// the practice rivals, the week ends, its results show that board, and the claim pays the place's prize once,
/// across a restart straight after it.
/// </summary>
[Collection("Match3")]
public sealed class WinStreakLeaderboardScenario
{
    private const string Streak = "WeeklyWinStreakLeaderboardEvent";

    // A Wednesday: the week's board runs from Monday to the next Monday.
    private static readonly DateTime MidWeek = new(2026, 6, 3, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Each_won_level_posts_the_streak_and_the_week_s_results_pay_once()
    {
        using var driver = GameDriver.Start(startUtc: MidWeek);
        try
        {
            Returning(driver);
            AtRest(driver);
            Assert.True(Organizer().HasLeaderboardMode());
            var mode = Organizer().LeaderboardMode!;
            Assert.Equal(0, mode.Record.Score);
            // Before her first score she is in no group: the board says how to join it in place of a bare list.
            var board = OpenBoard(driver);
            driver.StepUntil(() => board.IsEmptyBoardShown, Frames, "the empty board's notice");
            Assert.Empty(board.Rows);
            board.CloseDialog();
            AtRest(driver);

            // Three wins in a row: the streak is posted after each, the board keeps its best and the record adds them up.
            for (var win = 1; win <= 3; win++)
            {
                PlayAndWin(driver, "RedGems", 3);
                Settle(driver);
                Assert.Equal(win, ProgressionHandler.Instance!.GetTotalWinStreak());
                var posted = win;
                driver.StepUntil(() => Mine(Organizer().LeaderboardMode!)?.GetScoreAsNumber() == posted, Frames, "the streak of " + posted + " on the board");
            }
            mode = Organizer().LeaderboardMode!;
            Assert.Equal(1 + 2 + 3, mode.Record.Score);
            Assert.True(mode.Record.Activated);
            Assert.Equal(LocalGameServer.RivalsPerCohort, mode.BoardData!.Entries.Count(e => e.IsPracticeRival));
            var icon = Assert.IsType<WinStreakLeaderboardEventIcon>(Organizer().Icon);
            Assert.Equal("3", icon.StreakText);
            board = OpenBoard(driver);
            driver.StepUntil(() => board.Rows.Count > 0, Frames, "the board's rows");
            Assert.False(board.IsEmptyBoardShown);
            board.CloseDialog();
            AtRest(driver);

            // The week ends: the results open by themselves on the week's final board.
            var coins = ProgressionHandler.Instance!.GetNumCoins();
            driver.AdvanceClock(TimeSpan.FromDays(6));
            driver.StepUntil(() => driver.CanTap("leaderboard_claim"), Frames, "the week's results");
            var results = EventDialogTracker.Find<GRVWeeklyWinStreakResultsDialog>(Streak)!;
            driver.StepUntil(() => results.Rows.Count > 0, Frames, "the results' rows");
            Assert.Equal(LocalGameServer.RivalsPerCohort + 1, results.Rows.Count);
            Assert.Contains(results.Rows, r => r.IsUser);
            var rank = Mine(mode)!.GetRankAsNumber();
            var tier = mode.GetRankPrizeStep(rank)!;
            TapSettled(driver, "leaderboard_claim", "the week's results");
            driver.StepUntil(() => mode.Record.DidClaimRewardsRemote, Frames, "the claim at the server");
            Assert.Equal(coins + tier.StepRewards.Where(r => r.EventReward == EventRewardType.Coins).Sum(r => r.RewardQuantity),
                ProgressionHandler.Instance!.GetNumCoins());
            coins = ProgressionHandler.Instance!.GetNumCoins();
            TapSettled(driver, "ChestParent", "the prize's chest");
            TapSettled(driver, "ClaimButton", "the open chest");
            driver.StepUntil(() => mode.Record.DidClaimRewardsLocal, Frames, "the prize taken");

            // Killed straight after the prize was taken, before the week had ended: nothing shows again, nothing pays again.
            Prefs.Save();
            driver.Kill();
            AtRest(driver);
            driver.StepUntil(() => !Prefs.HasKey("WeeklyWinStreakLeaderboardMode_SaveData") && Organizer().CurrentState != EventState.ShowingPopupDialog,
                Frames, "the claimed week to end");
            driver.Step(120);
            Assert.False(driver.CanTap("leaderboard_claim"));
            Assert.Equal(coins, ProgressionHandler.Instance!.GetNumCoins());

            // The next week runs; a week without a won level ends quietly: no empty board, no claim.
            driver.StepUntil(() => Organizer().IsRunning && Organizer().Icon != null, Frames, "the next week's board");
            Assert.False(Organizer().LeaderboardMode!.Record.Activated);
            driver.AdvanceClock(TimeSpan.FromDays(7));
            driver.StepUntil(() => Organizer().IsRunning && Organizer().EndTime > MidWeek.AddDays(13), Frames, "the week after that");
            Assert.False(driver.CanTap("leaderboard_claim"));
            Assert.Equal(coins, ProgressionHandler.Instance!.GetNumCoins());
        }
        catch (Exception)
        {
            driver.Screenshot(Path.Combine(Path.GetTempPath(), "winstreak-failure.png"));
            throw;
        }
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void The_player_s_rows_stand_out_wider_and_keep_their_chests_inside_the_board()
    {
        const string screen = "winstreak-dialog";
        using var driver = ShotScreenSteps.StartAtShot(screen);
        var dialog = driver.ShowingDialog<GRVWeeklyWinStreakEventLeaderboardDialog>();
        var well = dialog.Node.FindDeep("ListWell")!.GetComponent<RectBox>()!.ScreenBounds;
        var rival = dialog.Rows.First(r => !r.IsUser).Node.GetComponent<RectBox>()!.ScreenBounds;
        // The player's row in the list and the one pinned below it.
        var mine = dialog.Rows.Where(r => r.IsUser).Append(dialog.UserEntry).ToList();
        Assert.Equal(2, mine.Count);
        foreach (var row in mine)
        {
            var box = row.Node.GetComponent<RectBox>()!.ScreenBounds;
            // The player's row stands out a little wider than a rival's, on both sides alike.
            Assert.Equal((rival.Center.X, EventLeaderboardEntry.UserWidth), (box.Center.X, box.Width));
            var chest = row.Node.FindDeep("Chest")!.GetComponent<RectBox>()!.ScreenBounds;
            Assert.True(chest.X >= well.X && chest.XMax <= well.XMax, $"the chest {chest} outside the board {well}");
        }
    }

    [Fact]
    public void Two_games_on_one_server_file_share_the_week_s_cohort_and_see_each_other_s_streaks()
    {
        var device = ApplicationRuntime.DeviceUniqueIdentifier;
        using var shared = new TempDir();
        using var first = new TempDir();
        using var second = new TempDir();
        var file = Path.Combine(shared.Path, LocalGameServer.FileName);
        try
        {
            string firstId;
            using (var game = Launch(first.Path, file, "first-device-0123456789"))
            {
                firstId = WinAndPost(game, 1);
                Assert.Empty(game.Errors);
            }
            string secondId;
            using (var game = Launch(second.Path, file, "second-device-0123456789"))
            {
                secondId = WinAndPost(game, 2);
                Assert.NotEqual(firstId, secondId);
                // The other game's player is on this one's board with the streak it posted, seen in the board's dialog.
                Assert.Equal(1, Organizer().LeaderboardMode!.GetUserInfo(firstId)?.GetScoreAsNumber());
                TapSettled(game, WinStreakLeaderboardEventIcon.ICON_KEY, "the win-streak icon");
                GRVWeeklyWinStreakEventLeaderboardDialog? dialog = null;
                game.StepUntil(() => (dialog = EventDialogTracker.Find<GRVWeeklyWinStreakEventLeaderboardDialog>(Streak)) is { Rows.Count: LocalGameServer.RivalsPerCohort + 2 }, Frames,
                    "both players and the rivals on the board");
                Assert.Contains(dialog!.Rows, r => !r.IsUser && !r.ShowsPracticeTag && r.ScoreText == "1");
                Assert.Equal("2", dialog.ThisWeekStreak);
                Assert.Empty(game.Errors);
            }
            using (var game = Launch(first.Path, file, "first-device-0123456789"))
            {
                AtRest(game);
                game.StepUntil(() => Organizer().LeaderboardMode?.GetUserInfo(secondId) != null, Frames, "the other game's player on the board");
                Assert.Equal(2, Organizer().LeaderboardMode!.GetUserInfo(secondId)!.GetScoreAsNumber());
                Assert.Equal(1, Mine(Organizer().LeaderboardMode!)!.GetScoreAsNumber());
                Assert.Empty(game.Errors);
            }
        }
        finally
        {
            ApplicationRuntime.DeviceUniqueIdentifier = device;
        }
    }

    private static GameDriver Launch(string dataDir, string server, string device) => SharedServerLaunch.Start(dataDir, server, device, MidWeek);

    /// <summary>A returning player wins levels in a row until the board holds their streak; answers their id.</summary>
    private static string WinAndPost(GameDriver driver, int wins)
    {
        Returning(driver);
        AtRest(driver);
        for (var win = 0; win < wins; win++)
        {
            PlayAndWin(driver, "RedGems", 3);
            Settle(driver);
        }
        driver.StepUntil(() => Mine(Organizer().LeaderboardMode!)?.GetScoreAsNumber() == wins, Frames, "the streak on the board");
        return CloudServiceHandler.Instance!.GetUserId()!;
    }

    private static LeaderboardInfo? Mine(EventLeaderboardMode mode) => mode.GetUserInfo(CloudServiceHandler.Instance?.GetUserId());

    private static LeaderboardEventOrganizer Organizer() => (LeaderboardEventOrganizer)EventManager.Instance!.GetEventOrganizerFromAll(Streak)!;

    /// <summary>The week's board as its icon opens it.</summary>
    private static GRVWeeklyWinStreakEventLeaderboardDialog OpenBoard(GameDriver driver)
    {
        Organizer().ShowEventDialog(false);
        GRVWeeklyWinStreakEventLeaderboardDialog? board = null;
        driver.StepUntil(() => (board = EventDialogTracker.Find<GRVWeeklyWinStreakEventLeaderboardDialog>(Streak)) is { IsDialogShowing: true }, Frames, "the week's board");
        return board!;
    }
}
