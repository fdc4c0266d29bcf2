using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>
/// A button that sells an offer through the web checkout. Its root stays hidden while the checkout cannot show
/// (always, with no payment system configured), so it is never pressed.
/// </summary>
public sealed class WebPaymentButton : SceneActor
{
    private Label? _priceText;

    /// <summary>Run after a successful web checkout.</summary>
    public Action? OnSuccessFunc { get; set; }

    public string PriceText => _priceText?.Text ?? "";

    public void Configure(Label priceText) => _priceText = priceText;

    /// <summary>The checkout's own price would go here; with no checkout the label keeps the store's wording.</summary>
    public void UpdateText()
    {
    }
}
