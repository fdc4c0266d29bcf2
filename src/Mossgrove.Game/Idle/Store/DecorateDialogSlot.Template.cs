using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class DecorateDialogSlot
{
    public static readonly Point2 SlotSize = new(820, 360);

    /// <summary>
    /// A card: the item's view on the left (its picture and what it gives), an info button over it, and the price on a
    /// green buy button; while the slot waits, a clock with the time left takes the card's place.
    /// </summary>
    public static DecorateDialogSlot Build(SceneNode column, int index)
    {
        var card = Kit.Image(column, "Slot" + index, "ui/card", SlotSize);
        card.RaycastTarget = false;
        card.Node.SetActive(false);
        var slot = card.Node.AddComponent<DecorateDialogSlot>();
        var available = Kit.Box(card.Node, "Available", SlotSize);
        slot._purchaseAvailableParent = available.Node;
        slot._unlockButton = Kit.Button(available.Node, "", ButtonStyle.Green, new Point2(280, 150));
        slot._unlockButton.Box().AnchoredPosition = new Point2(250, -80);
        slot._unlockButton.Node.Name = "StoreBuyButton" + index;
        slot._priceIcon = PopupKit.Picture(slot._unlockButton.Node, "Currency", IdleUi.CurrencyIcon(Currency.CASH_GREEN), new Point2(70, 70));
        slot._priceIcon.Box.AnchoredPosition = new Point2(-70, 4);
        slot._priceText = Kit.Label(Kit.Box(slot._unlockButton.Node, "Price", new Point2(150, 90)).Place(40, 4).Node, "", TextSize.Amount);
        ButtonImage.Dim(slot._priceIcon);
        ButtonText.Dim(slot._priceText);
        slot._infoButton = Kit.IconButton(card.Node, "StoreInfoButton" + index, "icons/info", new Point2(90, 90));
        slot._infoButton.Box().AnchoredPosition = new Point2(-360, 130);
        var waiting = Kit.Box(card.Node, "Waiting", SlotSize);
        PopupKit.Picture(waiting.Node, "Clock", "icons/clock", new Point2(130, 130)).Box.AnchoredPosition = new Point2(-180, 0);
        PopupKit.Line(waiting.Node, IdleUi.Text("store_next_item"), 50, TextSize.CardTitle, 420, 70).Box.AnchoredPosition = new Point2(120, 50);
        slot._timeText = Kit.Label(Kit.Box(waiting.Node, "Time", new Point2(360, 90)).Place(120, -40).Node, "", UiStyle.TitleSize);
        waiting.Node.SetActive(false);
        slot._purchaseNotAvailableParent = waiting.Node;
        card.Node.SetActive(true);
        return slot;
    }
}
