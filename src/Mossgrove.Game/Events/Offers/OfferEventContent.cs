using Mossgrove.Engine;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// What the game ships of the offer events: the sale, the initial offer and the treasure chain (JSON files under
/// events/, read as remote definitions are), their looks, and their icons and dialogs by key.
/// </summary>
public static class OfferEventContent
{
    public const string ShippedSale = "events/GardenSale";
    public const string ShippedInitialOffer = "events/WelcomeOffer";
    public const string ShippedTreasure = "events/TreasureTrail";

    public const string FreeStepPicture = "icons/gift";
    public const string VideoStepPicture = "shop/offer_video_gift";

    public static readonly CollectionEventTheme Sale = new("sale", "sale_title", "sale_intro",
        Rgba.Hex("#FFC6B3"), Rgba.Hex("#D2452F"), Rgba.Hex("#6B1608"), "event_basket", "shop/offer_sale_crate");

    public static readonly CollectionEventTheme Welcome = new("welcome", "welcome_title", "welcome_intro",
        Rgba.Hex("#BFF3E8"), Rgba.Hex("#12918A"), Rgba.Hex("#064744"), "event_wave", "shop/offer_welcome_pack");

    public static readonly CollectionEventTheme Treasure = new("treasure", "treasure_title", "treasure_intro",
        Rgba.Hex("#FFE7A0"), Rgba.Hex("#C98A12"), Rgba.Hex("#5E3A05"), "event_launch", "icons/chest_closed_gold");

    public static string IconKey(CollectionEventTheme theme) => theme.Key + "_offer_icon";

    /// <summary>Whether the shipped definitions join the event manager's; the looks are registered either way.</summary>
    public static bool RunsShippedOffers { get; set; } = true;

    static OfferEventContent()
    {
        Resources.RegisterBlueprint(ShippedSale, () => Read<IAPSaleEventDataBlueprint>(ShippedSale));
        Resources.RegisterBlueprint(ShippedInitialOffer, () => Read<IAPInitialOfferEventDataBlueprint>(ShippedInitialOffer));
        Resources.RegisterBlueprint(ShippedTreasure, () => Read<IAPTreasureEventDataBlueprint>(ShippedTreasure));
        Statics.Register(() => RunsShippedOffers = true);
    }

    /// <summary>A shipped event definition from its file, read as a remote one is; a file that cannot be read gives an empty definition, logged.</summary>
    public static T Read<T>(string path) where T : BaseEventDataBlueprint, new()
    {
        var definition = new T();
        var text = Resources.Load<TextAsset>(path)?.Text;
        if (text == null)
        {
            Log.Error("<color=cyan>[" + typeof(T).Name + "]</color> No shipped event at " + path);
            return definition;
        }
        try
        {
            PlainJson.FromJsonOverwrite(text, definition);
        }
        catch (FormatException e)
        {
            Log.Error("<color=cyan>[" + typeof(T).Name + "]</color> Unreadable shipped event " + path + ": " + e.Message);
        }
        return definition;
    }

    /// <summary>A shipped offer's definition by its path, whatever its kind.</summary>
    public static BaseEventDataBlueprint? Definition(string path) => Resources.Load<BaseEventDataBlueprint>(path);

    /// <summary>
    /// Marks the shipped offers as met by this player: each has run once, and the run on now has started, its
    /// dialog's first popup behind it. A player in this state meets no offer opening by itself until its next popup.
    /// </summary>
    public static void SeeCurrentRuns(EventRunCountSaveData runs, string? except = null)
    {
        foreach (var path in new[] { ShippedSale, ShippedInitialOffer, ShippedTreasure })
        {
            if (Definition(path) is not { } definition || definition.EventID == except)
                continue;
            runs.AddRun(definition.EventID);
            if (definition is IAPInitialOfferEventDataBlueprint || !definition.IsEventRunning())
                continue;
            BaseEventSaveData record = definition is IAPTreasureEventDataBlueprint ? new IAPTreasureEventSaveData() : new IAPSaleEventSaveData();
            record.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), definition.BaseEventSteps.Length);
            record.Started = true;
            Prefs.SetString(definition.EventID, PlainJson.ToJson(record));
        }
    }

    /// <summary>The bundle a step shows: its product's picture, or the gift of a free step (with a screen for an ad).</summary>
    public static string StepPicture(IAPEventStepData step) =>
        step.IsFreeReward ? step.IsVideoAd ? VideoStepPicture : FreeStepPicture : IAPProductCatalog.Picture(step.ProductID) ?? FreeStepPicture;

    /// <summary>Adds the three definitions, their icons and their dialogs to the event manager.</summary>
    public static void Register(EventManager manager)
    {
        if (RunsShippedOffers)
        {
            Add(manager, Resources.Load<IAPSaleEventDataBlueprint>(ShippedSale));
            Add(manager, Resources.Load<IAPInitialOfferEventDataBlueprint>(ShippedInitialOffer));
            Add(manager, Resources.Load<IAPTreasureEventDataBlueprint>(ShippedTreasure));
        }
        AddLook(manager, Sale, "sale_word", IAPSaleEventDialog.Template(Sale));
        AddLook(manager, Welcome, "welcome_word", IAPSaleEventDialog.Template(Welcome));
        AddLook(manager, Treasure, "treasure_word", IAPTreasureEventDialog.Template(Treasure));
    }

    private static void Add(EventManager manager, BaseEventDataBlueprint? definition)
    {
        if (definition != null && manager.LocalEvents.All(d => d?.EventID != definition.EventID))
            manager.LocalEvents.Add(definition);
    }

    private static void AddLook<T>(EventManager manager, CollectionEventTheme theme, string wordKey, Template<T> dialog) where T : BaseEventDialog, new()
    {
        if (!manager.EventIconDictionary.HasIcon(IconKey(theme)))
            manager.EventIconDictionary.Add(IconKey(theme), SimpleEventIcon.Template(theme, wordKey));
        if (!manager.EventDialogDictionary.HasDialog(theme.EventDialogKey))
            manager.EventDialogDictionary.Add(theme.EventDialogKey, dialog);
    }
}
