using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Events2;

/// <summary>
/// The scheduled events as the game ships them: the managers, kept across scene loads, and the events under the
/// events manager: the switched-off collection event, the season collection, and the rewarded-ad popup three times
/// a day. Their schedules and configs are remote values with built-in defaults.
/// </summary>
public static class ScheduledEventsContent
{
    public const string COLLECTION_EVENT = "CollectionEvent";
    public const string SEASON_COLLECTION = "SeasonCollection";
    public const string TOKEN_CONVERSION_DIALOG_KEY = SeasonCollectionTokenConversionDialogController.POPUP_KEY;

    /// <summary>One rewarded-ad window for each part of the day; analytics reads the part from the type.</summary>
    public static readonly IReadOnlyList<string> VideoAdEvents = new[] { "VideoAdPopup_Morning", "VideoAdPopup_Afternoon", "VideoAdPopup_Evening" };

    public static SceneNode Build()
    {
        var root = new SceneNode("ScheduledEvents");
        World.Current.Scenes.KeepAcrossLoads(root);
        root.AddComponent<EventInitialization>();
        root.AddComponent<EventScheduleManager>();
        root.AddComponent<TokensManager>();
        root.AddComponent<SeasonTokenIconManager>();
        root.AddComponent<PreviousSeasonCollectionsManager>();
        root.AddComponent<MossgroveEventRewards>();
        var holder = new SceneNode("EventsManager", root);
        new SceneNode(COLLECTION_EVENT, holder).AddComponent<CollectionEvent>().EventType = COLLECTION_EVENT;
        new SceneNode(SEASON_COLLECTION, holder).AddComponent<SeasonCollectionEvent>().EventType = SEASON_COLLECTION;
        foreach (var type in VideoAdEvents)
            new SceneNode(type, holder).AddComponent<VideoAdPopupsEvent>().EventType = type;
        holder.AddComponent<EventsManager>().IconLibrary = SeasonIcons.Library();
        root.AddComponent<EventsCloudIOManager>();
        return root;
    }

    /// <summary>The dialogs the popup queue and the season pass open by key, and the reward icons the popup draws with.</summary>
    public static void RegisterDialogs(EventManager events)
    {
        if (EventInitialization.Instance is { } start)
            start.IconDictionary ??= events.RewardIconDictionary;
        if (!events.EventDialogDictionary.HasKey(VideoAdPopupDialog.POPUP_KEY))
            events.EventDialogDictionary.Add(VideoAdPopupDialog.POPUP_KEY, VideoAdPopupDialog.Template);
        if (!events.EventDialogDictionary.HasKey(TOKEN_CONVERSION_DIALOG_KEY))
            events.EventDialogDictionary.Add(TOKEN_CONVERSION_DIALOG_KEY, SeasonCollectionTokenConversionDialogController.Template);
    }
}
