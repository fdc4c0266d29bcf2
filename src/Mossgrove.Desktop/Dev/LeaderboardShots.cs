using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Desktop;

/// <summary>
/// The event leaderboards' screens: the orchard's bar in its leaderboard phase, its teaser and start screens, its
/// board among the practice rivals, its instructions and results; the weekly win-streak icon, board and results.
/// Each shot moves the event it needs to today, as a remote change would, and the other events out of the way.
/// </summary>
public static class LeaderboardShots
{
    public static IEnumerable<ShotScreen> All => new ShotScreen[]
    {
        new("leaderboard-bar", 480, w => Orchard(w, Phase.Board)),
        new("leaderboard-teaser", 480, w => Orchard(w, Phase.Teaser, open: o => o.ShowTeaserDialog())),
        new("leaderboard-starting", 480, w => Orchard(w, Phase.Board, open: o => o.LeaderboardMode!.ShowStartingDialog())),
        new("leaderboard-dialog", 560, w => Orchard(w, Phase.Board, open: o => o.Icon?.OpenDialogOnButtonPress())),
        new("leaderboard-instructions", 480, w => Orchard(w, Phase.Board, open: o =>
            EventDialogFactory.Instance?.OpenEventLeaderboardInstructionDialog(o.EventID, o.LeaderboardMode!.GetInstructionsDialogKey(), "420", "3", null))),
        new("leaderboard-results", 560, w => Orchard(w, Phase.Ended, open: o => o.LeaderboardMode!.ShowResultsDialog())),
        new("winstreak-icon", 480, w => WinStreak(w, ended: false, open: false)),
        new("winstreak-dialog", 560, w => WinStreak(w, ended: false, open: true)),
        new("winstreak-results", 560, w => WinStreak(w, ended: true, open: true)),
        // The week's last minutes, so that playing on in the window meets its end and its results.
        new("winstreak-ending", 480, w => WinStreak(w, ended: false, open: false, left: TimeSpan.FromMinutes(4))),
    };

    private const string OrchardId = "AppleHarvestCollectionEvent";
    private const string StreakId = "WeeklyWinStreakLeaderboardEvent";

    private enum Phase { Teaser, Board, Ended }

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>The orchard two days into its run: five steps of six done (the teaser), or every step and the board.</summary>
    private static void Orchard(World world, Phase phase, Action<CollectionEventOrganizer>? open = null)
    {
        MenuShots.Returning(world);
        var now = Clock.UtcNow;
        // The results screen is opened directly: the board is the one of a run that has not yet been claimed.
        var (start, end) = (now.AddDays(-2), now.AddDays(1));
        EventManager.ContentProvider = manager =>
        {
            CollectionEventContent.Register(manager);
            LeaderboardEventContent.Register(manager);
            SeasonPassContent.Register(manager);
            // The month's season pass runs beside the orchard, so that the boards name the season.
            foreach (var definition in manager.LocalEvents)
                if (definition != null && definition is not SeasonPassEventBlueprint)
                    Schedule(definition, definition.EventID == OrchardId ? start : now.AddYears(1), definition.EventID == OrchardId ? end : now.AddYears(1).AddDays(3));
        };
        PassSeen();
        var runs = new EventRunCountSaveData();
        runs.AddRun(OrchardId);
        var steps = CollectionEventContent.ReadDefinition("events/AppleHarvest").CollectionEventSteps;
        var record = new CollectionEventSaveData { Started = true, Completed = phase != Phase.Teaser, LeaderboardMode = phase != Phase.Teaser };
        record.CreateSaveData(start.ToString("u", Culture), end.ToString("u", Culture), steps.Length);
        var done = phase == Phase.Teaser ? steps.Length - 1 : steps.Length;
        for (var i = 0; i < done; i++)
        {
            record.EventGoalProgress[i].StepGoal = steps[i].StepGoal;
            record.EventGoalProgress[i].StepRewardGiven = true;
        }
        record.HasShownTeaserPopup = phase != Phase.Teaser;
        record.PreviousMeterProgress = steps.Take(done).Sum(s => s.StepGoal);
        Prefs.SetString(OrchardId, PlainJson.ToJson(record));
        Prefs.SetString("AppleHarvestLeaderboardMode_SaveData", PlainJson.ToJson(new LeaderboardModeRunningData
        {
            SaveData = new LeaderboardModeSaveData { Score = phase == Phase.Teaser ? 380 : 560 },
        }));
        if (open != null)
            MenuShots.AfterMenuAsync(() => After(60, () =>
            {
                if (EventManager.Instance?.GetEventOrganizerFromAll(OrchardId) is CollectionEventOrganizer organizer)
                    open(organizer);
            }).Forget()).Forget();
    }

    /// <summary>The weekly board three days in, the player on a streak of 7; its results screen opened over it when asked.</summary>
    private static void WinStreak(World world, bool ended, bool open, TimeSpan? left = null)
    {
        MenuShots.Returning(world);
        var now = Clock.UtcNow;
        var (start, end) = (now.AddDays(-3), now + (left ?? TimeSpan.FromDays(4)));
        EventManager.ContentProvider = manager =>
        {
            CollectionEventContent.Register(manager);
            LeaderboardEventContent.Register(manager);
            foreach (var definition in manager.LocalEvents)
                if (definition != null)
                    Schedule(definition, definition.EventID == StreakId ? start : now.AddYears(1), definition.EventID == StreakId ? end : now.AddYears(1).AddDays(3));
        };
        Prefs.SetInt(Progression.ProgressionHandler.TOTAL_WIN_STREAK, 7);
        var record = new LeaderboardEventSaveData { Started = true };
        record.CreateSaveData(start.ToString("u", Culture), end.ToString("u", Culture), 0);
        Prefs.SetString(StreakId, PlainJson.ToJson(record));
        // The board holds the player's streak as a won level would have posted it; in the week's last minutes the
        // player's own won levels post it.
        if (left != null)
            return;
        MenuShots.AfterMenuAsync(() => After(90, () =>
        {
            if (EventManager.Instance?.GetEventOrganizerFromAll(StreakId) is not LeaderboardEventOrganizer { LeaderboardMode: { } mode } organizer)
                return;
            mode.UpdateEventProgress(7, true);
            if (open)
                After(60, () =>
                {
                    if (ended)
                        mode.ShowResultsDialog();
                    else
                        organizer.Icon?.OpenDialogOnButtonPress();
                }).Forget();
        }).Forget()).Forget();
    }

    /// <summary>The month's pass met already: started, its starting dialog and tutorial seen.</summary>
    private static void PassSeen()
    {
        if (SeasonPassContent.ForMonth(Clock.UtcNow) is not { } pass)
            return;
        var record = new SeasonPassEventSaveData { Started = true, ShowStartingDialog = false };
        record.CreateSaveData(pass.GetCurrentStartTimeString(), pass.GetCurrentEndTimeString(), pass.SeasonPassEventSteps.Length);
        record.CreateSpecialSaveData(pass.LoopingEventSteps.Length);
        Prefs.SetString(pass.EventID, PlainJson.ToJson(record));
        Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED,
            Prefs.GetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, "") + "," + Tutorial.SeasonPassTutorial.NAME);
    }

    private static async Task After(int frames, Action then)
    {
        for (var i = 0; i < frames; i++)
            await GameTask.NextFrame();
        then();
    }

    private static void Schedule(BaseEventDataBlueprint definition, DateTime start, DateTime end) =>
        PlainJson.FromJsonOverwrite("{\"_startTimeUTC\":\"" + start.ToString(BaseEventDataBlueprint.DATETIME_FORMAT, Culture)
            + "\",\"_endTimeUTC\":\"" + end.ToString(BaseEventDataBlueprint.DATETIME_FORMAT, Culture) + "\",\"_repeatCooldown\":\"30.00:00:00\"}", definition);
}
