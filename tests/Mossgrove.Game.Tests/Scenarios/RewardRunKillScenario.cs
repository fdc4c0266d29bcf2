using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;

using static Mossgrove.Game.Tests.Scenarios.EventMenuSteps;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The game is killed (no quit, nothing of the frame stored) at each step of a collection event's reward run after a
/// won level: while the pieces fly, as the step's reward is given, over its dialog, while the claim flies and once at
/// rest. After the boot the run finishes by taps, and each time the player ends as an unbroken run leaves them: the
/// level's pieces counted once, the step's coins paid once.
/// </summary>
[Collection("Match3")]
public sealed class RewardRunKillScenario
{
    private const string Orchard = "AppleHarvestCollectionEvent";

    private static readonly DateTime OrchardRuns = new(2026, 6, 3, 12, 0, 0, DateTimeKind.Utc);

    public enum KillPoint { None, PiecesFlying, RewardGiven, DialogOpen, ClaimFlying, AtRest }

    private static CollectionEventOrganizer Organizer() => (CollectionEventOrganizer)EventManager.Instance!.GetEventOrganizer(Orchard)!;

    private static bool Paid() => Organizer().CollectionEventInstance.CollectionEventProgress.EventGoalProgress[0].StepRewardGiven;

    /// <summary>Plays the level, kills the game at the point, finishes by taps and answers the coins and the steps' progress.</summary>
    private static (int Coins, int[] Progress) Run(KillPoint point)
    {
        using var driver = GameDriver.Start(startUtc: OrchardRuns);
        try
        {
            Returning(driver);
            Settle(driver, "Close");
            PlayAndWin(driver, "RedGems", 25);
            Func<bool>? reached = point switch
            {
                KillPoint.PiecesFlying => () => Organizer().CurrentState == EventState.UpdatingIcons,
                KillPoint.RewardGiven => Paid,
                KillPoint.DialogOpen => () => driver.CanTap("ClaimButton"),
                _ => null,
            };
            if (reached != null)
                driver.StepUntil(reached, Frames, point.ToString());
            if (point == KillPoint.ClaimFlying)
            {
                TapSettled(driver, "ClaimButton", "the claim");
                driver.Step(8);
            }
            if (point == KillPoint.AtRest)
                Settle(driver);
            if (point != KillPoint.None)
                driver.Kill();
            // A boot is at rest for a moment before the menu's update sequence reaches the events.
            TapThrough(driver, 180, new[] { "ChestParent", "TapTarget", "ClaimButton" });
            Assert.True(Paid(), "the step's reward given");
            Assert.Empty(driver.Errors);
            return (ProgressionHandler.Instance!.GetNumCoins(),
                Organizer().CollectionEventInstance.CollectionEventProgress.EventGoalProgress.Select(s => s.StepGoal).ToArray());
        }
        catch (Exception)
        {
            driver.Screenshot(Path.Combine(Path.GetTempPath(), $"reward-run-kill-{point}-failure.png"));
            throw;
        }
    }

    [Fact]
    public void A_kill_at_any_step_of_the_reward_run_loses_nothing_and_pays_nothing_twice()
    {
        var unbroken = Run(KillPoint.None);
        foreach (var point in Enum.GetValues<KillPoint>().Skip(1))
        {
            var killed = Run(point);
            Assert.True(unbroken.Coins == killed.Coins, $"{point}: {killed.Coins} coins where an unbroken run has {unbroken.Coins}");
            Assert.True(unbroken.Progress.SequenceEqual(killed.Progress),
                $"{point}: progress {string.Join(",", killed.Progress)} where an unbroken run has {string.Join(",", unbroken.Progress)}");
        }
    }
}
