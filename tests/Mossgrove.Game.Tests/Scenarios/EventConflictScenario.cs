using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Server;
using static Mossgrove.Game.Tests.Scenarios.EventMenuSteps;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// One account on two devices through one local server file, by taps: the phone claims the orchard's first step and
/// joins a Facebook account; the tablet collects apples of its own and then signs in to that account, which takes the
/// account's record over its own; the tablet goes on to the next step; the phone, back again, takes the tablet's record.
/// Every step is paid once on the account.
/// </summary>
[Collection("Match3")]
public sealed class EventConflictScenario
{
    private const string Orchard = "AppleHarvestCollectionEvent";
    private static readonly DateTime OrchardRuns = new(2026, 6, 3, 12, 0, 0, DateTimeKind.Utc);

    private static CollectionEventOrganizer Organizer() => (CollectionEventOrganizer)EventManager.Instance!.GetEventOrganizer(Orchard)!;

    private static int[] Progress() => Organizer().CollectionEventInstance.CollectionEventProgress.EventGoalProgress.Select(s => s.StepGoal).ToArray();

    private static bool[] Given() => Organizer().CollectionEventInstance.CollectionEventProgress.EventGoalProgress.Select(s => s.StepRewardGiven).ToArray();

    private static int Coins => ProgressionHandler.Instance!.GetNumCoins();

    private static int StepCoins(int step) =>
        Organizer().BaseEventData.BaseEventSteps[step].StepRewards.Where(r => r.EventReward == EventRewardType.Coins).Sum(r => r.RewardQuantity);

    private static GameDriver Launch(string dataDir, string server, string device) => SharedServerLaunch.Start(dataDir, server, device, OrchardRuns);

    [Fact]
    public void The_account_s_record_wins_over_a_device_s_own_and_each_step_pays_once_across_both()
    {
        using var devices = new TwoDevices();
        int[] phoneProgress;
        int coins;
        using (var phone = Launch(devices.First, devices.Server, "phone-device-0123456789"))
        {
            Returning(phone);
            SeasonCollectionScenario.Quiet(phone);
            coins = Coins + PlayAndWin(phone, "RedGems", 25);
            TapSettled(phone, "ClaimButton", "the orchard's first reward");
            AtRest(phone);
            Assert.Equal(coins + StepCoins(0), Coins);
            phone.FailOnError = false;
            SeasonCollectionScenario.SignInWithFacebook(phone, "Player A");
            phoneProgress = Progress();
            coins = Coins;
            Assert.True(phoneProgress[0] == 20 && Given()[0] && !Given()[1]);
            Assert.All(phone.Errors, e => Assert.Contains("Error authenticating with Facebook: User account not found", e));
            // Apples the server never hears of: the phone's copy goes its own way.
            phone.StepUntil(() => !CloudServiceHandler.Instance!.CloudIOService!.IsSaving(), Frames, "the phone's saves");
            GameServerServices.Local.Offline = true;
            PlayAndWin(phone, "RedGems", 2);
            SeasonCollectionScenario.Quiet(phone);
            Assert.False(Given()[1]);
            Assert.NotEqual(phoneProgress, Progress());
            phone.ClearErrors();
        }

        using (var tablet = Launch(devices.Second, devices.Server, "tablet-device-0123456789"))
        {
            Returning(tablet);
            SeasonCollectionScenario.Quiet(tablet);
            PlayAndWin(tablet, "RedGems", 1);
            SeasonCollectionScenario.Quiet(tablet);
            Assert.True(!Given()[0] && Progress()[0] < 20, "the tablet's own apples short of the first step: " + string.Join(",", Progress()));
            // The account's record comes over the tablet's own apples: its first step was paid on the phone.
            tablet.FailOnError = false;
            try { SeasonCollectionScenario.SignInWithFacebook(tablet, "Player A"); }
            catch { tablet.Screenshot("/tmp/ev-conflict.png"); throw; }
            AtRest(tablet);
            Assert.Equal(phoneProgress, Progress());
            Assert.True(Given()[0]);
            Assert.Equal(coins, Coins);
            // The next step's apples: only that step pays.
            coins = Coins + PlayAndWin(tablet, "RedGems", 45);
            TapSettled(tablet, "ClaimButton", "the orchard's second reward");
            AtRest(tablet);
            Assert.Equal(coins + StepCoins(1), Coins);
            Assert.Equal(new[] { true, true, false }, Given().Take(3));
            phoneProgress = Progress();
            coins = Coins;
            tablet.StepUntil(() => !CloudServiceHandler.Instance!.CloudIOService!.IsSaving(), Frames, "the tablet's saves");
            Assert.All(tablet.Errors, e => Assert.Contains("Error authenticating with Facebook: User account not found", e));
        }

        // The phone's own copy is a step behind: the account's newer record comes down and nothing pays again.
        using (var phone = Launch(devices.First, devices.Server, "phone-device-0123456789"))
        {
            AtRest(phone);
            SeasonCollectionScenario.Quiet(phone);
            Assert.Equal(phoneProgress, Progress());
            Assert.Equal(new[] { true, true, false }, Given().Take(3));
            Assert.Equal(coins, Coins);
            Assert.Equal(EventState.Running, Organizer().CurrentState);
            Assert.Empty(phone.Errors);
        }
    }
}
