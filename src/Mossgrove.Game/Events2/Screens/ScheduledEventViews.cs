using Mossgrove.Engine;

namespace Mossgrove.Events2;

/// <summary>The scheduled events' side of the main menu: a view for each rewarded-ad window and the season collection's.</summary>
public static class ScheduledEventViews
{
    public static void Build(SceneNode managers, SceneNode dialogs)
    {
        if (Events.EventManager.Instance is { } events)
            ScheduledEventsContent.RegisterDialogs(events);
        foreach (var type in ScheduledEventsContent.VideoAdEvents)
            new SceneNode("VideoAdPopupEventViewManager_" + type, managers).AddComponent<VideoAdPopupEventViewManager>()
                .Configure(type, VideoAdCTAButtonTemplate.Template, layer => VideoAdPopupDialog.Template.Instantiate(layer), dialogs);
        new SceneNode(nameof(SeasonCollectionEventViewManager), managers).AddComponent<SeasonCollectionEventViewManager>().Configure(dialogs);
        BuildSwitchedOffCollectionEvent(managers);
    }

    /// <summary>The scheduled collection event's banner and play button: switched off, they hide themselves every frame.</summary>
    private static void BuildSwitchedOffCollectionEvent(SceneNode managers)
    {
        var e = EventsManager.Instance?.GetEvent<CollectionEvent>();
        var banner = new SceneNode("CollectionEventBanner", managers);
        var bannerUi = banner.AddComponent<CollectionEventBannerUI>();
        bannerUi._event = e;
        bannerUi._parent = banner;
        var play = new SceneNode("CollectionEventPlayButton", managers);
        var playUi = play.AddComponent<CollectionEventPlayButtonUI>();
        playUi._event = e;
        playUi._parent = play;
    }
}
