/*
 * Builds the sale dialog's nodes for a theme and lays out its cards. The build callback also fills
 * the private fields that SetUpDialog reads later, so it has to run before the dialog is set up.
 * SetUpDialog then calls ArrangePanels with the number of cards in use.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class IAPSaleEventDialog
{
    private const int Panels = 3;
    private static readonly Point2 PanelSize = new(272, 640);
    private const float PanelGap = 18;

    private static readonly Dictionary<string, Template<IAPSaleEventDialog>> Templates = new();

    /// <summary>The offer's banner with the hedgehog and the time left, the worth line, and a row of offer cards.</summary>
    public static Template<IAPSaleEventDialog> Template(CollectionEventTheme theme) => Templates.For(theme, () =>
        new Template<IAPSaleEventDialog>(theme.EventDialogKey, (node, dialog) =>
        {
            var content = OfferCards.DialogFrame(node, dialog, theme, 1360, -345, out var timer);
            dialog._timerView = timer;
            var row = Kit.Box(content, "Offers", new Point2(880, PanelSize.Y));
            row.AnchorAt(new Point2(0.5f, 1));
            row.AnchoredPosition = new Point2(0, -540);
            // Three cards are built however many steps the sale has; a fourth step would get no
            // card.
            for (var i = 0; i < Panels; i++)
                dialog._saleItems.Add(OfferCards.SaleCard(row.Node, i, PanelSize));
            var worth = Kit.Image(content, "Worth", UiStyle.RibbonTeal, new Point2(560, 80));
            worth.RaycastTarget = false;
            worth.Box.AnchorAt(new Point2(0.5f, 1));
            worth.Box.AnchoredPosition = new Point2(0, -440);
            dialog._valuePriceText = Kit.Label(worth.Node, "", TextSize.Lead, UiStyle.RibbonOutline);
            dialog._valuePriceText.Box.Stretch(30, 8, 30, 12);
            dialog._freeText = EventStrings.Get("offer_free");
            dialog._valuePricePrefix = EventStrings.Get("offer_worth");
            // The worth line multiplies the first step's store price by this: 2.00 is shown as
            // 6.00.
            dialog._valueMultiplier = 3;
        }));

    /// <summary>The shown cards side by side, centred whatever their number.</summary>
    private void ArrangePanels(int shown)
    {
        // Neighbours lie 272 + 18 = 290 apart around the middle: three cards at -290, 0 and 290,
        // two at -145 and 145.
        for (var i = 0; i < shown; i++)
            _saleItems[i]._root.GetComponent<RectBox>()!.AnchoredPosition = new Point2((i - (shown - 1) / 2f) * (PanelSize.X + PanelGap), 0);
    }
}
