/*
 * Tests the leaderboard list in two parts. The first builds a scroll list of thirty plain rows and
 * checks where glides end, and that a finger can interrupt one. The others fill real row templates
 * through SetEntry and read back what they show: place, backing, name, chest and practice tag.
 * Rows look up the server's username and the chest pictures from scene components, so the tests
 * that need those create them before filling a row.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Events;

/// <summary>The leaderboard list's glide to a row and the rows' place, backing, prize and rival views.</summary>
[Collection(CoreWorldCollection.Name)]
public sealed class LeaderboardListTests
{
    [Fact]
    public void The_list_glides_to_a_row_below_and_back_up_to_one_above_and_ends_on_each()
    {
        using var world = new CoreWorld();
        var content = Kit.Screen("Board").Node;
        content.GetComponent<RectBox>()!.SizeDelta = new Point2(1080, 1920);
        var scroll = LeaderboardDialogKit.List(content, -100, 800);
        var rows = Enumerable.Range(0, 30).Select(i =>
        {
            var row = Kit.Box(scroll.Content!.Node, "Row" + i, new Point2(820, 132));
            // Anchor and pivot both sit at the top centre, so a row's y position is minus its
            // index times the 144 pitch: a height of 132 and a gap of 12.
            row.AnchorAt(new Point2(0.5f, 1));
            row.Pivot = new Point2(0.5f, 1);
            row.AnchoredPosition = new Point2(0, -i * 144);
            return row;
        }).ToList();
        // The content's height sets how far the list can scroll: 4320 for thirty rows, less the
        // view's 800, is 3520.
        scroll.Content!.SizeDelta = new Point2(0, 30 * 144);
        world.Step();
        var curve = Curve.Linear(0, 0, 1, 1);
        // The glide centres the row in the view: its top, plus half its height (66), minus half
        // the view (400). Row 20 gives 2880 + 66 - 400 = 2546. Row 2 would give -46 and stops at
        // 0; row 29 would give 3842 and stops at 3520. The order makes the list go down, up and
        // down again.
        foreach (var (target, expected) in new[] { (20, 20 * 144 + 66 - 400f), (2, 0f), (29, 30 * 144 - 800f) })
        {
            scroll.StartRoutine(LeaderboardScroll.ScrollTo(scroll, rows[target], curve, 0.8f, 2000));
            world.Step(90);
            Assert.Equal(expected, scroll.Content.AnchoredPosition.Y, 1);
        }

        // A finger that takes the list during a glide keeps it where it puts it.
        scroll.StartRoutine(LeaderboardScroll.ScrollTo(scroll, rows[0], curve, 0.8f, 2000));
        // A few frames put the list partway to the top before the finger comes down.
        world.Step(4);
        var at = EventSystem.ScreenCentre(scroll.Node);
        world.World.Input.FeedPointer(true, at);
        world.Step();
        // The press and the move are fed in separate frames, so the second reads as a drag of 150
        // and not as a new touch.
        world.World.Input.FeedPointer(true, at + new Point2(0, 150));
        world.Step();
        // Taken with the finger still down. Sixty frames later the position must be the same,
        // which shows that the glide was dropped and not just paused.
        var held = scroll.Content.AnchoredPosition.Y;
        world.Step(60);
        Assert.Equal(held, scroll.Content.AnchoredPosition.Y, 1);
        // Row 0 would bring the list to 0, so a positive value tells a stopped glide from a
        // finished one.
        Assert.True(held > 0, $"the list went to its top under the finger ({held})");
        world.World.Input.FeedPointer(false, at + new Point2(0, 150));
        world.Step();
    }

    /// <summary>
    /// Being the player's row outranks everything else, with or without prizes. Otherwise a place
    /// backing needs prizes: place 2 without them gets DEFAULT, as does place 21 with them. The
    /// suffix follows English usage, so 12 is "12th" but 21 is "21st".
    /// </summary>
    [Theory]
    // Place, whether the row is the player's, whether it lists prizes: the backing it wears.
    [InlineData("1", false, true, LeaderboardRank.FIRST, "1st")]
    [InlineData("3", false, true, LeaderboardRank.THIRD, "3rd")]
    [InlineData("2", false, false, LeaderboardRank.DEFAULT, "2nd")]
    [InlineData("2", true, false, LeaderboardRank.USER, "2nd")]
    [InlineData("12", true, true, LeaderboardRank.USER, "12th")]
    [InlineData("21", false, true, LeaderboardRank.DEFAULT, "21st")]
    public void A_row_shows_its_place_with_its_suffix_and_the_backing_of_its_kind(string rank, bool isUser, bool prizes, LeaderboardRank backing, string text)
    {
        using var world = new CoreWorld();
        var row = EventLeaderboardEntry.Template.Instantiate(Kit.Screen("Board").Node);
        var rewards = prizes ? new List<EventRewardParameter> { new() { EventReward = EventRewardType.Coins, RewardQuantity = 10 } } : null;
        // The rival flag is set to the opposite of isUser, so the cases cover the practice tag
        // both shown and hidden.
        row.SetEntry("e", new LeaderboardInfo(rank, "Hazel", "id", "40") { IsPracticeRival = !isUser }, rewards, ChestRewardType.None, null, "NONE", null,
            isUser, null, null, false, false);
        Assert.Equal((backing, text, "40", !isUser), (row.Backing, row.RankText, row.ScoreText, row.ShowsPracticeTag));
    }

    [Fact]
    public void A_name_too_long_for_its_row_is_cut_short_at_a_readable_size()
    {
        using var world = new CoreWorld();
        var row = EventLeaderboardEntry.Template.Instantiate(Kit.Screen("Board").Node);
        row.SetEntry("e", new LeaderboardInfo("7", "UserFcfQZBQWXVkdJrTa", "id", "560"), null, ChestRewardType.None, null, "NONE", null, true, null, null, false, false);
        // The name is fitted to the row's width, so the shown text is read after a frame.
        world.Step();
        Assert.StartsWith("UserF", row.ShownUsername);
        Assert.EndsWith("\u2026", row.ShownUsername);
        // Guards against fitting the name by shrinking it: the size may fall at most 4 below
        // Caption, and the rest must come from cutting.
        Assert.True(row.UsernameFontSize >= TextSize.Caption - 4, $"the name shrank to {row.UsernameFontSize}");
        // The full name is kept apart from the shortened text on show.
        Assert.Equal("UserFcfQZBQWXVkdJrTa", row.UsernameText);
    }

    /// <summary>A board keeps the name its record was written with; the player's own row shows the name she has now.</summary>
    [Theory]
    [InlineData(true, "Hazel")]
    [InlineData(false, "UserywqCJ")]
    public void The_players_own_row_shows_her_current_name(bool isUser, string shown)
    {
        using var world = new CoreWorld();
        // The server's current name differs from the one in the record, so the test can tell which
        // source a row used.
        new SceneNode("Server").AddComponent<HeldServer>().Username = "Hazel";
        var info = new LeaderboardInfo("4", "UserywqCJ", "id", "9");
        var eventRow = EventLeaderboardEntry.Template.Instantiate(Kit.Screen("Board").Node);
        eventRow.SetEntry("e", info, null, ChestRewardType.None, null, "NONE", null, isUser, null, null, false, false);
        var globalRow = GlobalLeaderboardEntry.Template.Instantiate(Kit.Screen("Board").Node);
        globalRow.SetEntry(info, "NONE", null, isUser, null);
        // Event rows and global rows must follow the same rule, so both are checked against one
        // expected name.
        Assert.Equal((shown, shown), (eventRow.UsernameText, globalRow.UsernameText));
    }

    [Fact]
    public void A_row_with_a_chest_shows_the_leaderboard_themes_closed_picture_of_its_grade()
    {
        using var world = new CoreWorld();
        var rewardsUi = new SceneNode("Rewards").AddComponent<RewardUIManager>();
        // The pictures come from this library, so it is handed over before any row asks for a
        // chest.
        rewardsUi.SetGachaBoxComponentLibrary(GachaBoxLibrary.Build());
        var row = EventLeaderboardEntry.Template.Instantiate(Kit.Screen("Board").Node);
        var prize = new List<EventRewardParameter> { new() { EventReward = EventRewardType.Coins, RewardQuantity = 10 } };
        // None means no chest and has no picture to compare; it is checked separately at the end.
        var grades = Enum.GetValues<ChestRewardType>().Where(t => t != ChestRewardType.None).ToList();
        var shown = grades.Select(grade =>
        {
            // One row is filled again for each grade, so a picture left over from the grade before
            // would show up as a mismatch.
            row.SetEntry("e", new LeaderboardInfo("4", "Hazel", "id", "40"), prize, grade, null, "NONE", null, false, null, null, false, false);
            return row.ShownChest;
        }).ToList();
        var expected = grades.Select(g => new ChestTypeSpritePair(g, rewardsUi.GetGachaBoxVisual(GachaBoxLibrary.LEADERBOARD, g, GachaBoxVisualPieceType.CLOSED)!));
        Assert.Equal(expected, shown);
        // Equality with the library would still pass if all grades shared one picture; this
        // demands a different one for each.
        Assert.Equal(grades.Count, shown.Select(p => p!.Sprite).Distinct().Count());
        // Filling the same row without a chest must clear the last picture, even though the row
        // still has a prize.
        row.SetEntry("e", new LeaderboardInfo("4", "Hazel", "id", "40"), prize, ChestRewardType.None, null, "NONE", null, false, null, null, false, false);
        Assert.Null(row.ShownChest);
    }

    [Fact]
    public void A_row_whose_place_does_not_read_keeps_its_view_and_says_why()
    {
        using var world = new CoreWorld();
        var row = EventLeaderboardEntry.Template.Instantiate(Kit.Screen("Board").Node);
        // Two ways to fail on one row: "x" is not a number, while "0" reads as one but lies below
        // the first place.
        row.SetEntry("e", new LeaderboardInfo("x", "Hazel", "id", "40"), null, ChestRewardType.None, null, "NONE", null, false, null, null, false, false);
        row.SetEntry("e", new LeaderboardInfo("0", "Hazel", "id", "40"), null, ChestRewardType.None, null, "NONE", null, false, null, null, false, false);
        // Neither refused entry wrote a place, so the text is still as empty as on a new row.
        Assert.Equal("", row.RankText);
        Assert.Contains(world.Errors, e => e.Contains("[EventLeaderboardEntry] Cannot parse x into an integer"));
        Assert.Contains(world.Errors, e => e.Contains("[EventLeaderboardEntry] Cannot have rank lower than 1"));
    }
}
