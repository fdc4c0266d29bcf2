using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Shop;

/// <summary>
/// The premium-pass buy widget: it opens the running season pass's premium dialog instead of buying, and is on show
/// only while that pass's premium track can still be bought. The out-of-moves one also shows the extra moves that
/// come with it and refills one life fewer, as the player is mid-level.
/// </summary>
public sealed class PremiumPassIAPShopItem : IAPShopItem
{
    internal bool _isExtraMovesPurchase, _nonPaidOnly, _paidOnly;
    internal SceneNode? _freePlayerContentParent;

    public bool IsExtraMovesPurchase => _isExtraMovesPurchase;

    public override bool IsProductActive
    {
        get => _isProductActive && CanSeasonPassVIPBeUnlocked() && RunsWithCurrentAdState();
        set => _isProductActive = value;
    }

    protected override void Awake()
    {
        _purchaseButton.OnClick.AddListener(ShowPremiumPassDialog);
        UpdateText();
        ShowNonPayerOnlyContent();
    }

    /// <summary>The first running season pass sells this product and its premium track is not bought yet.</summary>
    public bool CanSeasonPassVIPBeUnlocked() =>
        EventManager.Instance is { } events && events.GetRunningSeasonPassEventID() is { } id && events.CanSeasonPassVIPBeUnlocked(id, ProductID);

    /// <summary>Offers for players who never paid show while interstitials run; offers for payers once they stopped.</summary>
    public bool RunsWithCurrentAdState() =>
        _nonPaidOnly ? EngineAdsBase.InterstitialsAreEnabled() : !_paidOnly || !EngineAdsBase.InterstitialsAreEnabled();

    public void ShowNonPayerOnlyContent()
    {
        if (_freePlayerContentParent is { } content)
            content.SetActive(EngineAdsBase.InterstitialsAreEnabled());
    }

    /// <summary>Opens the premium dialog for the first running pass: its continue runs this item's success, every close its failure.</summary>
    public void ShowPremiumPassDialog()
    {
        if (EventManager.Instance?.GetFirstSeasonPassOrganizer(false, false) is not { } pass || PremiumPassUnlockDialog.Instance is not { } dialog)
            return;
        dialog.SetUpDialog(pass.EventID, null, _analyticsItemType, _analyticsItemName, "", _analyticsSubsource, _isExtraMovesPurchase, false, 5);
        dialog.OnCloseActivatePremiumCallback = _purchaseSuccessCallback;
        dialog.OnCloseDefaultCallback = _purchaseFailedCallback;
        dialog.OpenDialog();
        _purchaseAttemptCallback?.Invoke();
        pass.PassPurchasedWithExtraMoves = _isExtraMovesPurchase;
    }
}
