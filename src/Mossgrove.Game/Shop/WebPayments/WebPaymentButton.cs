using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>
/// A shop item's web-checkout button: it shows the store price and the web bonus ("+N" with the bonus currency's
/// icon), and a press starts a web order for the item's product. The result reaches the screen that set
/// <see cref="OnSuccessFunc"/> only while that screen still exists.
/// </summary>
public sealed partial class WebPaymentButton : SceneActor
{
    private Button? _button;
    private Label? _priceText;
    private Label? _bonusValueText;
    private RawImage? _bonusIcon;

    public IAPShopItem? ParentItem { get; set; }

    public Action? OnSuccessFunc { get; set; }

    public Action? OnFailureFunc { get; set; }

    public string PriceText => _priceText?.Text ?? "";

    /// <summary>The bonus the button shows ("+500"); empty while it shows none.</summary>
    public string BonusText => _bonusValueText is { } bonus && (_bonusPill ?? bonus.Node).ActiveSelf ? bonus.Text : "";

    public Button? Button => _button;

    // The button is wired here, not when the component wakes: one made on a live screen (the promo shop's cards are
    // made as it wakes) wakes before it is configured, and would never hear its clicks.
    public void Configure(Button button, Label priceText, Label? bonusValueText = null, RawImage? bonusIcon = null)
    {
        _button?.OnClick.RemoveListener(OnButtonClick);
        _button = button;
        _button.OnClick.AddListener(OnButtonClick);
        _priceText = priceText;
        _bonusValueText = bonusValueText;
        _bonusIcon = bonusIcon;
    }

    protected override void Start() => UpdateText();

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(OnButtonClick);

    public void UpdateText()
    {
        if (_priceText == null)
            return;
        var productId = ParentItem?.ProductID ?? "";
        if (IAPManager.HasInstance)
        {
            var manager = IAPManager.Instance!;
            _priceText.Text = manager.GetProduct(productId) is { } product ? product.Metadata.LocalizedPriceString : manager.GetNoPriceString();
        }
        if (_bonusValueText == null)
            return;
        // A product that no settings entry covers answers -1: it has no bonus, so no label says one.
        var bonus = WebPaymentHandler.GetRewardValueForIap(productId);
        (_bonusPill ?? _bonusValueText.Node).SetActive(bonus >= 1);
        _bonusValueText.Text = bonus >= 1 ? "+" + bonus.ToString(CultureInfo.InvariantCulture) : "";
        if (_bonusIcon != null && bonus >= 1)
            WebPaymentHandler.SetUiTextureForRewardCurrency(productId, _bonusIcon);
        else
            _bonusIcon?.Node.SetActive(false);
    }

    public void OnButtonClick()
    {
        if (!WebPaymentHandler.IsEnabled())
            return;
        try
        {
            var item = ParentItem ?? throw new InvalidOperationException("No shop item");
            var analytics = item.GetAnalyticsData();
            analytics.Source = WebPaymentHandler.GetActiveSystemName().ToLowerInvariant();
            WebPaymentHandler.BeginWebPaymentRequest(item.ProductID, PlainJson.ToJson(analytics),
                WebPaymentHandler.GetProductIconForIap(item.ProductID), WebPaymentCallback);
        }
        catch (Exception)
        {
            Log.Info("WEB PAYMENT: Null Bolt");
        }
    }

    public void WebPaymentCallback(ePaymentResult Result)
    {
        Log.Info("WEB PAYMENT BUTTON: result = " + Result);
        switch (Result)
        {
            case ePaymentResult.SUCCESS:
                OnSuccessFunc?.Invoke();
                break;
            case ePaymentResult.NOT_INITIALIZED or ePaymentResult.NULL_DESTINATION_NOT_ALLOWED or ePaymentResult.NO_ICON_TYPE_CONFIGURED:
                break;
            default:
                OnFailureFunc?.Invoke();
                break;
        }
    }
}
