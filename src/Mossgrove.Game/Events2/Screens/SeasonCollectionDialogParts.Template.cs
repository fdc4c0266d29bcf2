/*
 * Builds in code the two widget trees that the collection dialog is made of and hands each back as
 * a component with its fields assigned. Section makes a business's header over an empty row, and
 * Card makes a single skin card with its picture, owned mark and buttons. Neither knows the event:
 * the caller still has to run Initialize on the result, and put the card into a section with
 * AddRewardDisplay.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>The collection dialog's rows: a business's header over its skins' cards, and a card.</summary>
public static class SeasonCollectionDialogParts
{
    /// <summary>
    /// Shared by Card and by the height of the row in Section, so a change here resizes both. Three
    /// cards with the row's spacing of 24 take 3 × 250 + 2 × 24 = 798 of its 820 width; a fourth
    /// would not fit.
    /// </summary>
    public static readonly Point2 CardSize = new(250, 300);

    public static SeasonCollectionDialogBusinessSection Section(SceneNode parent)
    {
        var root = Kit.Box(parent, "BusinessSection", new Point2(860, 420));
        var column = root.Node.AddComponent<VerticalLayout>();
        column.Spacing = 10;
        column.ChildAlignment = UiAlignment.Top;
        column.ForceExpandChildWidth = column.ForceExpandChildHeight = false;
        // Sits on the root, above the card row, because cards look for this component among their
        // parents to refresh the count.
        var section = root.Node.AddComponent<SeasonCollectionDialogBusinessSection>();
        section._contentSizeFitter = root.Node.AddComponent<ContentSizeFitter>();
        section._contentSizeFitter.VerticalFit = FitMode.PreferredSize;
        var header = Kit.Image(root.Node, "Header", UiStyle.RibbonTeal, new Point2(820, 100));
        header.RaycastTarget = false;
        section._businessIcon = PopupKit.Picture(header.Node, "Business", "idle/teahouse_base", new Point2(96, 96));
        section._businessIcon.Box.AnchorAt(new Point2(0, 0.5f));
        section._businessIcon.Box.AnchoredPosition = new Point2(70, 8);
        section._businessNameText = Kit.Label(Kit.Box(header.Node, "Name", new Point2(500, 70)).Node, "", TextSize.Detail, UiStyle.RibbonOutline);
        // The label lives inside a box of its own, so it is the parent box that gets moved, here
        // and for the count below.
        section._businessNameText.Box.ParentBox!.AnchoredPosition = new Point2(-20, 8);
        section._collectedCountText = Kit.Label(Kit.Box(header.Node, "Count", new Point2(130, 70)).Node, "", TextSize.Detail, UiStyle.RibbonOutline);
        section._collectedCountText.Box.ParentBox!.AnchorAt(new Point2(1, 0.5f));
        section._collectedCountText.Box.ParentBox!.AnchoredPosition = new Point2(-90, 8);
        var cards = Kit.Box(root.Node, "Rewards", new Point2(820, CardSize.Y));
        var row = PopupKit.CentredRow(cards.Node, 24);
        row.ChildAlignment = UiAlignment.Centre;
        // Has to be the node that carries the row layout: AddRewardDisplay parents the cards to it
        // and GetRewardCount counts its children, so nothing else is placed in it.
        section._rewardsParent = cards.Node;
        return section;
    }

    public static SeasonCollectionDialogReward Card(SceneNode parent)
    {
        var card = Kit.Image(parent, "SeasonReward", "ui/card", CardSize);
        var reward = card.Node.AddComponent<SeasonCollectionDialogReward>();
        reward._backgroundButton = card.Node.AddComponent<Button>();
        reward._backgroundButton.TargetGraphic = card;
        reward._skinImage = PopupKit.Picture(card.Node, "Skin", "icons/skin", new Point2(170, 170));
        reward._skinImage.Box.AnchoredPosition = new Point2(0, 40);
        reward._alreadyPurchased = PopupKit.Picture(card.Node, "Owned", "icons/check", new Point2(90, 90)).Node;
        // The owned mark, the buy button and the info button all stand at this same spot. They
        // would cover one another if the card's Show did not activate one and deactivate the other
        // two.
        reward._alreadyPurchased.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -95);
        reward._purchaseButton = Kit.Button(card.Node, "", ButtonStyle.Green, new Point2(210, 92));
        reward._purchaseButton.Node.Name = "SeasonBuy";
        reward._purchaseButton.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -95);
        reward._purchaseCurrencyImage = PopupKit.Picture(reward._purchaseButton.Node, "Currency", SeasonArt.Token, new Point2(64, 64));
        reward._purchaseCurrencyImage.Box.AnchorAt(new Point2(0, 0.5f));
        reward._purchaseCurrencyImage.Box.AnchoredPosition = new Point2(14, 4);
        // The price is written into the button's own label, created with empty text above and
        // looked up here among its children.
        reward._purchasePriceText = reward._purchaseButton.Node.GetComponentInChildren<Label>(true);
        reward._purchasePriceText!.Box.Stretch(80, 8, 12, 12);
        reward._infoButton = Kit.Button(card.Node, SeasonArt.Text("collection_info_short"), ButtonStyle.Teal, new Point2(210, 92));
        reward._infoButton.Node.Name = "SeasonWhere";
        reward._infoButton.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -95);
        // Kept as a function so that no dialog exists until a card is clicked; each call
        // instantiates a new one on the layer it is given.
        reward._decorationDialogTemplate = layer => SeasonCollectionPurchaseDecorationDialogController.Template.Instantiate(layer);
        return reward;
    }
}
