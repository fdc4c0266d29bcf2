using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Desktop;

/// <summary>
/// The offer events' screens: their icons on the menu, and the sale, the welcome offer and the treasure trail each
/// before a step is taken and after. The other events are moved out of the way; the offers run now.
/// </summary>
public static class OfferShots
{
    public static IEnumerable<ShotScreen> All => new ShotScreen[]
    {
        new("event-offers-menu", 420, w => Menu(w, null, 0)),
        new("event-sale-dialog", 480, w => Menu(w, OfferEventContent.ShippedSale, 0)),
        new("event-sale-taken", 480, w => Menu(w, OfferEventContent.ShippedSale, 1)),
        new("event-welcome-dialog", 480, w => Menu(w, OfferEventContent.ShippedInitialOffer, 0)),
        new("event-welcome-taken", 480, w => Menu(w, OfferEventContent.ShippedInitialOffer, 1)),
        new("event-treasure-dialog", 480, w => Menu(w, OfferEventContent.ShippedTreasure, 0)),
        new("event-treasure-taken", 480, w => Menu(w, OfferEventContent.ShippedTreasure, 2)),
        // The thanks once the trail's chest is bought: what the chest holds.
        new("event-treasure-thanks", 480, w => Menu(w, null, 0, thank: "offer_treasure_chest")),
        // A pack of one line: the line stands in the middle under the name.
        new("shop-coin-sale-thanks", 480, w => Menu(w, null, 0, thank: "promo_coins_sale")),
    };

    private static readonly string[] Offers = { OfferEventContent.ShippedSale, OfferEventContent.ShippedInitialOffer, OfferEventContent.ShippedTreasure };

    /// <summary>The menu with every offer running; <paramref name="open"/> names the one whose dialog shows, after <paramref name="taken"/> steps.</summary>
    private static void Menu(World world, string? open, int taken, string? thank = null)
    {
        // Past the level from which the sale and the trail are offered.
        MenuShots.Returning(world, 8);
        EventManager.ContentProvider = manager =>
        {
            CollectionEventContent.Register(manager);
            WatchAdsEventContent.Register(manager);
            OfferEventContent.Register(manager);
            var culture = CultureInfo.InvariantCulture;
            var now = Clock.UtcNow;
            foreach (var definition in manager.LocalEvents.OfType<BaseEventDataBlueprint>())
            {
                var offer = definition is IAPSaleEventDataBlueprint or IAPTreasureEventDataBlueprint;
                var start = offer ? now.AddHours(-2) : now.AddYears(1);
                PlainJson.FromJsonOverwrite("{\"_startTimeUTC\":\"" + start.ToString(BaseEventDataBlueprint.DATETIME_FORMAT, culture)
                    + "\",\"_endTimeUTC\":\"" + start.AddDays(2).ToString(BaseEventDataBlueprint.DATETIME_FORMAT, culture)
                    + "\",\"_popupIntervals\":[]}", definition);
            }
        };
        var runs = new EventRunCountSaveData();
        foreach (var path in Offers)
        {
            var id = OfferEventContent.Definition(path)!.EventID;
            runs.AddRun(id);
            Prefs.SetString(id, Started(path, path == open ? taken : 0));
        }
        if (thank != null)
            MenuShots.AfterMenuAsync(() =>
            {
                UI.IAPDialogsController.NoteCompletedPurchase(thank);
                UI.IAPDialogsController.ShowDialog(UI.IAPDialogsController.IAPPageType.Success);
            }).Forget();
        if (open != null)
            MenuShots.AfterMenuAsync(() =>
            {
                var id = OfferEventContent.Definition(open)!.EventID;
                if (EventManager.Instance?.GetEventOrganizer(id)?.Icon is { } icon)
                    icon.OpenDialogOnButtonPress();
            }).Forget();
    }

    /// <summary>A started run of the offer, from two hours ago for two days, with its first steps taken.</summary>
    private static string Started(string path, int taken)
    {
        var now = Clock.UtcNow;
        var start = now.AddHours(-2).ToString(BaseEventSaveData.UNIVERSAL_SORTABLE_DATETIME_FORMAT, CultureInfo.InvariantCulture);
        var end = now.AddDays(2).ToString(BaseEventSaveData.UNIVERSAL_SORTABLE_DATETIME_FORMAT, CultureInfo.InvariantCulture);
        var definition = OfferEventContent.Definition(path)!;
        BaseEventSaveData record = definition is IAPTreasureEventDataBlueprint
            ? new IAPTreasureEventSaveData { LastCompletedStepIndex = taken - 1 }
            : new IAPSaleEventSaveData();
        record.CreateSaveData(start, end, definition.BaseEventSteps.Length);
        record.Started = true;
        for (var i = 0; i < taken; i++)
            record.BaseEventGoalProgress[i].StepRewardGiven = true;
        return PlainJson.ToJson(record);
    }
}
