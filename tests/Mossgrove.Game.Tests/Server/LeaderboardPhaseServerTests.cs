/*
 * Takes a collection event through its leaderboard phase on an in-process server and checks the
 * device's record, the server's board and the coin balance after a network failure. Each test
 * launches a device from the shared world, lets InPhase build an organizer already in leaderboard
 * mode, then makes a server call fail or moves the clock and steps the device until an expected
 * state appears. InPhase needs a launched device, since its dates come from that device's clock
 * and its saved record goes into Prefs before the manager is initialized. Expected failures log
 * errors, so the tests clear those by text before asserting that none are left.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Events;
using Mossgrove.Server;

namespace Mossgrove.Game.Tests.Server;

/// <summary>
/// A collection event in its leaderboard phase against the local server: a joining that failed does not count a
/// level twice, and a claim lost to a dropped connection keeps the record so that the results come again.
/// </summary>
public sealed class LeaderboardPhaseServerTests : IDisposable
{
    private readonly ServerWorld _world = new();

    /// <summary>A collection event of one step, done, in its leaderboard phase on the shipped default board.</summary>
    private static CollectionEventOrganizer InPhase(ServerDevice device, TimeSpan left)
    {
        TimeSync.Skipped.Instantiate();
        RemoteEventRemoteConfig.Template.Instantiate();
        var manager = new SceneNode("EventManager").AddComponent<EventManager>();
        var extra = new Dictionary<string, object> { ["_leaderboardModeEventId"] = "OrchardLeaderboardMode" };
        // The start is three days ago plus the time left, so a three-day event ends exactly that
        // far ahead: with one day left it began two days ago.
        var definition = CollectionEventFixture.Definition("orchard", device.Clock.UtcNow - TimeSpan.FromDays(3) + left, TimeSpan.FromDays(3),
            EventRewardPresentationType.IMMEDIATE, extra, 10);
        // The record is stored under the event's name before Initialize runs, so the manager finds
        // the step already done and rewarded. Its start and end texts come from the definition,
        // which ties the record to this run of the event.
        var record = new CollectionEventSaveData { Started = true, Completed = true, LeaderboardMode = true };
        record.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), 1);
        record.EventGoalProgress[0].StepGoal = 10;
        record.EventGoalProgress[0].StepRewardGiven = true;
        Prefs.SetString("orchard", PlainJson.ToJson(record));
        manager.LocalEvents.Add(definition);
        manager.Initialize(true);
        return (CollectionEventOrganizer)manager.GetEventOrganizerFromAll("orchard")!;
    }

    private static EventLastGameProgressData Level(int apples) => new()
    {
        LastGameProgress = { new EventLastGameStatData { EventGoalPair = new EventGoalSubTypePair { EventGoal = "RedGems", SubType = "None" }, LastGameGoalCount = apples } },
    };

    /// <summary>
    /// Asks the server afresh on each call instead of trusting the device's record. Single also
    /// fails the test if the player has no row or more than one.
    /// </summary>
    private static int ServerScore(ServerDevice device, EventLeaderboardMode mode) =>
        device.Run(device.Data.GetEventLeaderboardAsync(mode.GetLeaderboardID(), default))!.Entries.Single(e => e.UserId == device.UserId).GetScoreAsNumber();

    [Fact]
    public void A_level_after_a_failed_joining_adds_to_the_local_total_only_and_the_joining_posts_it_once()
    {
        var ann = _world.Launch("ann");
        var organizer = InPhase(ann, TimeSpan.FromDays(1));
        var mode = organizer.LeaderboardMode!;
        mode.UpdateEventProgress(12, false);
        // Only the next update call fails, so the first joining is lost and the second one below
        // can succeed.
        _world.Server.FailNext("POST /v2/rpc/" + Mossgrove.Platform.EventLeaderboardRpc.Update);
        ann.Run(mode.Activate());
        Assert.False(mode.Record.Activated);
        ann.ClearErrorsOf("Could not Update Event Leaderboard", "Could not reach leaderboard");

        organizer.UpdateEventProgress_Automatic(Level(5));
        // These steps give a wrongly posted level time to arrive. The device then holds 12 + 5 =
        // 17 while the server still shows 0.
        ann.Step(30);
        Assert.Equal((17, 0), (mode.Record.Score, ServerScore(ann, mode)));
        ann.Run(mode.Activate());
        Assert.True(mode.Record.Activated);
        organizer.UpdateEventProgress_Automatic(Level(3));
        // The second joining posts 17 and the next level adds 3, giving 20. Had the level of 5
        // been sent a second time, the board would show 25.
        ann.StepUntil(() => ServerScore(ann, mode) == 20);
        Assert.Equal(20, mode.Record.Score);
        Assert.Empty(ann.Errors);
    }

    [Fact]
    public void A_claim_lost_offline_returns_the_event_to_its_results_with_the_record_kept()
    {
        var ann = _world.Launch("ann");
        var organizer = InPhase(ann, TimeSpan.FromHours(1));
        var mode = organizer.LeaderboardMode!;
        ann.Run(mode.Activate());
        // Two hours pass the one hour that was left, so the event is over before the results are
        // asked for.
        ann.Clock.Advance(TimeSpan.FromHours(2).TotalSeconds);
        organizer.SetState(EventState.ExpiringIcons);

        // The connection drops only after the joining, so the player is on the board and it is the
        // claim that gets lost.
        _world.Server.Offline = true;
        organizer.UpdateEventProgress_Manual();
        organizer.UpdateRunningEvent();
        ann.StepUntil(() => organizer.CurrentState != EventState.PresentingRewards, 6000);
        Assert.Equal(EventState.Expired, organizer.CurrentState);
        Assert.True(Prefs.HasKey(mode.GetDataKey()!));
        Assert.False(mode.Record.DidClaimRewardsRemote);
        ann.ClearErrorsOf("Could not Claim Event Leaderboard Rewards");

        // Online again the claim goes through: the player's tier is paid once and the record says so.
        _world.Server.Offline = false;
        ann.Handler.OnlineStatus = CloudServiceHandler.OnlineState.ONLINE;
        // The balance is taken before the second claim, so the final comparison shows exactly one
        // payment of the tier's coins, neither none nor two.
        var coins = Mossgrove.Progression.ProgressionHandler.Instance!.GetNumCoins();
        organizer.UpdateEventProgress_Manual();
        organizer.UpdateRunningEvent();
        ann.StepUntil(() => mode.Record.DidClaimRewardsRemote && organizer.CurrentState == EventState.SetToComplete);
        var rank = ann.Run(ann.Data.GetEventLeaderboardAsync(mode.GetLeaderboardID(), default))!.Entries.Single(e => e.UserId == ann.UserId).GetRankAsNumber();
        var paid = mode.GetRankPrizeStep(rank)!.StepRewards.Where(r => r.EventReward == EventRewardType.Coins).Sum(r => r.RewardQuantity);
        Assert.Equal(coins + paid, Mossgrove.Progression.ProgressionHandler.Instance!.GetNumCoins());
        Assert.True(mode.IsCompleted);
        Assert.Empty(ann.Errors);
    }

    public void Dispose() => _world.Dispose();
}
