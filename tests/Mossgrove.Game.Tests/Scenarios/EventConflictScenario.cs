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

    /// <summary>A bare client's answer, the game stepped meanwhile (the local server answers on the game's thread).</summary>
    private static T Answer<T>(GameDriver driver, Task<T> call)
    {
        driver.StepUntil(() => call.IsCompleted, 600, "the server's answer");
        return call.GetAwaiter().GetResult();
    }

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

    /// <summary>
    /// The other device writes while this one plays: the tablet has taken the orchard's second step on the account
    /// (its copy on the server is newer), and the phone, back from a level, saves its own older copy. The save meets
    /// the newer copy, the phone reloads the account's data, and its organizer takes the tablet's record and goes on:
    /// the second step is not paid again on the phone, and the menu comes to rest.
    /// </summary>
    [Fact]
    public void A_save_that_meets_the_other_device_s_newer_record_takes_it_and_the_visit_goes_on()
    {
        using var devices = new TwoDevices();
        using var phone = Launch(devices.First, devices.Server, "phone-device-0123456789");
        Returning(phone);
        SeasonCollectionScenario.Quiet(phone);
        PlayAndWin(phone, "RedGems", 25);
        TapSettled(phone, "ClaimButton", "the orchard's first reward");
        AtRest(phone);
        phone.StepUntil(() => !CloudServiceHandler.Instance!.CloudIOService!.IsSaving(), Frames, "the phone's saves");
        Assert.True(Given()[0] && !Given()[1]);

        // The tablet, on the same account, has filled the second step and been paid for it.
        var client = new Nakama.Client("http", "127.0.0.1", 7350, GameServerServices.ServerKey, new LocalHttpAdapter(GameServerServices.Local), false);
        var session = Answer(phone, client.AuthenticateDeviceAsync("phone-device-0123456789", null, false));
        var id = new Nakama.StorageObjectId { Collection = EventManager.EVENTS_COLLECTION_NAME, Key = Orchard, UserId = session.UserId };
        var stored = Answer(phone, client.ReadStorageObjectsAsync(session, new Nakama.IApiReadStorageObjectId[] { id })).Objects.Single();
        var record = Newtonsoft.Json.Linq.JObject.Parse(stored.Value);
        var goal = Organizer().CollectionEventData.CollectionEventSteps[1].StepGoal;
        record["EventGoalProgress"]![1]!["StepGoal"] = goal;
        record["EventGoalProgress"]![1]!["StepRewardGiven"] = true;
        Answer(phone, client.WriteStorageObjectsAsync(session, new Nakama.IApiWriteStorageObject[]
        {
            new Nakama.WriteStorageObject { Collection = id.Collection, Key = id.Key, Value = record.ToString(), Version = stored.Version },
        }));

        // Apples enough to fill the phone's own second step: had its copy stood, it would pay that step a second time.
        // The save that meets the newer copy is logged as refused.
        phone.FailOnError = false;
        var coins = Coins + PlayAndWin(phone, "RedGems", goal);
        // The reload of the account's data goes back through the title scene.
        var reloaded = false;
        phone.StepUntil(() => (reloaded |= phone.World.Scenes.ActiveScene.Name == nameof(ScenesInBuild.TitleScene)) && IsAtRest(phone)
            && Organizer().IsStarted && !Organizer().HasProgressToUpdate, Frames, "the menu after the reload, at rest");
        SeasonCollectionScenario.Quiet(phone);
        Assert.Equal((true, true), (Given()[0], Given()[1]));
        Assert.Equal(goal, Progress()[1]);
        Assert.Equal(EventState.Running, Organizer().CurrentState);
        Assert.True(Coins < coins + StepCoins(1), "the second step paid on the phone as well: " + Coins + " against " + coins);
        Assert.Contains(phone.Errors, e => e.Contains("version check failed", StringComparison.Ordinal));
        Assert.All(phone.Errors, e => Assert.Contains("version check failed", e));
    }
}
