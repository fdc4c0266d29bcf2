using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>
/// The premium-pass buy widget: it opens the running season pass's premium dialog instead of buying. No season
/// pass runs yet, so it finds no organizer, reads inactive and its owner shows nothing for it.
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

    /// <summary>While no season pass runs there is no organizer to unlock.</summary>
    public bool CanSeasonPassVIPBeUnlocked() => false;

    /// <summary>Offers for players who never paid show while interstitials run; offers for payers once they stopped.</summary>
    public bool RunsWithCurrentAdState() =>
        _nonPaidOnly ? EngineAdsBase.InterstitialsAreEnabled() : !_paidOnly || !EngineAdsBase.InterstitialsAreEnabled();

    public void ShowNonPayerOnlyContent()
    {
        if (_freePlayerContentParent is { } content)
            content.SetActive(EngineAdsBase.InterstitialsAreEnabled());
    }

    /// <summary>Without a running season pass there is no dialog to open.</summary>
    public void ShowPremiumPassDialog()
    {
    }
}
