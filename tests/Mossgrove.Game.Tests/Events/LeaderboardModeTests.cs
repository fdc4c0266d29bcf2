/*
 * Checks leaderboard modes by storing records in Prefs, handing definition texts to the event
 * manager, loading a mode against a running collection event and reading back its board id, record
 * and tiers. The stored records and the definitions have to be in place before Load, because that
 * is where the mode picks them up. Tests of saved state write with Save and then read the Prefs
 * text or load a second mode with the same id. The suffix test needs no world and asks the codex
 * directly.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Events;

/// <summary>The leaderboard mode's stored records, its definitions, its board split and its rank tiers, without a server.</summary>
[Collection(Core.CoreWorldCollection.Name)]
public sealed class LeaderboardModeTests
{
    private static CollectionEventOrganizer Organizer(EventWorld world) =>
        CollectionEventFixture.Running(world.Manager, "orchard", "RedGems", new[] { 10, 20 }, new[] { 0, 0 });

    /// <summary>
    /// Gives the definition as JSON text, the form in which remote definitions are handed to the
    /// manager. Each tier is parsed from a fragment that holds the chest as its integer value and
    /// one reward of type 1, so (2, 5, None, 100) becomes a tier for ranks 2 to 5 paying 100.
    /// Without tiers, Rewards is an empty array.
    /// </summary>
    private static string Definition(string id, string board, params (int Min, int Max, ChestRewardType Chest, int Coins)[] tiers) =>
        PlainJson.ToJson(new LeaderboardModeCollectionEventData
        {
            EventID = id,
            LeaderboardID = board,
            EventIconKey = "orchard_leaderboard_bar",
            Rewards = tiers.Select(t => PlainJson.FromJson<LeaderboardPrizeEventStepData>(
                $"{{\"_stepRewards\":[{{\"EventReward\":1,\"RewardQuantity\":{t.Coins}}}],\"_chestType\":{(int)t.Chest},\"MinRank\":{t.Min},\"MaxRank\":{t.Max}}}")!).ToArray(),
        });

    [Fact]
    public void The_older_flat_record_is_upgraded_on_reading_and_the_version_is_not_compared()
    {
        using var world = new EventWorld();
        var organizer = Organizer(world);
        // Load looks under the mode's id plus _SaveData. The two claim flags differ, so an upgrade
        // that swapped them would fail below.
        Prefs.SetString("OldBoard_SaveData", "{\"LeaderboardDefinition\":" + Definition("OldBoard", "old_") + ",\"FormattedLeaderboardID\":\"old_up\","
            + "\"Score\":42,\"Activated\":true,\"DidSelectLeaderboard\":true,\"ShowStartingDialog\":false,\"DidClaimRewardsLocal\":false,\"DidClaimRewardsRemote\":true}");
        var mode = new EventLeaderboardMode();
        mode.Load(organizer, "OldBoard", true);
        Assert.Equal(("old_up", 42, true, false, true), (mode.GetLeaderboardID(), mode.Record.Score, mode.Record.Activated, mode.Record.DidClaimRewardsLocal,
            mode.Record.DidClaimRewardsRemote));
        // The definition keeps its plain board id, old_, while GetLeaderboardID answers with the
        // stored formatted one, old_up.
        Assert.Equal("old_", mode.Definition!.LeaderboardID);
        mode.Save();
        Assert.Contains("\"Version\":\"1.0.0\"", Prefs.GetString("OldBoard_SaveData"));
        // The right side is parsed afresh from the saved text, so the comparison has to go by
        // value, and the version is the one thing that differs.
        Assert.True(mode.Record == PlainJson.FromJson<LeaderboardModeSaveData>(mode.GetSaveData()!.Replace("1.0.0", "2.0.0")));
        Assert.Equal((1, 1), (new LeaderboardPrizeEventStepData().MinRank, new LeaderboardPrizeEventStepData().MaxRank));
    }

    [Theory]
    // A remote definition of the board's own id wins over a stored one; the remote default comes next; the shipped resource last.
    [InlineData(true, true, "own_")]
    [InlineData(false, true, "remote_default_")]
    [InlineData(false, false, "collection_event_board_")]
    public void The_definition_is_the_remote_one_then_the_remote_default_then_the_shipped_resource(bool own, bool fallback, string board)
    {
        using var world = new EventWorld();
        var organizer = Organizer(world);
        // The stored definition names a board that no case expects, so it shows up at once if it
        // is chosen over the remote one.
        Prefs.SetString("OrchardLeaderboardMode_SaveData", PlainJson.ToJson(new LeaderboardModeRunningData
        {
            LeaderboardDefinition = PlainJson.FromJson<LeaderboardModeCollectionEventData>(Definition("OrchardLeaderboardMode", "stored_")),
        }));
        var texts = new List<string>();
        if (fallback)
            texts.Add(Definition("leaderboardmode_default", "remote_default_"));
        // The id is in upper case while the mode loads OrchardLeaderboardMode, so this case passes
        // only if ids match without regard to case.
        if (own)
            texts.Add(Definition("ORCHARDLEADERBOARDMODE", "own_"));
        // The unreadable text comes first, so the definitions after it are found only if a failed
        // parse does not end the reading.
        texts.Insert(0, "{not json");
        world.Manager.UseLeaderboardDefinitions(texts);
        // Without the stored record, the two fallback cases can choose only between the remote
        // default and the shipped resource.
        if (!own)
            Prefs.DeleteKey("OrchardLeaderboardMode_SaveData");
        var mode = new EventLeaderboardMode();
        mode.Load(organizer, "OrchardLeaderboardMode", true);
        Assert.Equal(board, mode.Definition!.LeaderboardID);
    }

    [Theory]
    [InlineData(199, "board_down")]
    [InlineData(200, "board_up")]
    public void The_level_split_puts_two_hundred_levels_up_and_keeps_the_board_once_chosen(int levels, string board)
    {
        using var world = new EventWorld();
        var game = MossgroveProgressionHandler.Template.Instantiate();
        game.Configure(400);
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), levels);
        var organizer = Organizer(world);
        world.Manager.UseLeaderboardDefinitions(new[] { Definition("SplitLeaderboardMode", "board_") });
        var mode = new LevelFormattedEventLeaderboardMode();
        mode.Load(organizer, "SplitLeaderboardMode", true);
        // Save puts the chosen board in the record; without it the second mode would have no
        // earlier choice to keep.
        mode.Save();
        Assert.Equal(board, mode.GetLeaderboardID());
        // The level count crosses the split, from 199 to 250 or from 200 to 0. A new split would
        // now give the other board, so the same id must come from the record.
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), levels == 199 ? 250 : 0);
        var again = new LevelFormattedEventLeaderboardMode();
        again.Load(organizer, "SplitLeaderboardMode", true);
        Assert.Equal(board, again.GetLeaderboardID());
    }

    [Fact]
    public void Ranks_find_the_first_tier_that_covers_them_and_the_analytics_name_the_tier()
    {
        using var world = new EventWorld();
        var organizer = Organizer(world);
        world.Manager.UseLeaderboardDefinitions(new[]
        {
            Definition("TierLeaderboardMode", "tiers_", (1, 1, ChestRewardType.Gold, 500), (2, 5, ChestRewardType.None, 100), (3, 10, ChestRewardType.None, 1)),
        });
        var mode = new EventLeaderboardMode();
        mode.Load(organizer, "TierLeaderboardMode", true);
        // Rank 3 lies in both 2 to 5 and 3 to 10 and gets index 1, so the earlier tier wins and
        // pays 100, not 1. Rank 6 fits only the third tier, and 11 is past them all, which gives
        // -1.
        Assert.Equal(new[] { 0, 1, 1, 2, -1 }, new[] { 1, 2, 3, 6, 11 }.Select(mode.GetRewardTier));
        Assert.Equal(100, mode.GetRankPrizeStep(3)!.StepRewards[0].RewardQuantity);
        Assert.Null(mode.GetRankPrizeParameters(11));
        Assert.Equal("cohorts42_max50_tier0", mode.TierText(new Mossgrove.Server.FullLeaderboardData { CohortSize = 42, MaxCohortSize = 50 }, 1));
        Assert.Equal("cohorts42_max50_tier-1", mode.TierText(new Mossgrove.Server.FullLeaderboardData { CohortSize = 42, MaxCohortSize = 50 }, 60));
    }

    /// <summary>
    /// 11, 12, 13 and 112 take "th" in spite of their last digit, so the last two digits have to be
    /// looked at first; 21 and 101 then go by the last digit alone.
    /// </summary>
    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(21, "st")]
    [InlineData(22, "nd")]
    [InlineData(23, "rd")]
    [InlineData(101, "st")]
    [InlineData(112, "th")]
    public void Ranks_take_their_english_suffix(int rank, string suffix) => Assert.Equal(suffix, RankTagCodex.For(rank));
}
