using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Platform;
using Mossgrove.Progression;
using static Mossgrove.Game.Tests.Scenarios.EventMenuSteps;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The Apple Harvest's leaderboard by taps: its last step paid, the phase's bar among the practice rivals, a level that
/// moves the player up, the run's end with the server down at the claim (the results come again), and the claim whose
/// tier is paid once across restarts before and after it.
/// </summary>
[Collection("Match3")]
public sealed class LeaderboardScenario
{
    private const string Orchard = "AppleHarvestCollectionEvent";
    private static readonly DateTime OrchardRuns = new(2026, 6, 3, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_orchard_s_leaderboard_runs_after_its_last_step_and_pays_its_tier_once_even_with_the_server_down_at_the_claim()
    {
        using var driver = GameDriver.Start(startUtc: OrchardRuns);
        try
        {
            Returning(driver);
            // Every step but the last is done and paid, and the teaser has been seen: five apples finish the event.
            var steps = CollectionEventContent.ReadDefinition("events/AppleHarvest").CollectionEventSteps;
            var record = new CollectionEventSaveData { Started = true, HasShownTeaserPopup = true };
            record.CreateSaveData("2026-06-03 10:00:00Z", "2026-06-06 10:00:00Z", steps.Length);
            for (var i = 0; i < steps.Length; i++)
            {
                record.EventGoalProgress[i].StepGoal = i < steps.Length - 1 ? steps[i].StepGoal : steps[i].StepGoal - 5;
                record.EventGoalProgress[i].StepRewardGiven = i < steps.Length - 1;
            }
            record.PreviousMeterProgress = steps.Sum(s => s.StepGoal) - 5;
            Prefs.SetString(Orchard, PlainJson.ToJson(record));
            Prefs.Save();
            driver.Restart();
            AtRest(driver);

            // The race's teaser names the orchard, not the season that runs beside it.
            Organizer().ShowTeaserDialog();
            GRVEventLeaderboardStartingDialog? teaser = null;
            driver.StepUntil(() => (teaser = EventDialogTracker.Find<GRVEventLeaderboardStartingDialog>(Orchard)) is { IsDialogShowing: true }, Frames, "the teaser");
            Assert.False(teaser!.IsInLeaderboardMode);
            var season = EventManager.Instance!.GetFirstSeasonPassOrganizer(false, false);
            Assert.NotNull(season);
            var shown = teaser.Node.GetComponentsInChildren<Label>().Where(l => l.Node.ActiveInHierarchy).Select(l => l.Text).ToList();
            Assert.Contains(EventStrings.Get(Organizer().BaseEventData.EventTitleText), shown);
            Assert.DoesNotContain(EventStrings.Get(season!.BaseEventData.EventTitleText), shown);
            TapSettled(driver, "Operate", "the teaser's button");
            AtRest(driver);

            PlayAndWin(driver, "RedGems", 6);
            TapSettled(driver, "ClaimButton", "the last step's reward");
            driver.StepUntil(() => Organizer().IsInLeaderboardMode() && Organizer().LeaderboardMode!.Record.Activated
                && Organizer().Icon is IdleChasePrizeLeaderboardEventProgressBar, Frames, "the leaderboard phase and its bar");
            AtRest(driver);
            var bar = (IdleChasePrizeLeaderboardEventProgressBar)Organizer().Icon!;
            driver.StepUntil(() => bar.RankText != "Rank #-", Frames, "the player's place on the bar");
            var before = Organizer().LeaderboardMode!.GetUserInfo(Handler())!.GetRankAsNumber();
            Assert.True(Organizer().LeaderboardMode!.BoardData!.Entries.Count(e => e.IsPracticeRival) == LocalGameServer.RivalsPerCohort);

            // The bar opens the board, which names the month's season under its title.
            TapSettled(driver, bar.Node.Name, "the leaderboard bar");
            GRVEventLeadboardDialog? board = null;
            driver.StepUntil(() => (board = EventDialogTracker.Find<GRVEventLeadboardDialog>(Orchard)) is { Rows.Count: > 0 }, Frames, "the board");
            var pass = EventManager.Instance!.GetFirstSeasonPassOrganizer(false, false);
            Assert.NotNull(pass);
            Assert.Equal(EventStrings.Get(pass!.BaseEventData.EventTitleText), board!.SeasonPassName);
            // A quick flick, pressed and carried far in one frame, moves the list as far as the finger went.
            driver.Step(60);
            var list = board.ScrollRect.Content!;
            var top = list.AnchoredPosition.Y;
            var at = EventSystem.ScreenCentre(board.ScrollRect.Node);
            driver.Swipe(at, at + new Point2(0, top > 300 ? -90 : 90), frames: 1);
            Assert.True(Math.Abs(list.AnchoredPosition.Y - top) > 100, $"the list moved from {top} to {list.AnchoredPosition.Y}");
            TapSettled(driver, "Close", "the board's close button");
            AtRest(driver);

            // A level of many apples moves the player up the board.
            PlayAndWin(driver, "RedGems", 400);
            AtRest(driver);
            driver.StepUntil(() => Organizer().LeaderboardMode!.GetUserInfo(Handler())?.GetRankAsNumber() < before, Frames, "a better place");
            // The bar counts its score up to the player's new score and shows it as a plain number.
            var score = Organizer().LeaderboardMode!.GetUserInfo(Handler())!.GetScoreAsNumber();
            string? Shown() => (Organizer().Icon as IdleChasePrizeLeaderboardEventProgressBar)?.ScoreText;
            driver.StepUntil(() => Shown() == score.ToString(System.Globalization.CultureInfo.InvariantCulture), Frames, $"the bar's score {score}");
            Prefs.Save();
            driver.Restart();
            AtRest(driver);
            Assert.True(Organizer().IsInLeaderboardMode());

            // The run ends; the server is down as the claim is tapped: nothing is paid and the results come again.
            var coins = ProgressionHandler.Instance!.GetNumCoins();
            driver.Clock.Advance(TimeSpan.FromDays(3).TotalSeconds);
            // The results open by themselves once the run is over (they were missing from the menu's popup order).
            driver.StepUntil(() => driver.CanTap("leaderboard_claim"), Frames, "the results");
            driver.Step(45);
            GameServerServices.Local.Offline = true;
            driver.Tap("leaderboard_claim");
            driver.StepUntil(() => Organizer().CurrentState != EventState.PresentingRewards, Frames, "the claim to fail");
            Assert.False(Organizer().LeaderboardMode!.Record.DidClaimRewardsRemote);
            GameServerServices.Local.Offline = false;
            driver.ClearErrors();
            driver.Clock.Advance(61);
            // The place the results show, off the final board: the rivals go on scoring to the run's end, so the board the
            // menu last fetched may rank the player higher than the claim will.
            GRVEventLeaderboardResultsDialog? results = null;
            driver.StepUntil(() => (results = EventDialogTracker.Find<GRVEventLeaderboardResultsDialog>(Orchard)) is { Rows.Count: > 0 }, Frames, "the final board");
            var mine = results!.Rows.Single(r => r.IsUser).RankText;
            var rank = int.Parse(new string(mine.TakeWhile(char.IsDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture);
            Assert.Contains(rank + RankTagCodex.For(rank), results.PlaceText);
            TapSettled(driver, "leaderboard_claim", "the results again");
            var tier = Organizer().LeaderboardMode!.GetRankPrizeStep(rank)!;
            driver.StepUntil(() => driver.CanTap("ChestParent"), Frames, "the tier's chest");
            Assert.Equal(coins + tier.StepRewards.Where(r => r.EventReward == EventRewardType.Coins).Sum(r => r.RewardQuantity),
                ProgressionHandler.Instance!.GetNumCoins());
            coins = ProgressionHandler.Instance!.GetNumCoins();
            TapSettled(driver, "ChestParent", "the chest to open");
            TapSettled(driver, "ClaimButton", "the open chest");
            AtRest(driver);
            // A restart straight after the claim, before the event has ended, shows no results again and pays nothing.
            Prefs.Save();
            driver.Restart();
            AtRest(driver);
            Assert.False(driver.CanTap("leaderboard_claim"));
            driver.StepUntil(() => !Prefs.HasKey("AppleHarvestLeaderboardMode_SaveData"), Frames, "the claimed event to end");
            Assert.Equal(coins, ProgressionHandler.Instance!.GetNumCoins());
            Assert.False(Prefs.HasKey("AppleHarvestLeaderboardMode_SaveData"));
        }
        catch (Exception)
        {
            driver.Screenshot(Path.Combine(Path.GetTempPath(), "leaderboard-failure.png"));
            throw;
        }
        Assert.Empty(driver.Errors);
    }

    private static string? Handler() => Mossgrove.Server.CloudServiceHandler.Instance?.GetUserId();

    private static CollectionEventOrganizer Organizer() => (CollectionEventOrganizer)EventManager.Instance!.GetEventOrganizerFromAll(Orchard)!;
}
