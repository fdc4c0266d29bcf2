using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>
/// The offer carousel of the continue dialog: shown while the player's lives are few, one product from each offer
/// group, and a purchase from it continues the level as the coin continue does.
/// </summary>
public partial class ContinueDialog
{
    protected PromoCarouselConfig _defaultConfig = PromoCarousel.ContinueDefault;
    protected RectBox? _continueDialogLayoutGroup;
    protected RectBox? _continueDialogLayoutElement;
    protected int _continueDialogDefaultPreferredHeight = 1376;
    protected int _continueDialogPromoPreferredHeight = 1300;
    protected int _continueContentParentYOffset = 125;
    protected CarouselScrollRect? _promoCarousel;
    protected string _nonPayerProductID = "";
    protected PromoCarouselConfig _currentConfig = PromoCarousel.ContinueDefault;
    private Action? _onIAPAddMovesCallback;

    public CarouselScrollRect? PromoCarouselView => _promoCarousel;

    public bool IsPromoShown => _promoCarousel != null && _promoCarousel.Node.Parent is { ActiveSelf: true };

    protected override void Awake()
    {
        _currentConfig = ContinuePromoCarouselRemoteConfig.Config is { use_remote: true } remote ? remote : _defaultConfig;
        base.Awake();
    }

    /// <summary>Lays the dialog out with or without the carousel, by the player's lives, and chooses its offers.</summary>
    protected void SetUpPromo(Action? onIAPAddMovesCallback)
    {
        int? lives = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetNumLives() : null;
        if (lives is null || _continueDialogLayoutGroup == null || _continueDialogLayoutElement == null || _promoCarousel == null)
        {
            Log.Error($"[ContinueDialog] A carousel item is null: {lives}, {_continueDialogLayoutGroup?.Node.Name}, "
                + $"{_continueDialogLayoutElement?.Node.Name}, {_promoCarousel?.Node.Name}");
            return;
        }
        var slot = _promoCarousel.Node.Parent!;
        var offered = lives <= _currentConfig.lives_threshold ? ChooseOffers(ProgressionHandler.Instance!) : new HashSet<string>();
        if (offered.Count == 0)
        {
            // Lives enough, or nothing left to offer: the dialog stands without the carousel rather than with an empty frame.
            _continueDialogLayoutGroup.AnchoredPosition = new Point2(_continueDialogLayoutGroup.AnchoredPosition.X, 0);
            _continueDialogLayoutElement.SetSize(1, _continueDialogDefaultPreferredHeight);
            _promoCarousel.PauseAutoScroll();
            slot.SetActive(false);
            return;
        }
        _continueDialogLayoutGroup.AnchoredPosition = new Point2(_continueDialogLayoutGroup.AnchoredPosition.X, _continueContentParentYOffset);
        _continueDialogLayoutElement.SetSize(1, _continueDialogPromoPreferredHeight);
        _onIAPAddMovesCallback = onIAPAddMovesCallback;
        foreach (var page in _promoCarousel.Pages)
        {
            page.SetPurchaseAttemptCallback(_promoCarousel.PauseAutoScroll);
            var bought = page;
            page.SetPurchaseSuccessCallback(() => OnPromoPurchased(bought));
            page.SetPurchaseFailedCallback(_promoCarousel.ResumeAutoScroll);
            page.SetPurchaseDeferredCallback(_promoCarousel.ResumeAutoScroll);
            if (!offered.Contains(page.ProductID))
                page.IsProductActive = false;
        }
        _promoCarousel.StartingProductID = _currentConfig.offer_priority_order.FirstOrDefault(offered.Contains) ?? "";
        slot.SetActive(true);
        _promoCarousel.ResetCarousel();
        if (ContinuePromoCarouselRemoteConfig.Instance != null)
            ContinuePromoCarouselRemoteConfig.SendPromoShown();
    }

    /// <summary>
    /// One product per offer group: the group's first id with a page that is active and not a one-time product the
    /// player owns, and that no earlier group offers. Below the non-payer level its product is never offered.
    /// </summary>
    private HashSet<string> ChooseOffers(ProgressionHandler progression)
    {
        var level = progression.GetLevelsCompleted(NonPayerLevelGameModeString) + 1;
        var pages = _promoCarousel!.Pages.GroupBy(p => p.ProductID).ToDictionary(g => g.Key, g => g.ToList());
        var owned = progression.GetOneTimePurchasesHashSet();
        var offered = new HashSet<string>();
        foreach (var group in _currentConfig.offer_groups)
        {
            string? chosen = null;
            foreach (var id in group.product_ids)
            {
                pages.TryGetValue(id, out var ofId);
                if (id == _nonPayerProductID && level < _currentConfig.nonpayer_level_min && ofId is not null)
                {
                    ofId.ForEach(p => p.IsProductActive = false);
                    continue;
                }
                if (chosen is not null || offered.Contains(id) || ofId is null)
                    continue;
                if (ofId.Any(p => p.IsProductActive && !(p.OneTimePurchase && owned.Contains(p.ProductID))))
                {
                    offered.Add(id);
                    chosen = id;
                }
            }
        }
        return offered;
    }

    private void OnPromoPurchased(IAPShopItemBase page)
    {
        if (page.OneTimePurchase && ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.AddOneTimePurchase(page.ProductID);
        _onIAPAddMovesCallback?.Invoke();
        _promoCarousel?.ResumeAutoScroll();
    }
}
