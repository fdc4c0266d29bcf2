using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>
/// A buy button for one product: it shows the store's title, description and local price, buys through the
/// purchase manager with its own analytics, and is usable again once the store answers. A one-time product
/// hides itself after it was bought.
/// </summary>
public partial class IAPShopItem : IAPShopItemBase
{
    protected bool _oneTimePurchase;
    protected Button _purchaseButton = null!;
    protected Label? _titleText, _descriptionText, _priceText;

    public override bool OneTimePurchase
    {
        get => _oneTimePurchase;
        set => _oneTimePurchase = value;
    }

    public Button PurchaseButton => _purchaseButton;

    private SceneNode? _contentsPanel;

    // The width a card's title has; 0 for widgets whose title keeps to one line.
    private float _titleWidth;

    /// <summary>How far a card's title may shrink on one line before it takes a second line instead.</summary>
    public const float TitleShrinkLimit = 0.8f;

    /// <summary>True while a bundle's list of contents stands over its picture.</summary>
    public bool IsShowingContents => _contentsPanel != null && _contentsPanel.ActiveSelf;

    public void ToggleContents() => _contentsPanel?.SetActive(!_contentsPanel.ActiveSelf);

    protected override void Awake()
    {
        _purchaseButton.OnClick.AddListener(PurchaseProduct);
        UpdateText();
        ResetOneTimePurchaseCallback();
    }

    protected override void Start()
    {
        // Prices arrive with the store; a widget built before it started fills them in then.
        if (IAPManager.HasInstance && !IAPManager.Instance!.IsInitialized)
            IAPManager.Instance.OnInitialize += UpdateText;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _purchaseButton.OnClick.RemoveAllListeners();
        if (IAPManager.HasInstance)
            IAPManager.Instance!.OnInitialize -= UpdateText;
    }

    public void UpdateText()
    {
        var manager = IAPManager.HasInstance ? IAPManager.Instance : null;
        if (manager?.GetProduct(ProductID) is { } product)
        {
            var title = product.Metadata.LocalizedTitle;
            var cut = title.IndexOf('(', StringComparison.Ordinal);
            SetText(_titleText, (cut >= 0 ? title[..cut] : title).TrimEnd());
            WrapLongTitle();
            SetText(_descriptionText, product.Metadata.LocalizedDescription);
            SetText(_priceText, product.Metadata.LocalizedPriceString);
            return;
        }
        SetText(_priceText, manager?.GetNoPriceString() ?? "");
    }

    // A title that would shrink well below the others' size on one line wraps to two at their size; a title that
    // nearly fits stays on one line, so that the cards of a row read alike.
    private void WrapLongTitle()
    {
        if (_titleText is not { } title || _titleWidth <= 0)
            return;
        var line = Label.Engine.Measure(title.Spec with { Wrap = false, AutoSize = false, FontSize = title.MaxFontSize }, float.MaxValue).X;
        title.Wrap = line * TitleShrinkLimit > _titleWidth;
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    public virtual void PurchaseProduct()
    {
        _purchaseButton.Interactable = false;
        _purchaseAttemptCallback?.Invoke();
        if (!IAPManager.HasInstance)
        {
            OnPurchaseFailed();
            return;
        }
        var manager = IAPManager.Instance!;
        var record = new TransactionAnalyticsData
        {
            ItemType = _analyticsItemType,
            ItemName = ProductID,
            Source = manager.GetAnalyticsSource(null, true),
            Subsource = _analyticsSubsource,
            GameLocation = string.IsNullOrEmpty(_analyticsGameLocation) ? "mainGame" : _analyticsGameLocation,
            Details = _analyticsDetails ?? "",
        };
        manager.PurchaseProduct(ProductID, OnPurchaseSuccess, OnPurchaseFailed, OnPurchaseDeferred, record);
    }

    public void OnPurchaseSuccess()
    {
        _purchaseButton.Interactable = true;
        _purchaseSuccessCallback?.Invoke();
        if (!OneTimePurchase)
            return;
        _oneTimePurchaseCallback?.Invoke(ProductID);
        Node.SetActive(false);
    }

    public void OnPurchaseFailed()
    {
        _purchaseButton.Interactable = true;
        _purchaseFailedCallback?.Invoke();
    }

    public void OnPurchaseDeferred()
    {
        _purchaseButton.Interactable = true;
        _purchaseDeferredCallback?.Invoke();
    }
}
