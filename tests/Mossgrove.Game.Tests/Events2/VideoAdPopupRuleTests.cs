/*
 * Covers two rules of the video ad popups: the request name chosen for each reward type, and when
 * the popup event counts as active. The second test runs start-up once without a config and once
 * with it, then moves the completed level count across the start level and finally marks the event
 * completed.
 */
using Mossgrove.Events;
using Mossgrove.Events2;

namespace Mossgrove.Game.Tests.Events2;

[Collection(Core.CoreWorldCollection.Name)]
public sealed class VideoAdPopupRuleTests
{
    [Theory]
    [InlineData(EventRewardType.InfiniteLives, "infiniteLifeAd")]
    [InlineData(EventRewardType.InfiniteRockets, "infiniteRocketAd")]
    [InlineData(EventRewardType.InfiniteBombs, "infiniteTNTAd")]
    [InlineData(EventRewardType.InfiniteDiscoBalls, "infiniteRainbowAd")]
    [InlineData(EventRewardType.Coins, "gameplay")]
    public void The_ad_request_is_named_after_the_reward(EventRewardType reward, string source) => Assert.Equal(source, VideoAdPopupDialog.AdSource(reward));

    [Fact]
    public void The_popup_event_is_active_from_its_start_level_inside_its_window_and_not_without_a_config()
    {
        using var w = new ScheduledWorld();
        w.At(2026, 3, 10, 9);
        var type = ScheduledEventsContent.VideoAdEvents[0];
        // The window runs from 6:00 to 12:00 and the clock stands at 9:00, so the missing config
        // is what keeps the event inactive at first.
        w.Remote["EventSchedule_" + type] = """{"Schedule": "DAILY", "DailySchedule": {"Start": {"Hour": 6}, "Duration": {"Hour": 6}}}""";
        w.StartUp();
        var e = w.Event<VideoAdPopupsEvent>(type);
        Assert.False(e.IsActive());
        Assert.Contains(w.World.Warnings, l => l.Contains("Missing config for event: " + type, StringComparison.Ordinal));

        w.Remote["EventConfig_" + type] = """{"StartLevel": 20, "Reward": {"EventReward": "Coins", "RewardQuantity": 100}}""";
        Mossgrove.Progression.MossgroveProgressionHandler.Template.Instantiate();
        w.StartUp();
        // The start level is compared with the level being played, one above those completed: 18
        // completed means level 19 and is too early, 19 means level 20 and is enough.
        foreach (var (completed, active) in new[] { (18, false), (19, true) })
        {
            Engine.Prefs.SetInt(Mossgrove.Progression.ProgressionHandler.LevelsCompletedKey("Match3"), completed);
            Assert.Equal(active, e.IsActive());
        }
        e.MarkCompleted();
        Assert.False(e.IsActive());
    }
}
