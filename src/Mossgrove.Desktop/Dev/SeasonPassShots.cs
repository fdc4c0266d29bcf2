using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Desktop;

/// <summary>
/// The season pass's five screens in two of its themes, and its icon: the starting dialog of a new pass, the pass
/// with steps filled and claimed (once without and once with the golden pass), its bonus prize at the top, the
/// instructions, a claim's reward dialog and the golden pass's offer. The month's pass wears the theme asked for.
/// </summary>
public static class SeasonPassShots
{
    public static IEnumerable<ShotScreen> All => new[] { SeasonPassThemeOption.PURPLE, SeasonPassThemeOption.GREEN }.SelectMany(theme =>
    {
        var key = SeasonPassTheme.Of(theme).Key;
        return new ShotScreen[]
        {
            new($"season-pass-{key}-starting", 480, w => Menu(w, theme, null, false, 0, open: null)),
            new($"season-pass-{key}-dialog", 480, w => Menu(w, theme, 4, false, 2, open: o => o.ShowEventDialog(false))),
            new($"season-pass-{key}-dialog-golden", 480, w => Menu(w, theme, 6, true, 3, open: o => o.ShowEventDialog(false))),
            new($"season-pass-{key}-bonus", 480, w => Menu(w, theme, 12, true, 12, loops: 2, open: o => Dialog(o)?.ScrollToTop())),
            new($"season-pass-{key}-instructions", 480, w => Menu(w, theme, 4, false, 2, open: o => Dialog(o)?.OnInfoButtonPress())),
            new($"season-pass-{key}-reward", 480, w => Menu(w, theme, 4, false, 2, open: o => o.CreateSeasonPassRewardDialog(
                o.SeasonPassEventData.SeasonPassEventSteps[3].VipStepRewards.Concat(o.SeasonPassEventData.SeasonPassEventSteps[1].StepRewards).ToList()))),
            // A golden step's decoration comes in a card of its own, under the pass's title.
            new($"season-pass-{key}-decoration", 480, w => Menu(w, theme, 6, true, 4, open: o => o.CreateEventRewardDialog(
                o.SeasonPassEventData.SeasonPassEventSteps.SelectMany(s => s.VipStepRewards).Where(r => r.EventReward == EventRewardType.IdleSkin).Take(1).ToList()))),
            new($"season-pass-{key}-premium", 480, w => Menu(w, theme, 4, false, 2, open: o => Dialog(o)?.OnActivateButtonPress())),
        };
    }).Append(new ShotScreen("season-pass-icon", 420, w => Menu(w, SeasonPassThemeOption.PURPLE, 5, false, 2, open: null)))
        .Append(new ShotScreen("season-pass-tutorial", 600, w => Menu(w, SeasonPassThemeOption.PURPLE, null, false, 0, open: _ => PressStart())))
        // The lesson's words on the two tracks, the hero standing on their right end.
        .Append(new ShotScreen("season-pass-tutorial-tracks", 1200, w => Menu(w, SeasonPassThemeOption.PURPLE, null, false, 0,
            open: _ => { PressStart(); LessonFollower.ToStage(Tutorial.SeasonPassTutorial.NAME, 2).Forget(); })))
        // The lesson followed by taps to its press on the first prize, its words under the hero's portrait.
        .Append(new ShotScreen("season-pass-tutorial-claim", 1500, w => Menu(w, SeasonPassThemeOption.PURPLE, null, false, 0,
            open: _ => { PressStart(); LessonFollower.ToStage(Tutorial.SeasonPassTutorial.NAME, 4).Forget(); })))
        // The lesson's last words, the view scrolled to the grand prize below the bonus prize.
        .Append(new ShotScreen("season-pass-tutorial-grand", 1800, w => Menu(w, SeasonPassThemeOption.PURPLE, null, false, 0,
            open: _ => { PressStart(); LessonFollower.ToStage(Tutorial.SeasonPassTutorial.NAME, 5).Forget(); }))).ToArray();

    // The new pass's starting dialog once it has opened by itself: its start button begins the tutorial.
    private static void PressStart() => PressStartWhenShown().Forget();

    private static async Task PressStartWhenShown()
    {
        var id = SeasonPassContent.EventIdOf(Clock.UtcNow);
        await GameTask.Until(() => EventDialogTracker.Find<SeasonPassEventStartingDialog>(id) is { IsDialogShowing: true });
        for (var i = 0; i < 40; i++)
            await GameTask.NextFrame();
        EventDialogTracker.Find<SeasonPassEventStartingDialog>(id)?.OnStartButtonPress();
    }

    private static SeasonPassEventDialog? Dialog(SeasonPassEventOrganizer organizer)
    {
        organizer.ShowEventDialog(false);
        return EventDialogTracker.Find<SeasonPassEventDialog>(organizer.EventID);
    }

    /// <summary>
    /// A returning player on the month's pass: <paramref name="full"/> main steps filled (none: a pass not yet
    /// started), the first <paramref name="claimed"/> of them claimed on both tracks the player holds.
    /// </summary>
    private static void Menu(World world, SeasonPassThemeOption theme, int? full, bool golden, int claimed, Action<SeasonPassEventOrganizer>? open, int loops = 0)
    {
        MenuShots.Returning(world, 3);
        // The menu's own lessons were seen on earlier visits; the pass's tutorial too, unless the pass is new.
        var seen = new[] { Progression.StatDescriptions.PROFILE_TUTORIAL, Progression.StatDescriptions.NARRATIVE_PROFILE_TUTORIAL,
            Tutorial.MainMenuTutorialDescriptions.WIN_STREAK, Tutorial.MainMenuTutorialDescriptions.FIRST_BUILD }
            .Concat(Tutorial.MainMenuTutorialDescriptions.BoosterUnlocks.Select(b => b.Name));
        if (full != null)
            seen = seen.Append(Tutorial.SeasonPassTutorial.NAME);
        Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Prefs.GetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, "") + "," + string.Join(",", seen));
        var id = SeasonPassContent.EventIdOf(Clock.UtcNow);
        EventManager.ContentProvider = manager =>
        {
            CollectionEventContent.Register(manager);
            SeasonPassContent.Register(manager);
            WatchAdsShots.CollectionEventsLater(manager);
            foreach (var definition in manager.LocalEvents.OfType<SeasonPassEventBlueprint>())
                definition.Wear(SeasonPassTheme.Of(theme));
        };
        if (full == null)
            Prefs.DeleteKey(id);
        if (full is { } filled && SeasonPassContent.ForMonth(Clock.UtcNow) is { } pass)
        {
            var record = new SeasonPassEventSaveData { Started = true, ShowStartingDialog = false, IsVipActive = golden };
            record.CreateSaveData(pass.GetCurrentStartTimeString(), pass.GetCurrentEndTimeString(), pass.SeasonPassEventSteps.Length);
            record.CreateSpecialSaveData(pass.LoopingEventSteps.Length);
            for (var i = 0; i < filled && i < record.EventGoalProgress.Length; i++)
            {
                record.EventGoalProgress[i].StepGoal = pass.SeasonPassEventSteps[i].StepGoal;
                record.EventGoalProgress[i].StepRewardGiven = i < claimed;
                record.EventGoalProgress[i].VipStepRewardGiven = golden && i < claimed;
            }
            if (filled < record.EventGoalProgress.Length)
                record.EventGoalProgress[filled].StepGoal = pass.SeasonPassEventSteps[filled].StepGoal / 2;
            record.LastCompletedStepIndex = Math.Min(filled, record.EventGoalProgress.Length) - 1;
            record.IsInLoopingRewards = filled >= record.EventGoalProgress.Length;
            record.LoopRewardsToClaim = loops;
            record.LoopingGoalProgress[0].StepGoal = pass.LoopingEventSteps[0].StepGoal / 2;
            record.TotalLoopProgress = loops * pass.LoopingEventSteps[0].StepGoal + record.LoopingGoalProgress[0].StepGoal;
            Prefs.SetString(id, PlainJson.ToJson(record));
        }
        if (open != null)
            MenuShots.AfterMenuAsync(() =>
            {
                if (EventManager.Instance?.GetEventOrganizer(id) is SeasonPassEventOrganizer organizer)
                    open(organizer);
            }).Forget();
    }
}
