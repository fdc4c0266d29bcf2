using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>The offer cards in the shop's manner: a gold frame round a cream panel, the bundle on a glow, a green button.</summary>
public static class OfferCards
{
    /// <summary>A tall card for the sale's row: bundle, name, up to four rewards, price; a tick stamps a given step.</summary>
    public static IAPSaleEventItemPanel SaleCard(SceneNode parent, int index, Point2 size)
    {
        var card = Frame(parent, "Offer" + index, size);
        var panel = new IAPSaleEventItemPanel { _root = card.Node };
        var art = size.X * 0.55f;
        panel._picture = Bundle(card.Node, art, -18);
        panel._titleText = Title(card.Node, size.X - 36);
        panel._titleText.Box.ParentBox!.AnchorAt(new Point2(0.5f, 1));
        panel._titleText.Box.ParentBox!.AnchoredPosition = new Point2(0, -art - 20);
        var grid = Kit.Box(card.Node, "Rewards", new Point2(size.X - 40, 208));
        grid.AnchorAt(new Point2(0.5f, 0));
        grid.AnchoredPosition = new Point2(0, 196);
        for (var r = 0; r < 4; r++)
        {
            var slot = Kit.Box(grid.Node, "Reward" + r, new Point2(96, 96));
            slot.AnchoredPosition = SaleRewardPosition(r, 4);
            panel._rewardParents.Add(slot);
        }
        panel._purchaseButton = PriceButton(card.Node, new Point2(size.X - 44, 112), out panel._priceText);
        panel._purchaseButton.Node.Name = "sale_offer_" + index;
        var stamp = PopupKit.Picture(card.Node, "Given", "icons/check", new Point2(120, 120));
        stamp.Box.AnchorAt(new Point2(0.5f, 1));
        stamp.Box.AnchoredPosition = new Point2(40, -art / 2 - 4);
        panel._givenMark = stamp.Node;
        stamp.Node.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Where the sale card's reward <paramref name="index"/> of <paramref name="shown"/> stands: two to a row, the rows
    /// about the grid's middle and each row about the card's, so a lone reward, or the last of three, is not left aside.
    /// </summary>
    public static Point2 SaleRewardPosition(int index, int shown)
    {
        var rows = (shown + 1) / 2;
        var row = index / 2;
        var inRow = Math.Min(2, shown - row * 2);
        return new Point2((index % 2 - (inRow - 1) / 2f) * 108, ((rows - 1) / 2f - row) * 104);
    }

    /// <summary>An offer dialog's frame with the event's banner (the hedgehog and the time left) and its line of intro.</summary>
    public static SceneNode DialogFrame(SceneNode node, BaseEventDialog dialog, CollectionEventTheme theme, float height, float introY, out TimerView timer)
    {
        var content = CollectionEventDialogFrame.Build(node, dialog, theme, new Point2(940, height), out _);
        timer = CollectionEventArt.Banner(content, theme, 0);
        var intro = PopupKit.Body(content, EventStrings.Get(theme.IntroKey), new Point2(820, 80));
        intro.Box.ParentBox!.AnchorAt(new Point2(0.5f, 1));
        intro.Box.ParentBox!.AnchoredPosition = new Point2(0, introY);
        return content;
    }

    /// <summary>The gold frame and its cream panel, with nothing in them yet.</summary>
    public static Image Frame(SceneNode parent, string name, Point2 size)
    {
        var card = Kit.Image(parent, name, UiStyle.FrameGold, size);
        var inner = Kit.Image(card.Node, "Panel", UiStyle.PanelCream);
        inner.RaycastTarget = false;
        inner.Box.Stretch(16, 16, 16, 16);
        return card;
    }

    /// <summary>The bundle's picture on a soft glow, hanging from the card's top.</summary>
    public static Image Bundle(SceneNode card, float art, float y)
    {
        var glow = Kit.Image(card, "Glow", "ui/glow", new Point2(art * 1.25f, art * 1.25f), ImageType.Simple);
        glow.RaycastTarget = false;
        glow.Box.AnchorAt(new Point2(0.5f, 1));
        glow.Box.AnchoredPosition = new Point2(0, y + 22);
        var picture = Kit.Image(card, "Picture", Icons.Coin, new Point2(art, art), ImageType.Simple);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.Box.AnchorAt(new Point2(0.5f, 1));
        picture.Box.AnchoredPosition = new Point2(0, y);
        return picture;
    }

    public static Label Title(SceneNode card, float width)
    {
        var title = Kit.Label(Kit.Box(card, "Title", new Point2(width, 60)).Node, "", TextSize.Detail, Rgba.Clear, UiStyle.TextDark);
        title.Box.Stretch();
        return title;
    }

    public static Button PriceButton(SceneNode card, Point2 size, out Label price)
    {
        var buy = Kit.Button(card, "", ButtonStyle.Green, size);
        var box = buy.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0.5f, 0));
        box.AnchoredPosition = new Point2(0, size.Y / 2 + 18);
        price = buy.Node.GetComponentInChildren<Label>(true)!;
        return buy;
    }
}
