/*
 * Exercises a skin's life on the loaded map: unlocking, queueing, presentation, duplicates, lookup
 * by name, conversion to event rewards and failed artwork. UnlockData changes ownership, selection
 * and statistics at once, while RewardQueue holds the skin until AutoRewards runs its celebration
 * through the idle state machine. Tests that run celebrations must both step the world and press
 * each screen's button, which PressThrough does. A second class checks the reward manager's
 * answers before and after the map is destroyed.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Idle;

public sealed class SkinTests : IDisposable
{
    private readonly IdleWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_won_skin_waits_in_the_queue_is_presented_once_and_stays_owned_after_a_restart()
    {
        _w.Idle.UnlockBusinesses(20);
        var wagon = _w.Skin("flowerstall", "cart", "wagon");
        wagon.UnlockData("event", "test");
        RewardQueue.Instance!.Enqueue(wagon);
        // Unlocking alone selects the skin and counts it as collected; neither waits for the
        // presentation.
        Assert.Equal(2, wagon.Slot.GetCurrentOptionIndex());
        Assert.Equal(1, ProgressionHandler.Instance!.GetProfileStatValue(ProfileStatType.ITEMS_1_COLLECTED));

        AutoRewards.Instance!.Run();
        Assert.True(AutoRewards.Instance.IsRunning);
        _w.Step();
        Assert.IsType<DecorationUnlockedIconScreenIdleState>(_w.Idle.StateMachine!.CurrentState);
        // The entry leaves the queue when its first screen opens, not when the last one closes,
        // which is why the skin cannot be presented twice.
        Assert.False(RewardQueue.Instance.HasPendingRewards());
        PressThrough();
        Assert.IsType<DecorationUnlockedScreenIdleState>(_w.Idle.StateMachine.CurrentState);
        Assert.NotNull(wagon.SkinView);
        // Its points are all the flower stall needs to open, so its opening follows at once.
        PressThrough();
        Assert.IsType<BusinessUnlockedScreenIdleState>(_w.Idle.StateMachine.CurrentState);
        PressThrough();
        _w.Step();
        Assert.IsType<PrizeScreenIdleState>(_w.Idle.StateMachine.CurrentState);
        Assert.False(AutoRewards.Instance.IsRunning);

        var again = _w.Reload();
        var owned = again.GetSkin("flowerstall", "cart", "wagon")!;
        Assert.True(owned.IsUnlocked());
        Assert.Same(owned, owned.Slot.GetCurrentlySelected());
        Assert.NotNull(owned.SkinView);
        // Reload builds the map anew, so the queue is fetched through Instance again instead of
        // being kept from before.
        Assert.False(RewardQueue.Instance!.HasPendingRewards());
    }

    [Fact]
    public void From_the_fourth_queued_skin_of_a_run_on_skins_take_their_place_without_a_screen()
    {
        var names = new[] { ("teahouse", "sign", "leaf"), ("bakery", "awning", "striped"), ("beehive", "hive", "skep"), ("seednursery", "pots", "seedlings"), ("beehive", "stand", "jars") };
        foreach (var (b, s, k) in names)
        {
            var skin = _w.Skin(b, s, k);
            skin.UnlockData("event", "");
            // UnlockData has just selected the skin. Clearing the choice means that a selection
            // found after the run must come from the presentation.
            skin.Slot.Select(null);
            RewardQueue.Instance!.Enqueue(skin);
        }
        AutoRewards.Instance!.Run();
        // Counts frames on which a skin screen shows, not separate screens, so the test only asks
        // for more than zero.
        var screens = 0;
        // The frame limit ends the loop if a celebration never finishes; the IsRunning check below
        // then fails instead of the test hanging.
        for (var frame = 0; frame < 600 && AutoRewards.Instance.IsRunning; frame++)
        {
            // Each presentation waits for its button; the player presses it.
            if (_w.Idle.StateMachine!.CurrentState is SkinScreenIdleState)
                screens++;
            PressThrough();
            _w.Step();
        }
        Assert.False(AutoRewards.Instance.IsRunning);
        // The first three skins are chosen again by their presentation. The fourth and fifth keep
        // the empty choice made above, which shows that they took the path without a screen.
        Assert.Equal(3, names.Take(3).Count(n => _w.Skin(n.Item1, n.Item2, n.Item3).Slot.GetCurrentlySelected() is not null));
        Assert.All(names.Skip(3), n => Assert.Null(_w.Skin(n.Item1, n.Item2, n.Item3).Slot.GetCurrentlySelected()));
        Assert.True(screens > 0);
    }

    [Fact]
    public void A_duplicate_counts_its_points_again_and_keeps_the_slots_choice()
    {
        var leaf = _w.Skin("teahouse", "sign", "leaf");
        var teapot = _w.Skin("teahouse", "sign", "teapot");
        teapot.UnlockData("", "");
        leaf.UnlockData("", "");
        // Leaf was unlocked last, so it holds the slot. The two further teapot unlocks must leave
        // it there, although a first unlock would take the slot over.
        Assert.Same(leaf, leaf.Slot.GetCurrentlySelected());
        teapot.UnlockData("", "");
        teapot.UnlockData("", "");
        Assert.True(teapot.GetTempUnlockedState());
        Assert.Equal(2, teapot.DuplicateCount);
        Assert.Same(leaf, leaf.Slot.GetCurrentlySelected());
        // Teapot was unlocked three times, once as new and twice as a duplicate, so its points
        // count three times beside leaf's single share. The collected statistic likewise reaches 3
        // + 1 = 4.
        Assert.Equal(leaf.Points + 3 * teapot.Points, _w.Business("teahouse").GetUnlockedDecorationPoints());
        Assert.Equal(4, ProgressionHandler.Instance!.GetProfileStatValue(ProfileStatType.ITEMS_1_COLLECTED));
    }

    /// <summary>
    /// With two extra parts, "teahouse_x_sign_leaf" splits into business "teahouse_x", slot "sign"
    /// and skin "leaf", and no such business exists. The capital T fails because case counts, and
    /// "teahouse_sign" has one underscore where two are needed.
    /// </summary>
    [Theory]
    [InlineData("teahouse_sign_leaf", "teahouse", "sign", "leaf")]
    [InlineData("teahouse_x_sign_leaf", null, null, null)]
    [InlineData("Teahouse_sign_leaf", null, null, null)]
    [InlineData("teahouse_sign", null, null, null)]
    public void The_finder_splits_full_names_at_their_last_two_underscores_and_compares_exactly(string fullName, string? business, string? slot, string? skin)
    {
        var lines = new List<string>();
        void Keep(LogLevel _, string line) => lines.Add(line);
        Log.Logged += Keep;
        var found = SkinFinder.FindSkinByFullName(fullName);
        // The log event is static, so the handler must come off again, and the counts raised by
        // the deliberate misses are cleared for whatever reads them next.
        Log.Logged -= Keep;
        Log.ResetCounts();
        Assert.Equal(business is null ? null : _w.Skin(business, slot!, skin!), found);
        Assert.Equal(business is null, lines.Count > 0);
    }

    [Fact]
    public void Event_rewards_name_skins_in_lower_case_and_find_them_in_any_case()
    {
        var sunflowers = _w.Skin("flowerstall", "bouquet", "sunflowers");
        var reward = sunflowers.ConvertToEventRewardParameter(0, false, true, false);
        Assert.Equal(("flowerstall", "bouquet", "sunflowers", 1, true), (reward.IdleBusinessName, reward.IdleDecorationName, reward.IdleSkinName, reward.RewardQuantity, reward.IsInChest));
        // Mixed case is put in on purpose: the event lookup has to accept it, unlike the finder by
        // full name, which compares exactly.
        reward.IdleBusinessName = "FlowerStall";
        var fetcher = global::Mossgrove.Events.IdleSkinDataFetcher.Instance!;
        Assert.Equal(("Flower Stall", "Sunflowers", sunflowers.Points), (fetcher.GetBusinessName(reward), fetcher.GetSkinName(reward), fetcher.GetSkinPoints(reward)));
        Assert.True(fetcher.HasCloseupIcon(reward));
        Assert.Same(fetcher.GetFullIcon(reward), fetcher.GetCloseupIcon(reward));
        Assert.True(IdleGameRewardManagerValid(reward));
    }

    [Fact]
    public void A_skin_whose_picture_cannot_be_read_logs_its_name_and_stays_off_the_map_without_breaking_it()
    {
        var teapot = _w.Skin("teahouse", "sign", "teapot");
        var root = Directory.CreateTempSubdirectory("mossgrove-art-").FullName;
        var previous = Resources.AssetRoot;
        var lines = new List<string>();
        void Keep(LogLevel _, string line) => lines.Add(line);
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "art", "broken"));
            // The markup stops inside an attribute, so the file is found but cannot be parsed.
            // That tests a broken picture rather than a missing one.
            File.WriteAllText(Path.Combine(root, "art", "broken", "teapot.svg"), "<svg width=\"12");
            Resources.AssetRoot = root;
            teapot.UseArt("broken/teapot", "", SkinView.TemplateFor("broken/teapot"));
            // Listening starts only after UseArt, so the first line kept is the first one Show
            // causes.
            Log.Logged += Keep;
            teapot.Show();
        }
        finally
        {
            // The asset root is shared by the whole process. It is restored even when Show throws,
            // and before the temporary folder it points to is deleted.
            Log.Logged -= Keep;
            Resources.AssetRoot = previous;
            Directory.Delete(root, true);
            Log.ResetCounts();
        }
        Assert.Null(teapot.SkinView);
        // Only the beginning is compared, since the rest of the line carries the details of the
        // failure. The load error has to come before the display error.
        Assert.StartsWith("Unable to load skin teahouse_sign_teapot: ", lines[0]);
        Assert.Equal("Error showing skin view: teahouse_sign_teapot", lines[1]);
    }

    // The button of whichever celebration shows.
    private void PressThrough()
    {
        // In any other state this does nothing, so a loop may call it on every frame without
        // checking first.
        switch (_w.Idle.StateMachine!.CurrentState)
        {
            case SkinScreenIdleState skin:
                skin.NextState();
                break;
            case BusinessUnlockedScreenIdleState opening:
                opening.NextState();
                break;
        }
    }

    private bool IdleGameRewardManagerValid(global::Mossgrove.Events.EventRewardParameter reward)
    {
        var manager = new SceneNode("RewardManager").AddComponent<IdleGameRewardManager>();
        return manager.SkinRewardIsValid(reward);
    }
}

/// <summary>
/// Compares the reward manager's answers for one reward while the map exists and after it has gone.
/// </summary>
public sealed class IdleRewardAnswerTests : IDisposable
{
    private readonly IdleWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Event_rewards_are_checked_and_named_with_the_map_loaded_and_without_it()
    {
        var manager = new SceneNode("RewardManager").AddComponent<IdleGameRewardManager>();
        var reward = _w.Skin("beehive", "stand", "jars").ConvertToEventRewardParameter(1, false, false, true);
        // The property names matter: the values of Name and Worth are what fill the expected
        // tutorial sentence.
        var args = new { Name = "Honey Jars", Worth = "40 HONEY FARM" };
        Assert.True(manager.SkinRewardIsValid(reward));
        Assert.Equal("Honey Jars", manager.GetSkinDisplayNameFromEventReward(reward, null));
        Assert.Equal("Finish the event to win the Honey Jars, worth 40 HONEY FARM points!", manager.GetChasePrizeTutorialTextFromEventReward(reward, args));

        // The manager sits on a node of its own, so it outlives the map. Validity and display name
        // must still be answered, while the tutorial text becomes empty.
        SceneActor.Destroy(_w.Idle.Node);
        _w.Step();
        Assert.True(manager.SkinRewardIsValid(reward));
        Assert.Equal("Honey Jars", manager.GetSkinDisplayNameFromEventReward(reward, null));
        Assert.Equal("", manager.GetChasePrizeTutorialTextFromEventReward(reward, args));
        // An unknown skin is refused even without a map, so the earlier approval was a real check
        // and not a blanket yes.
        reward.IdleSkinName = "gone";
        Assert.False(manager.SkinRewardIsValid(reward));
    }
}
