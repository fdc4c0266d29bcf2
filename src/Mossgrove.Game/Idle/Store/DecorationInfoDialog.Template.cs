using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class DecorationInfoDialog
{
    public const string DIALOG_NAME = "DecorationInfoDialog";

    /// <summary>
    /// Awake uses _purchaseButton without a null check, so the button has to be assigned before the
    /// dialog wakes.
    /// </summary>
    public static DecorationInfoDialog Build(SceneNode layer)
    {
        var dialog = PopupKit.FrameTitled<DecorationInfoDialog>(layer, DIALOG_NAME, IdleUi.Text("decoration_title"), new Point2(900, 1180), d => d.ContextualClose, out var frame);
        dialog._backgroundCloseButton = frame.Backdrop;
        var body = frame.Content.Node;
        dialog._skinNameText = Kit.Label(Kit.Box(body, "Name", new Point2(760, 100)).Place(0, 430).Node, "", UiStyle.TitleSize);

        var main = Kit.Box(body, "Purchase", new Point2(780, 800)).Place(0, -30).Node;
        dialog._mainContentLayout = main;
        dialog._mainSkinIcon = PopupKit.Hero(main, Icons.Star, 360, out _);
        dialog._mainSkinIcon.Box.ParentBox!.AnchoredPosition = new Point2(0, 170);
        dialog._mainBusinessIcon = PopupKit.Picture(main, "Business", Icons.Coin, new Point2(110, 110));
        dialog._mainBusinessIcon.Box.AnchoredPosition = new Point2(-300, -90);
        dialog._mainDecorationPointsText = PopupKit.Body(main, "", new Point2(560, 130));
        dialog._mainDecorationPointsText.Box.ParentBox!.AnchoredPosition = new Point2(60, -90);
        // The button hangs from the body and not from the purchase layout, so hiding that layout
        // leaves it visible; both show methods switch it separately.
        dialog._purchaseButton = Kit.Button(body, "", ButtonStyle.Green, new Point2(380, 160));
        dialog._purchaseButton.Box().AnchoredPosition = new Point2(0, -450);
        dialog._purchaseButton.Node.Name = "DecorationBuyButton";
        dialog._currencyIcon = PopupKit.Picture(dialog._purchaseButton.Node, "Currency", IdleUi.CurrencyIcon(Currency.CASH_GREEN), new Point2(80, 80));
        dialog._currencyIcon.Box.AnchoredPosition = new Point2(-90, 4);
        dialog._costText = Kit.Label(Kit.Box(dialog._purchaseButton.Node, "Cost", new Point2(180, 100)).Place(40, 4).Node, "", TextSize.Prompt);

        var shown = Kit.Box(body, "Description", new Point2(780, 800)).Place(0, -30).Node;
        dialog._nonPurchaseableLayout = shown;
        dialog._nonPurchaseableSkinIcon = PopupKit.Hero(shown, Icons.Star, 360, out _);
        dialog._nonPurchaseableSkinIcon.Box.ParentBox!.AnchoredPosition = new Point2(0, 170);
        dialog._nonPurchaseableBusinessIcon = PopupKit.Picture(shown, "Business", Icons.Coin, new Point2(110, 110));
        dialog._nonPurchaseableBusinessIcon.Box.AnchoredPosition = new Point2(-200, -120);
        dialog._nonPurchaseableDecorationPointsText = Kit.Label(Kit.Box(shown, "Points", new Point2(400, 100)).Place(60, -120).Node, "", TextSize.Amount);
        // Overlaps the purchase layout exactly, so only one of the two may be active.
        shown.SetActive(false);
        return PopupKit.Done(dialog);
    }
}
