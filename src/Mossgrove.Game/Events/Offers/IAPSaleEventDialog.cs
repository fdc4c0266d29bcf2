/*
 * Connects the cards built by the template to the steps of the running sale. SetUpDialog fills one
 * panel per step and hands each the close callback, then writes the worth line. While the dialog
 * lives, Update has the panels check whether their step was given in the meantime, and OnDestroy
 * detaches them from the store.
 */
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.Events;

/// <summary>
/// A sale's dialog: every offer step side by side in a panel of its own, and a line of what the first offer is
/// worth. A free claim or a successful purchase closes it; the rewards then fly in through the event.
/// </summary>
public sealed partial class IAPSaleEventDialog : BaseEventDialog
{
    private readonly List<IAPSaleEventItemPanel> _saleItems = new();
    private string _freeText = "FREE";
    private string _valuePricePrefix = "";
    private Label? _valuePriceText;
    private int _valueMultiplier = 1;

    public IReadOnlyList<IAPSaleEventItemPanel> SaleItems => _saleItems;
    public string ValueText => _valuePriceText?.Text ?? "";

    private IAPSaleEventOrganizer? Sale => Organizer as IAPSaleEventOrganizer;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (Sale is not { } organizer)
            return;
        var steps = organizer.IAPSaleEventData.IAPSaleEventSteps;
        for (var i = 0; i < _saleItems.Count; i++)
        {
            _saleItems[i]._root.SetActive(i < steps.Length);
            if (i < steps.Length)
                _saleItems[i].SetUpIAPSaleItemPanel(eventID, i, _freeText, CloseDialog);
        }
        // Capped at the panels that exist, since ArrangePanels indexes the list up to this number.
        ArrangePanels(Math.Min(steps.Length, _saleItems.Count));
        if (_valuePriceText == null || string.IsNullOrEmpty(_valuePricePrefix))
            return;
        // Only the first step is priced. With no steps or an unknown product the store's no-price
        // string follows the prefix, and without a store nothing does.
        var store = IAPManager.Instance;
        if (store != null && steps.Length > 0 && store.GetProduct(steps[0].ProductID) is { } product)
            _valuePriceText.Text = _valuePricePrefix + " " + store.FormatPrice(product.Metadata.LocalizedPrice * _valueMultiplier);
        else
            _valuePriceText.Text = _valuePricePrefix + " " + (store?.GetNoPriceString() ?? "");
    }

    protected override void OnDestroy()
    {
        // A panel may still be subscribed to the store's OnInitialize, which would otherwise keep
        // calling it after the dialog is gone.
        foreach (var panel in _saleItems)
            panel.Release();
        base.OnDestroy();
    }

    protected override void Update()
    {
        base.Update();
        foreach (var panel in _saleItems)
            panel.RefreshGiven();
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        if (Sale is not { } organizer || AnalyticsManager.Instance is not { } analytics)
            return;
        // Every step is reported at each opening, including those already given or without a
        // panel.
        foreach (var step in organizer.IAPSaleEventData.IAPSaleEventSteps)
            analytics.SendPromoEventSeen(organizer.EventID, step.ProductID, "");
    }
}
