/*
 * Checks what the player is paid or credited outside normal level play: star refunds for removed
 * tasks, achievement steps, green cash for finished areas, plus the next-level text and the player
 * id hash. Each test sets up saved state through the handler, Prefs or the stats cache, adds the
 * component under test to a scene node, and runs it. Several run it twice, because a payment must
 * leave a mark in the saved state that stops the next run from paying again.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Platform;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Progression;

public sealed class RenovationRewardsTests : IDisposable
{
    private readonly ProgressionWorld _w = new();

    public void Dispose() => _w.Dispose();

    private MossgroveProgressionHandler H => _w.Handler;

    [Fact]
    public async Task Removed_tasks_the_player_owns_are_refunded_in_one_sum_once()
    {
        // Holding task1 beside task11 shows that removal goes by whole id: task11 is not on the
        // removal list and must survive.
        H.SetAreaCompletedTasks("Area1_Mansion", "task1,task11,task3");
        // A pending task is in no area's list, only under these two keys. It is named in both but
        // must be refunded once, and both must end up empty.
        H.SetLastCompletedTask("gone_pending");
        H.SetLastSeenCompletedTask("gone_pending");
        var lines = new List<string>();
        void Keep(LogLevel _, string line) => lines.Add(line);
        Log.Logged += Keep;
        var refunds = new SceneNode("Boot").AddComponent<GiveAdjustedStarsController>();
        refunds.AddTaskToRemove(new TaskToRemove("task1", "Area1_Mansion", 1));
        refunds.AddTaskToRemove(new TaskToRemove("task3", "Area1_Mansion", 3));
        refunds.AddTaskToRemove(new TaskToRemove("gone_pending", "Area2_Foyer", 2));
        // The player does not own this one, so its 5 stars must stay out of the sum.
        refunds.AddTaskToRemove(new TaskToRemove("never_bought", "Area1_Mansion", 5));
        var stars = H.GetNumStars();

        await refunds.RemoveUnusedTasks();
        Log.Logged -= Keep;
        // The sum is 1 + 3 + 2 = 6, for task1, task3 and gone_pending.
        Assert.Equal(stars + 6, H.GetNumStars());
        Assert.Equal("task11", H.GetCompletedTasks("Area1_Mansion"));
        Assert.Equal("", H.GetLastCompletedTask());
        Assert.Equal("", H.GetLastSeenCompletedTask());
        // One record for the whole sum, not one for each task.
        Assert.Single(_w.Analytics.Records, r => r is { Earn: true, Currency: "stars", Amount: 6 });
        Assert.Contains(lines, l => l.EndsWith("Removing completed task task1 from Area1_Mansion COMPLETED TASKS and awarding 1 star"));
        Assert.Contains(lines, l => l.EndsWith("Removing completed task task3 from Area1_Mansion COMPLETED TASKS and awarding 3 stars"));
        Assert.Contains(lines, l => l.EndsWith("LAST COMPLETED TASK and awarding 2 stars"));
        Assert.Contains(lines, l => l.EndsWith("Awarding 6 stars for 3 previously completed tasks"));

        // The next start finds nothing left to refund.
        await refunds.RemoveUnusedTasks();
        Assert.Equal(stars + 6, H.GetNumStars());
        Assert.Single(_w.Analytics.Records, r => r.Currency == "stars");
    }

    [Fact]
    public void Achievement_requests_keep_the_highest_level_and_area_and_report_once_a_frame()
    {
        var service = new LocalAchievements(new JsonLinesFile(_w.World.Files, AchievementsServices.RecordPath));
        AchievementsServices.Achievements = service;
        GooglePlayAchievementHandler.CreateAndInitialize();
        _w.Step();
        var handler = GooglePlayAchievementHandler.Instance!;
        // Both requests arrive before the next frame and are merged value by value: levels keep 12
        // over 10, while the task index rises from 4 to 7.
        GooglePlayAchievementHandler.RequestAchievementRefresh(0, 12, 4);
        GooglePlayAchievementHandler.RequestAchievementRefresh(0, 10, 7);
        _w.Step();
        Assert.Equal(12, service.Steps[handler.LevelsAchievementId]);
        // Area index 0 means no area is finished yet, so neither area achievement has progress.
        Assert.Empty(service.Progress);
        Assert.Equal(7, handler.TaskRequest);

        // A higher area replaces the task index even when it is lower, and completes both area achievements.
        GooglePlayAchievementHandler.RequestAchievementRefresh(1, 3, 0);
        Assert.Equal(0, handler.TaskRequest);
        _w.Step();
        Assert.Equal(100, service.Progress[handler.FirstAreaAchievementId]);
        Assert.Equal(100, service.Progress[handler.SecondAreaAchievementId]);
        // The frame that reports also clears the request, so later frames have nothing to send.
        Assert.False(handler.RefreshRequested);

        // Both rocket directions feed one achievement, and only the growth since the last update
        // may be added: 3, then 2, then 0 gives 5. Adding the full totals each time would give 3 +
        // 5 + 5 = 13.
        _w.Stats.Set("POWERUP_CREATED_ROCKET_HORIZONTAL", 3);
        handler.UpdateLiveGameAchievements();
        _w.Stats.Set("POWERUP_CREATED_ROCKET_VERTICAL", 2);
        handler.UpdateLiveGameAchievements();
        handler.UpdateLiveGameAchievements();
        Assert.Equal(5, service.Steps[handler.RocketsAchievementId]);
    }

    /// <summary>
    /// Stands in for the idle game and only notes each payment, so amounts and their order can be
    /// compared without any balance changing.
    /// </summary>
    private sealed class RecordingIdleGame : IdleGame
    {
        public List<(int Amount, string Subsource)> Paid { get; } = new();

        public override void IncrementCurrency(Currency currency, int val, string source, string subsource, bool delayIncrement) =>
            Paid.Add((val, subsource));
    }

    [Fact]
    public void Finished_areas_pay_their_green_cash_once_each_and_the_current_one_not_at_all()
    {
        var idle = new SceneNode("IdleGame").AddComponent<RecordingIdleGame>();
        var award = new SceneNode("Award").AddComponent<AwardEndOfAreaCash>();
        // Area4_DriveIn has index 3, so areas 0, 1 and 2 count as finished. Area 1 is marked as
        // paid below, which leaves 0 and 2 at 250 each.
        MossgroveProgressionHandler.SetCurrentArea("Area4_DriveIn");
        AwardEndOfAreaCash.SetAwarded(1, true);
        award.Run();
        // The second run finds the marks set by the first and pays nothing.
        award.Run();
        Assert.Equal(new[] { (250, "area_complete_0"), (250, "area_complete_2") }, idle.Paid);

        // A name that matches no area must not be read as all areas finished, so the count stays
        // at 2.
        MossgroveProgressionHandler.SetCurrentArea("Area99_Nowhere");
        award.Run();
        Assert.Equal(2, idle.Paid.Count);
    }

    [Fact]
    public void The_next_level_text_names_the_level_after_the_last_won_one()
    {
        // The count is saved and the label added before SetNextLevelText, because the text is
        // checked without a frame step; 7 levels won gives level 8.
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), 7);
        var node = new SceneNode("LevelText");
        var label = node.AddComponent<Label>();
        node.AddComponent<SetNextLevelText>();
        Assert.Equal("Level 8", label.Text);
    }

    [Fact]
    public void The_player_id_hash_is_the_standard_md5_in_upper_case()
    {
        // The expected values are well-known MD5 results, so they do not depend on this code.
        // Lower-case digits or hashing the text as UTF-16 would change the string and so the
        // player's id hash.
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", PropertyBasedProgressionHandler.CreateMD5Hash("abc"));
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", PropertyBasedProgressionHandler.CreateMD5Hash(""));
    }
}
