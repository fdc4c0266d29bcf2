using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// What the game ships of the watch-ads event: its definition (a JSON file under events/, read as a remote definition
/// is), the look it shares with the radial icons, and its icon and dialog by key.
/// </summary>
public static class WatchAdsEventContent
{
    public const string ShippedEvent = "events/AdWatchParty";
    public const string RadialIconKey = "watch_ads_radial";
    public const string EventDialogKey = "watch_ads_event_dialog";

    /// <summary>Plum and gold: the colours of its medallion, banner and gift glow; the little screen is its piece.</summary>
    public static readonly CollectionEventTheme Theme = new("ads", "watch_ads_title", "watch_ads_intro",
        Rgba.Hex("#E8C6FF"), Rgba.Hex("#7A2FB0"), Rgba.Hex("#3A0D5C"), "event_wave", "goals/watch_ads");

    static WatchAdsEventContent()
    {
        Resources.RegisterBlueprint(ShippedEvent, () => ReadDefinition(ShippedEvent));
    }

    /// <summary>The shipped definition from its file; a file that cannot be read gives an empty definition, logged.</summary>
    public static WatchAdsEventDataBlueprint ReadDefinition(string path) => OfferEventContent.Read<WatchAdsEventDataBlueprint>(path);

    /// <summary>Adds the definition and the icon and dialog to the event manager.</summary>
    public static void Register(EventManager manager)
    {
        if (Resources.Load<WatchAdsEventDataBlueprint>(ShippedEvent) is { } definition && manager.LocalEvents.All(d => d?.EventID != definition.EventID))
            manager.LocalEvents.Add(definition);
        if (!manager.EventIconDictionary.HasIcon(RadialIconKey))
            manager.EventIconDictionary.Add(RadialIconKey, WatchAdsEventRadialEventIcon.Template);
        if (!manager.EventDialogDictionary.HasDialog(EventDialogKey))
            manager.EventDialogDictionary.Add(EventDialogKey, WatchAdsEventDialog.Template);
    }
}
