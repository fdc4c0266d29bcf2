using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Desktop;

/// <summary>
/// The live events' screens: each shipped collection event on the menu in each look of its icon, its dialogs, and
/// each kind of reward dialog before and after its claim. The event the shot needs runs now: its schedule is moved
/// to today and the others are moved out of the way, as a remote change would.
/// </summary>
public static class EventShots
{
    public static IEnumerable<ShotScreen> All => new ShotScreen[]
    {
        new("event-starting-orchard", 420, w => Menu(w, Orchard)),
        new("event-starting-rain", 420, w => Menu(w, Rain)),
        new("event-starting-rocket", 420, w => Menu(w, Rocket)),
        new("event-starting-rocket-seen", 420, w =>
        {
            Menu(w, Rocket);
            Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Prefs.GetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, "") + ","
                + string.Join(",", ChasePrizeTutorials.Names));
        }),
        new("chase-lesson-goal", 520, w => Menu(w, Rocket, then: () => Lesson(1))),
        new("chase-lesson-prize", 560, w => Menu(w, Rocket, then: () => Lesson(2))),
        new("chase-lesson-list", 760, w => Menu(w, Rocket, then: () => Lesson(5))),
        // The same event with green cash or season tokens as its chase prize: the other two lessons.
        new("chase-lesson-cash", 560, w => Menu(w, Rocket, then: () => Lesson(2), chasePrize: EventRewardType.GreenCash)),
        new("chase-lesson-token", 560, w => Menu(w, Rocket, then: () => Lesson(2), chasePrize: EventRewardType.Currency_3)),
        new("event-menu-orchard", 420, w => Menu(w, Orchard, started: new[] { 20, 30 })),
        // Past the offerwall's level: its button stands in the left column, clear of the event's bar.
        new("event-menu-orchard-offerwall", 420, w =>
        {
            Menu(w, Orchard, started: new[] { 20, 30 });
            Prefs.SetInt(Progression.ProgressionHandler.LevelsCompletedKey("Match3"), 30);
            Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", Prefs.GetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, ""),
                Progression.StatDescriptions.PROFILE_TUTORIAL, Progression.StatDescriptions.NARRATIVE_PROFILE_TUTORIAL));
        }),
        // A long win streak beside the orchard's bar: the bar stands beside the streak's medal, clear of it.
        new("event-menu-orchard-streak", 420, w =>
        {
            Menu(w, Orchard, started: new[] { 5 });
            Prefs.SetInt(Progression.ProgressionHandler.LevelsCompletedKey("Match3"), 31);
            Prefs.SetInt(Progression.ProgressionHandler.WIN_STREAK, 13);
            Prefs.SetInt(Progression.ProgressionHandler.TOTAL_WIN_STREAK, 13);
            Prefs.SetInt(Progression.ProgressionHandler.SUPER_DISCO_BALL_IS_TUTORIAL_SHOWN_KEY, 1);
            Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", Prefs.GetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, ""),
                Progression.StatDescriptions.PROFILE_TUTORIAL, Progression.StatDescriptions.NARRATIVE_PROFILE_TUTORIAL));
        }),
        new("event-menu-orchard-complete", 420, w => Menu(w, Orchard, started: new[] { 20, 45, 70, 100, 140, 190 }, paid: 6)),
        new("event-menu-rain", 420, w => Menu(w, Rain, started: new[] { 25, 12 })),
        new("event-menu-rocket", 420, w => Menu(w, Rocket, started: new[] { 4, 3 }, paid: 1)),
        new("event-menu-rocket-ready", 420, w => Menu(w, Rocket, started: new[] { 4, 8, 2 }, paid: 1)),
        new("event-menu-rocket-expired", 420, w => Menu(w, Rocket, started: new[] { 4, 3 }, paid: 1, expired: true)),
        new("event-dialog-orchard", 480, w => Menu(w, Orchard, started: new[] { 20, 30 }, then: OpenEventDialog)),
        new("event-dialog-rocket", 480, w => Menu(w, Rocket, started: new[] { 4, 3 }, paid: 1, then: OpenEventDialog)),
        // Near the end of the list: the grand prize's row, a decoration with its business, points and new tag.
        new("event-dialog-orchard-last-step", 480, w => Menu(w, Orchard, started: new[] { 20, 45, 70, 100, 140, 60 }, paid: 5, then: OpenEventDialog)),
        new("event-dialog-rocket-last-step", 480, w => Menu(w, Rocket, started: new[] { 4, 8, 12, 18, 10 }, paid: 4, then: OpenEventDialog)),
        new("event-level-dialog-rain", 520, w => Menu(w, Rain, started: new[] { 25, 50, 10 }, paid: 1, then: OpenEventDialog)),
        // A level that filled the first two steps at once: the meter passes the first, whose prize pops out of its gift.
        new("event-level-dialog-rain-passed", 520, w => Menu(w, Rain, started: new[] { 25, 50, 16 }, previous: 20, then: OpenEventDialog)),
        new("event-reward-standard", 420, w => Menu(w, Orchard, started: new[] { 20, 30 }, then: () => Reward(EventRewardPresentationType.DIALOG_AUTO, false))),
        new("event-reward-standard-claimed", 420, w => Menu(w, Orchard, started: new[] { 20, 30 }, then: () => Reward(EventRewardPresentationType.DIALOG_AUTO, true))),
        new("event-reward-tap", 420, w => Menu(w, Rain, started: new[] { 25, 12 }, then: () => Reward(EventRewardPresentationType.DIALOG_INTERACTIVE, false))),
        new("event-reward-tap-open", 480, w => Menu(w, Rain, started: new[] { 25, 12 }, then: () => Reward(EventRewardPresentationType.DIALOG_INTERACTIVE, true))),
        // The rain's first step pays one prize: it comes out where the gift stood.
        new("event-reward-tap-open-one", 480, w => Menu(w, Rain, started: new[] { 25, 12 },
            then: () => Reward(EventRewardPresentationType.DIALOG_INTERACTIVE, true, count: 1))),
        new("event-reward-chest", 420, w => Menu(w, Rocket, started: new[] { 4, 3 }, paid: 1, then: () => Reward(EventRewardPresentationType.DIALOG_CHEST, false))),
        // A level won while the orchard runs and its apples were collected: the level-complete dialog in the orchard's
        // dress. The shots' levels are a new player's first, so the orchard is let in from the start and met as started.
        new("level-complete-event-orchard", 1500, w =>
        {
            OrchardInLevel(new[] { 6 });
            Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Tutorial.Match3TutorialDescriptions.FIRST_SWAP);
            EndLevelShots.LevelCompleteWith("RedGems", 14).Forget();
        }),
        // The quit panels while the orchard runs: the level's apples that a give-up loses, and the step they would complete.
        new("level-quit-panel-event-progress", 1500, w =>
        {
            OrchardInLevel(new[] { 6 });
            EndLevelShots.QuitPanel("RedGems", 7, UI.QuitPanelController.ViewPanelState.EVENT_PROGRESS).Forget();
        }),
        // The same loss told in the continue dialog, out of moves, once its close is pressed.
        new("level-continue-event-progress", 1500, w =>
        {
            OrchardInLevel(new[] { 6 });
            Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Tutorial.Match3TutorialDescriptions.FIRST_SWAP);
            EndLevelShots.ContinueLosing("RedGems", 19).Forget();
        }),
        new("level-quit-panel-event-reward", 1500, w =>
        {
            OrchardInLevel(new[] { 16 });
            EndLevelShots.QuitPanel("RedGems", 7, UI.QuitPanelController.ViewPanelState.EVENT_REWARD).Forget();
        }),
        new("event-reward-skin", 480, w => Menu(w, Rocket, started: new[] { 4, 3 }, paid: 1, then: () => SkinReward(("teahouse", "sign", "lantern", false)))),
        new("event-reward-skins-owned", 480, w => Menu(w, Rocket, started: new[] { 4, 3 }, paid: 1,
            then: () => SkinReward(("teahouse", "sign", "lantern", true), ("bakery", "display", "cake", false)))),
        new("event-reward-chest-open", 480, w => Menu(w, Rocket, started: new[] { 4, 3 }, paid: 1, then: () => Reward(EventRewardPresentationType.DIALOG_CHEST, true))),
    };

    private const string Orchard = "AppleHarvestCollectionEvent";
    private const string Rain = "RaindropRallyCollectionEvent";
    private const string Rocket = "RocketRallyCollectionEvent";

    /// <summary>
    /// A returning player on the menu with <paramref name="eventId"/> running: never seen (its starting dialog opens),
    /// or started with that progress per step and its first <paramref name="paid"/> steps paid.
    /// </summary>
    private static void Menu(World world, string eventId, int[]? started = null, int paid = 0, bool expired = false, Func<Task>? then = null,
        EventRewardType? chasePrize = null, int? previous = null)
    {
        MenuShots.Returning(world);
        // An event with a decoration among its prizes starts only once the grove is open.
        Prefs.SetInt(GRV_CustomRewardsHandler.IDLE_UNLOCKED, 1);
        RunNow(eventId, expired, chasePrize);
        if (started != null)
            Started(eventId, started, paid, expired, previous);
        if (then != null)
            MenuShots.AfterMenuAsync(() => then().Forget()).Forget();
    }

    /// <summary>The orchard let in from the start and met as started, for the shots' level, which is a new player's first.</summary>
    private static void OrchardInLevel(int[] started)
    {
        Prefs.SetInt(GRV_CustomRewardsHandler.IDLE_UNLOCKED, 0);
        RunNow(Orchard, false, requiredLevel: 0);
        Started(Orchard, started, 0, false);
    }

    /// <summary>The event's record as a started run with that progress per step and its first <paramref name="paid"/> steps paid.</summary>
    private static void Started(string eventId, int[] started, int paid, bool expired, int? previous = null)
    {
        var runs = new EventRunCountSaveData();
        runs.AddRun(eventId);
        var definition = CollectionEventContent.ReadDefinition("events/" + Files[eventId]);
        var record = new CollectionEventSaveData { Started = true };
        var now = Clock.UtcNow;
        record.CreateSaveData((now.AddDays(expired ? -4 : -1)).ToString("u", System.Globalization.CultureInfo.InvariantCulture),
            (now.AddDays(expired ? -1 : 2)).ToString("u", System.Globalization.CultureInfo.InvariantCulture), definition.CollectionEventSteps.Length);
        for (var i = 0; i < started.Length; i++)
        {
            record.EventGoalProgress[i].StepGoal = started[i];
            record.EventGoalProgress[i].StepRewardGiven = i < paid;
        }
        record.PreviousMeterProgress = previous ?? started.Take(Math.Max(0, started.Length - 1)).Sum();
        Prefs.SetString(eventId, PlainJson.ToJson(record));
    }

    private static readonly Dictionary<string, string> Files = new()
    {
        [Orchard] = "AppleHarvest",
        [Rain] = "RaindropRally",
        [Rocket] = "RocketRally",
    };

    /// <summary>
    /// The event's run is today's; the other shipped events start next year. A chase prize of another kind takes the
    /// place of the event's own, as a remote change of its steps would.
    /// </summary>
    private static void RunNow(string eventId, bool expired, EventRewardType? chasePrize = null, int requiredLevel = 1)
    {
        EventManager.ContentProvider = manager =>
        {
            CollectionEventContent.Register(manager);
            if (chasePrize is { } kind && manager.LocalEvents.OfType<CollectionEventDataBlueprint>().FirstOrDefault(d => d.EventID == eventId) is { } own)
                foreach (var step in own.CollectionEventSteps)
                    for (var i = 0; i < step.StepRewards.Count; i++)
                        if (step.StepRewards[i].IsChasePrize)
                            step.StepRewards[i] = new EventRewardParameter { EventReward = kind, RewardQuantity = kind == EventRewardType.GreenCash ? 500 : 40, IsChasePrize = true };
            var culture = System.Globalization.CultureInfo.InvariantCulture;
            var now = Clock.UtcNow;
            foreach (var definition in manager.LocalEvents.OfType<CollectionEventDataBlueprint>())
            {
                var mine = definition.EventID == eventId;
                var start = mine ? now.AddDays(expired ? -4 : -1) : now.AddYears(1);
                var end = mine ? now.AddDays(expired ? -1 : 2) : now.AddYears(1).AddDays(3);
                PlainJson.FromJsonOverwrite("{\"_startTimeUTC\":\"" + start.ToString(BaseEventDataBlueprint.DATETIME_FORMAT, culture)
                    + "\",\"_endTimeUTC\":\"" + end.ToString(BaseEventDataBlueprint.DATETIME_FORMAT, culture) + "\",\"_repeatCooldown\":\"30.00:00:00\"" + (mine ? ",\"_requiredLevel\":" + requiredLevel.ToString(culture) : "") + "}", definition);
            }
        };
    }

    private static Task OpenEventDialog()
    {
        var icon = EventManager.Instance!.RunningEventOrganizers.FirstOrDefault()?.Icon;
        icon?.OpenDialogOnButtonPress();
        return Task.CompletedTask;
    }

    /// <summary>The chase-prize lesson moved on to a stage as taps would; the prizes button is pressed for the list.</summary>
    private static async Task Lesson(int stage)
    {
        var manager = Tutorial.TutorialManager.Instance!;
        while (!manager.IsTutorialRunning)
            await GameTask.NextFrame();
        while (manager.IsTutorialRunning && manager.GetCurrStageIndex() < stage)
        {
            var at = manager.GetCurrStageIndex();
            for (var i = 0; i < 40; i++)
                await GameTask.NextFrame();
            if (manager.CompareTriggerType(Tutorial.TriggerType.BUTTON))
                World.Current.Ui.FindControl(Tutorial.ChasePrizeTutorial.PRIZES_BUTTON)?.GetComponent<Button>()?.OnClick.Invoke();
            else
                manager.NextStage();
            for (var i = 0; i < 120 && manager.IsTutorialRunning && manager.GetCurrStageIndex() == at; i++)
                await GameTask.NextFrame();
        }
    }

    /// <summary>
    /// The decorations' own reward dialog, as a won step opens it once the decorations are given (those marked owned
    /// were had before, so they come as duplicates).
    /// </summary>
    private static async Task SkinReward(params (string Business, string Slot, string Skin, bool Owned)[] skins)
    {
        while (Idle.IdleGame.Instance == null)
            await GameTask.NextFrame();
        var rewards = new List<EventRewardParameter>();
        foreach (var (business, slot, name, owned) in skins)
        {
            var skin = Idle.IdleGame.Instance.GetSkin(business, slot, name)!;
            if (owned)
                skin.UnlockData("shots", "shots");
            skin.UnlockData("shots", "shots");
            rewards.Add(skin.ConvertToEventRewardParameter(1, false, false, false));
        }
        EventDialogFactory.Instance!.CreateEventRewardDialog((_, _, _) => { }, rewards, "rocket_rally_title", false, "default");
    }

    /// <summary>A reward dialog of the kind with a step's rewards; claimed (or tapped open) a moment later when asked.</summary>
    private static async Task Reward(EventRewardPresentationType kind, bool claim, int count = 3)
    {
        var factory = EventDialogFactory.Instance!;
        var rewards = new List<EventRewardParameter>
        {
            new() { EventReward = EventRewardType.Coins, RewardQuantity = 300 },
            new() { EventReward = EventRewardType.Rockets, RewardQuantity = 2 },
            new() { EventReward = EventRewardType.InfiniteLives, RewardQuantity = 60 },
        }.Take(count).ToList();
        EventRewardDialogDone done = (_, _, _) => { };
        IEventRewardDialog? dialog = kind switch
        {
            EventRewardPresentationType.DIALOG_INTERACTIVE => factory.CreateInteractableEventRewardDialog(done, rewards, "raindrop_rally_title", false, 1, "default"),
            EventRewardPresentationType.DIALOG_CHEST => factory.CreateChestEventRewardDialog(done, rewards, "rocket_rally_title", false, "CHEST",
                Progression.ChestRewardType.Gold, "default"),
            _ => factory.CreateEventRewardDialog(done, rewards, "apple_harvest_title", false, "default"),
        };
        if (!claim || dialog == null)
            return;
        for (var i = 0; i < 90; i++)
            await GameTask.NextFrame();
        switch (dialog)
        {
            case InteractableEventRewardDialog tap:
                tap.InputButton.OnClick.Invoke();
                break;
            case GRVChestEventRewardDialog chest:
                chest.OpenChest();
                break;
            case EventRewardDialog standard:
                standard.AcceptRewards();
                for (var i = 0; i < 12; i++)
                    await GameTask.NextFrame();
                Clock.TimeScale = 0;
                break;
        }
    }
}
