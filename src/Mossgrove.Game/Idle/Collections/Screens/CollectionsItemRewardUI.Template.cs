/*
 * Builds the node tree of one collection tile and fills the fields that the other half of the
 * class switches and writes to. The card and skin picture are permanent; the grey cover, padlock,
 * owned check, price button and info button start hidden until SetStatus chooses among them.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public partial class CollectionsItemRewardUI
{
    public static readonly Point2 TileSize = new(200, 250);

    /// <summary>A card with the skin's close-up; below it the owned check, the price button or the info button; a padlock over grey when locked.</summary>
    public static Template<CollectionsItemRewardUI> Template { get; } = new("CollectionItem", (node, tile) =>
    {
        node.AddComponent<RectBox>().SizeDelta = TileSize;
        var card = Kit.Image(node, "Card", "ui/card", TileSize);
        // The card itself is the tap area of the tile, with the button tinting the card image as
        // its target.
        tile._backgroundButton = card.Node.AddComponent<Button>();
        tile._backgroundButton.TargetGraphic = card;
        // The star is a placeholder that stays when the item has no skin or the skin has no
        // close-up icon.
        tile._skinImage = PopupKit.Picture(card.Node, "Skin", Icons.Star, new Point2(160, 160));
        tile._skinImage.Box.AnchoredPosition = new Point2(0, 24);
        var grey = Kit.Image(node, "Grey", "idle_ui/tile_locked", TileSize);
        // The cover is as large as the card, so it must let taps through to the card's button; a
        // locked tile can still open the item information.
        grey.RaycastTarget = false;
        tile._grayBackingImage = grey.Node;
        var padlock = PopupKit.Picture(node, "Lock", IdleUi.Lock, new Point2(90, 90));
        padlock.Box.AnchoredPosition = new Point2(0, 24);
        tile._lock = padlock.Node;
        var owned = PopupKit.Picture(node, "Owned", "icons/check", new Point2(70, 70));
        // The check, the price button and the info button all sit at -88, so they are alternatives
        // and ToggleVisuals shows at most one. At 70 high they reach down to -123, just inside the
        // tile's half height of 125.
        owned.Box.AnchoredPosition = new Point2(0, -88);
        tile._alreadyPurchased = owned.Node;
        tile._purchaseButton = Kit.Button(node, "", size: new Point2(180, 70));
        tile._purchaseButton.Box().AnchoredPosition = new Point2(0, -88);
        var price = tile._purchaseButton.Node.GetComponentInChildren<Label>(includeInactive: true)!;
        // The inset of 64 leaves room for the 50-wide currency picture centred 40 from the left
        // edge.
        price.Box.Stretch(64, 6, 12, 10);
        var currency = Kit.Image(tile._purchaseButton.Node, "Currency", IdleUi.CurrencyIcon(Currency.CASH_GREEN), new Point2(50, 50), ImageType.Simple);
        currency.RaycastTarget = false;
        currency.Box.AnchorAt(new Point2(0, 0.5f));
        currency.Box.AnchoredPosition = new Point2(40, 2);
        tile._purchaseButtonDisplay = tile._purchaseButton.Node.AddComponent<PurchaseButtonDisplay>();
        tile._purchaseButtonDisplay.Configure(currency, price);
        // Pairs exist for the two sources that show a price button. SetUpPurchaseButtonDisplay
        // looks them up by source, and a token icon from TokenIconManager may override the second.
        tile._sourceTypeVisualPairs.Add(new CollectionItemSourceTypeSpritePair { SourceType = CollectionItem.SourceType.GREEN_CASH, Icon = UiStyle.Sprite(IdleUi.CurrencyIcon(Currency.CASH_GREEN)) });
        tile._sourceTypeVisualPairs.Add(new CollectionItemSourceTypeSpritePair { SourceType = CollectionItem.SourceType.TOKENS, Icon = UiStyle.Sprite("icons/token") });
        tile._infoButton = Kit.IconButton(node, "Info", "icons/info", new Point2(70, 70));
        tile._infoButton.Box().AnchoredPosition = new Point2(0, -88);
        foreach (var part in new[] { tile._grayBackingImage, tile._lock, tile._alreadyPurchased, tile._purchaseButton.Node, tile._infoButton.Node })
            part.SetActive(false);
    });
}
