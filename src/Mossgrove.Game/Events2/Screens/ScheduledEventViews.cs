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
    }
}
