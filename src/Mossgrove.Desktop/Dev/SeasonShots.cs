using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Events2;
using Mossgrove.Idle;
using Mossgrove.UI;

namespace Mossgrove.Desktop;

/// <summary>
/// The season collection's screens and the rewarded-ad popup, on the grown idle map of a player past level twenty
/// with tokens and green cash to spend and a few season skins already bought, the month's season pass running.
/// </summary>
public static class SeasonShots
{
    public static IEnumerable<ShotScreen> All => new ShotScreen[]
    {
        new("season-collection-menu", 600, w => Season(_ => CloseDialogs())),
        new("season-collection-dialog", 660, w => Season(v => v.ShowDialog())),
        new("season-collection-dialog-grove-closed", 660, w => Season(v => v.ShowDialog(), levelsCompleted: 4)),
        new("season-collection-decoration", 700, w => Season(v => Card(v, "SeasonReward_bakery_display_gingerhouse"))),
        new("season-collection-decoration-pass", 700, w => Season(v => Card(v, "SeasonReward_flowerstall_bouquet_winterroses"))),
        new("season-collection-second-chance", 660, w => Season(v => SecondChance(v))),
        new("season-collection-instructions", 660, w => Season(v => v.ShowInstructionsDialog())),
        new("season-collection-complete", 660, w => Season(v => v.ShowCompleteDialog())),
        new("season-collection-conversion", 700, w => Season(_ => Conversion())),
        new("season-decoration-unlocked", 700, w => Season(_ => NewSeasonSkin())),
        new("video-ad-popup", 600, w => Season(_ => { CloseDialogs(); VideoAd(); })),
        // The lesson of a player's first tokens: the season's button, then the words over its dialog.
        new("season-collection-lesson", 660, w => Season(_ => CloseDialogs(), lessonSeen: false)),
        new("season-collection-lesson-words", 760, w => Season(_ => { CloseDialogs(); PressSeasonButton().Forget(); }, lessonSeen: false)),
    };

    /// <summary>
    /// Shots are taken on the day's date, and late in a month the season's second chance would open over every menu
    /// screen: its start is taken out of the season's config, and its own shot sets one.
    /// </summary>
    public static void WithoutSecondChance()
    {
        var shipped = EventsManager.RemoteValue;
        var key = string.Format(System.Globalization.CultureInfo.InvariantCulture, Event.DEFAULT_CONFIG_KEY, ScheduledEventsContent.SEASON_COLLECTION);
        EventsManager.RemoteValue = asked =>
        {
            var value = shipped(asked);
            if (asked != key || value.Length == 0)
                return value;
            var config = Newtonsoft.Json.Linq.JObject.Parse(value);
            config.Remove(nameof(SeasonCollectionEventConfig.SecondChanceStart));
            return config.ToString();
        };
    }

    private static void Season(Action<SeasonCollectionEventViewManager> open, bool lessonSeen = true, int levelsCompleted = 40)
    {
        EventManager.ContentProvider = WatchAdsShots.WithCollectionEventsLater;
        foreach (var pass in SeasonPassContent.Months(Clock.UtcNow))
            SeasonPassEvent.SeenStartingDialog(pass);
        IdleShots.Store(new[] { 4, 2, 1, 0, 0 }, new[] { 2, 1, 1, 1, 0 }, 900, () => MenuShots.AfterMenuAsync(() => Later(() =>
        {
            var season = EventsManager.Instance?.GetEvent<SeasonCollectionEvent>();
            if (season?.Data is { } data && data.TokenCount == 0)
            {
                TokensManager.Instance!.AddTokens(75, "shots", "");
                IdleGame.Instance?.GetSkin("teahouse", "sign", "frostlantern")?.UnlockData("shots", "");
                season.SaveRunningData(false);
                SeasonCollectionEventViewManager.Instance?.MainMenuButton?.UpdateValues();
            }
            if (SeasonCollectionEventViewManager.Instance is not { } view)
                return;
            open(view);
        })).Forget());
        // A player short of the grove's opening has met neither it nor its lessons.
        if (levelsCompleted < Idle.IdleGame.Configuration.UnlockAfterLeveIndex)
        {
            Prefs.SetInt(Progression.ProgressionHandler.LevelsCompletedKey("Match3"), levelsCompleted);
            Prefs.SetInt(Progression.MossgroveProgressionHandler.IDLE_UNLOCKED, 0);
        }
        // The season's lesson was seen on an earlier visit.
        if (lessonSeen)
            Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Prefs.GetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, "")
            + "," + SeasonCollectionEventViewManager.SEASON_COLLECTION_TUTORIAL_NAME);
    }

    private static async Task LaterAsync(Action then)
    {
        for (var i = 0; i < 40; i++)
            await GameTask.NextFrame();
        then();
    }

    private static Task Later(Action then) => LaterAsync(then);

    // Once the lesson points at the season's button, the button is pressed as the player would.
    private static async Task PressSeasonButton()
    {
        for (var i = 0; i < 600 && !Tutorial.TutorialManager.IsTutorialWithNameRunning(SeasonCollectionEventViewManager.SEASON_COLLECTION_TUTORIAL_NAME); i++)
            await GameTask.NextFrame();
        for (var i = 0; i < 30; i++)
            await GameTask.NextFrame();
        SeasonCollectionEventViewManager.Instance?.MainMenuButton?.Button?.OnClick.Invoke();
    }

    private static void Card(SeasonCollectionEventViewManager view, string card)
    {
        view.ShowDialog();
        LaterAsync(() => view.Dialog!.Sections.SelectMany(s => s.Node.GetComponentsInChildren<SeasonCollectionDialogReward>(true))
            .First(r => r.Node.Name == card).ShowWhereToGetDialog()).Forget();
    }

    // Other features' announcements would stand over the menu's icons.
    internal static void CloseDialogs()
    {
        foreach (var dialog in World.Current.Scenes.ActiveScene.FindAll<BasePopupDialogController>().Where(d => d.IsDialogShowing))
            dialog.CloseDialog();
    }

    private static void SecondChance(SeasonCollectionEventViewManager view)
    {
        if (EventsManager.Instance?.GetEvent<SeasonCollectionEvent>() is not { Config: { } config, Data: { } data })
            return;
        // The other events' announcements give way; the second chance opens in the next frame.
        CloseDialogs();
        config.SecondChanceStart = SerializableDateTime.From(ScheduleClock.Now.AddDays(-1));
        data.SecondChanceDialogSeen = false;
    }

    private static void Conversion()
    {
        if (EventManager.Instance?.GetSeasonPassOrganizers(true, false).FirstOrDefault() is not { } pass)
            return;
        EventDialogFactory.Instance?.CreateEventDialog(ScheduledEventsContent.TOKEN_CONVERSION_DIALOG_KEY, pass.EventID, null, false);
    }

    private static void NewSeasonSkin()
    {
        MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.CENTER_RIGHT);
        LaterAsync(() =>
        {
            var idle = IdleGame.Instance!;
            var state = idle.StateMachine!.GetState<DecorationUnlockedIconScreenIdleState>()!;
            state.Skin = idle.GetSkin("teahouse", "sign", "frostlantern");
            idle.StateMachine.SetState(state);
        }).Forget();
    }

    private static void VideoAd()
    {
        if (MainMenuScenePopup() is { } view)
            view.ShowDialog();
    }

    // The window running at the shot's hour: the others' dialogs would have no reward and no time left to show.
    private static VideoAdPopupEventViewManager? MainMenuScenePopup() => World.Current.Scenes.ActiveScene.FindAll<VideoAdPopupEventViewManager>()
        .OrderByDescending(v => EventsManager.Instance?.GetEvent<VideoAdPopupsEvent>(v._eventType)?.RunningData != null)
        .ThenByDescending(v => v.Node.Name.EndsWith(ScheduledEventsContent.VideoAdEvents[0], StringComparison.Ordinal)).FirstOrDefault();
}
