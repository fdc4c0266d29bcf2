/*
 * Turns a configured entry into something a tile can show, price and buy. The constructor looks
 * the skin up through IdleGame, GetSourceType puts ownership above the configured source, and
 * CanPurchase and Purchase both build on that answer.
 */
using Mossgrove.Events;
using Mossgrove.Progression;

namespace Mossgrove.Idle;

/// <summary>A configured collection entry; an owned one reports itself bought whatever its configured source.</summary>
public sealed class MainGameCollectionItem : CollectionItem
{
    private readonly MainGameCollectionItemConfig _config;
    /// <summary>
    /// Stays null if IdleGame had no instance at construction; the item then never counts as owned
    /// and Purchase does nothing.
    /// </summary>
    private readonly Skin? _skin;

    public MainGameCollectionItem(MainGameCollectionItemConfig config)
    {
        _config = config;
        _skin = IdleGame.Instance?.GetSkin(config.SkinDescription);
    }

    public override Skin? GetSkin() => _skin;

    public override int GetCost() => _config.Cost;

    public override int GetUnlockLevel() => _config.UnlockLevel;

    public override SourceType GetSourceType() => _skin?.IsUnlocked() == true ? SourceType.ALREADY_PURCHASED : _config.Source;

    /// <summary>
    /// Only green cash passes: at a cost of 500, a balance of 500 is enough and 499 is not, while
    /// an owned or token item gives false at any balance. A missing IdleGame counts as a balance of
    /// 0.
    /// </summary>
    public override bool CanPurchase() =>
        GetSourceType() == SourceType.GREEN_CASH && (IdleGame.Instance?.GetCurrencyValue(Currency.CASH_GREEN) ?? 0) >= GetCost();

    /// <summary>Pays the cash, unlocks the skin, saves its business and presents it in the event reward dialog.</summary>
    public override void Purchase()
    {
        if (!CanPurchase() || _skin is null)
            return;
        var id = CollectionsManager.HasInstance ? CollectionsManager.Instance!.GetCollectionIdForSkin(_skin) : "";
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.AddGreenCash(-GetCost(), IdleAnalytics.MAIN_GAME_SOURCE, id, false);
        // Once the skin is unlocked, GetSourceType answers ALREADY_PURCHASED, so a further call
        // stops at the first check and does not pay again. The unlock precedes the save so that
        // the saved business data can include it.
        _skin.UnlockData("mainCollection", id);
        IdleGameDataManager.Instance?.SaveSingleBusinessData(_skin.Business.BusinessName, IdleGameDataSaveType.NONE);
        EventDialogFactory.CreateEventRewardDialog(new List<EventRewardParameter> { _skin.ConvertToEventRewardParameter(1, false, false, false) }, null, false,
            "default", null);
    }
}
