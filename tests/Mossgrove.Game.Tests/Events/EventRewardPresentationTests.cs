/*
 * Checks the numbers and layout behind the reward dialogs. The first tests call static helpers
 * with plain values and need no world; the timed icon and the radial meter are built as nodes and
 * stepped through frames, because their results depend on layout and animation. The token test
 * changes a reward list in place and reads it back by index.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Core;

namespace Mossgrove.Game.Tests.Events;

/// <summary>The arithmetic the reward dialogs and icons show: the shimmer wave, the chest's count-up, times and token sums.</summary>
[Collection(CoreWorldCollection.Name)]
public sealed class EventRewardPresentationTests
{
    /// <summary>
    /// With three icons to a row, the lower row and the upper row take turns, each from its right
    /// end. Five icons are rows 0 1 2 and 3 4, so the order is 4, 2, 3, 1, 0; once the shorter row
    /// runs out, the other finishes alone. No icons give an empty order.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 3, 2, 1, 0 })]
    [InlineData(6, new[] { 5, 2, 4, 1, 3, 0 })]
    [InlineData(5, new[] { 4, 2, 3, 1, 0 })]
    [InlineData(3, new[] { 2, 1, 0 })]
    [InlineData(0, new int[0])]
    public void Icons_shimmer_in_a_wave_from_the_bottom_right(int icons, int[] order) =>
        Assert.Equal(order, EventRewardDialog.ShimmerOrder(icons, 3));

    // Below 250 a currency rises by 5 a frame; above, by 5 for every 125.
    [Theory]
    [InlineData(200, 5)]
    [InlineData(300, 10)]
    [InlineData(500, 20)]
    [InlineData(1000, 40)]
    [InlineData(12500, 500)]
    public void The_chest_counts_a_currency_up_in_steps_of_its_size(int quantity, int step) =>
        Assert.Equal(step, GRVChestEventRewardDialog.CountStep(quantity));

    /// <summary>
    /// From 60 minutes on the text changes to hours and drops the remainder: 150 / 60 gives 2h, and
    /// 90 gives 1h.
    /// </summary>
    [Theory]
    [InlineData(90, "1h")]
    [InlineData(60, "1h")]
    [InlineData(59, "59m")]
    [InlineData(150, "2h")]
    public void Timed_rewards_read_in_minutes_or_whole_hours(int minutes, string text) =>
        Assert.Equal(text, InfiniteOrFixedEventRewardIcon.FormatMinutes(minutes, "m", "h"));

    /// <summary>A timed prize's line (the infinity sign and "30m") is as wide as its picture: the picture stands on it.</summary>
    [Theory]
    [InlineData(EventRewardType.InfiniteRockets, 30)]
    [InlineData(EventRewardType.x2Multiplier, 15)]
    public void A_timed_prize_s_picture_stands_above_its_time(EventRewardType type, int minutes)
    {
        using var world = new CoreWorld();
        var screen = Kit.Screen("Screen").Node;
        var icon = InfiniteOrFixedEventRewardIcon.Template.Instantiate(screen);
        icon.SetIcon(new EventRewardParameter { EventReward = type, RewardQuantity = minutes }, true);
        // The bounds are read after a frame, once the icon has been laid out with its new text.
        world.Step();
        var picture = icon.Node.FindDeep("Picture")!.GetComponent<RectBox>()!.WorldBounds;
        var line = icon.Node.FindDeep("Infinite")!;
        // Leaves out the line's own box, which encloses its parts, and inactive boxes, which are
        // not on show.
        var words = line.GetComponentsInChildren<RectBox>().Where(b => b.Node != line && b.Node.ActiveSelf).Select(b => b.WorldBounds).ToList();
        // Without this the loop below would pass on an empty list.
        Assert.NotEmpty(words);
        // A part is clear when it lies wholly on any one side of the picture. Above and below
        // allow one unit of overlap; left and right allow none.
        foreach (var part in words)
            Assert.True(part.YMax <= picture.Y + 1 || part.Y >= picture.YMax - 1 || part.XMax <= picture.X || part.X >= picture.XMax,
                $"a part of the time at {part} lies over the picture at {picture}");
    }

    [Fact]
    public void Token_rewards_become_one_of_their_sum_at_the_later_place()
    {
        var rewards = new List<EventRewardParameter>
        {
            new() { EventReward = EventRewardType.Coins, RewardQuantity = 100 },
            new() { EventReward = EventRewardType.Currency_3, RewardQuantity = 10 },
            new() { EventReward = EventRewardType.Lives, RewardQuantity = 1 },
            new() { EventReward = EventRewardType.Currency_3, RewardQuantity = 15 },
        };
        // The two token entries, 10 and 15, become one of 25. Removing the earlier one moves Lives
        // from index 1+1 to 1 and leaves the sum at index 2.
        GRVEventRewardDialog.MergeTokens(rewards);
        Assert.Equal(new[] { EventRewardType.Coins, EventRewardType.Lives, EventRewardType.Currency_3 }, rewards.Select(r => r.EventReward));
        Assert.Equal(25, rewards[2].RewardQuantity);
    }

    [Fact]
    public void The_radial_meter_sweeps_once_per_step_passed_and_stays_full_after_the_last()
    {
        using var world = new CoreWorld();
        var node = new SceneNode("Meter");
        node.AddComponent<RectBox>();
        var fill = node.AddComponent<Image>();
        var tracker = node.AddComponent<RadialProgressTracker>();
        tracker.Configure(fill);
        var filled = new List<int>();
        // The callback receives a step number for each sweep that fills, so the list shows both
        // how many there were and their order.
        tracker.Setup(2, filled.Add);
        tracker.SetProgressMeter(2, 10, 0, setImmediate: true);
        // Going from step 0 to step 2 passes two steps, hence the callbacks 1 and 2, and the meter
        // then rests at 5 / 20 = 0.25.
        tracker.SetProgressMeter(5, 20, 2, setImmediate: false);
        // An update for an earlier step must be ignored: had it counted, the fill would not end at
        // 0.25.
        tracker.SetProgressMeter(9, 10, 0, setImmediate: false);
        world.Step(120);
        Assert.True(tracker.IsDone);
        Assert.Equal(new[] { 1, 2 }, filled);
        Assert.Equal(0.25f, tracker.Fill, 3);
        // The final step filled: a sweep to it and one for its own completion, and the meter is not emptied past it.
        tracker.SetProgressMeter(20, 20, 3, setImmediate: false);
        world.Step(120);
        // The list still holds 1 and 2 from the first part; 3 and 4 are the new sweeps.
        Assert.Equal(new[] { 1, 2, 3, 4 }, filled);
        Assert.Equal(1f, tracker.Fill, 3);
    }
}
