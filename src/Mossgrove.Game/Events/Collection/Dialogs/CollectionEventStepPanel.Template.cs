using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public partial class CollectionEventStepPanel
{
    /// <summary>Where on the card the reward stands, and where its lock or check; the game's rows place their extras by them.</summary>
    protected const float RewardX = -168, CornerX = 290;

    /// <summary>
    /// A card with the step's number on the timeline at the left, its reward in the middle and a lock or a check
    /// at the right; the current step's card glows in the event's colour. The rows of the game build on it.
    /// </summary>
    public static void Build(SceneNode node, CollectionEventStepPanel panel, CollectionEventTheme theme)
    {
        panel._panelRectTransform = node.AddComponent<RectBox>();
        panel._panelRectTransform.SizeDelta = new Point2(800, Height);
        var glow = Kit.Image(node, "ActiveGlow", "ui/glow", new Point2(860, 230), ImageType.Simple);
        glow.RaycastTarget = false;
        glow.Colour = theme.Light;
        panel._activeStepGlow = glow.Node;
        var card = Kit.Image(node, "Card", "ui/row_default", new Point2(700, 150));
        card.Box.AnchoredPosition = new Point2(50, 0);
        panel._popupButton = card.Node.AddComponent<Button>();
        panel._popupButton.OnClick.AddListener(panel.OnButtonPress);
        panel._topHalfTimeline = Line(node, "TopHalf", 1, theme);
        panel._bottomHalfTimeline = Line(node, "BottomHalf", 0, theme);
        (panel._completedStepCountBacking, panel._completedStepCountText) = NumberPlate(node, "Done", "ui/button_green", ButtonStyle.Green.LabelOutline);
        (panel._inProgressStepCountBacking, panel._inProgressStepCountText) = NumberPlate(node, "Open", "ui/button_orange", ButtonStyle.Orange.LabelOutline);
        // The reward sits in a well at the card's left, and what the step asks for (the goal piece and its count)
        // stands between it and the lock or check at the right.
        var well = Kit.Image(card.Node, "Well", "ui/card", new Point2(140, 128));
        well.RaycastTarget = false;
        well.Box.AnchoredPosition = new Point2(RewardX, 0);
        panel._rewardWell = well.Node;
        var reward = Kit.Box(card.Node, "Reward", new Point2(130, 130));
        reward.AnchoredPosition = new Point2(RewardX, 0);
        panel._rewardIconParent = reward.Node;
        var goal = Kit.Box(card.Node, "Goal", new Point2(190, 80));
        goal.AnchoredPosition = new Point2(160, -6);
        panel._goalIcon = PopupKit.Picture(goal.Node, "Piece", Icons.Star, new Point2(72, 72));
        panel._goalIcon.Box.AnchoredPosition = new Point2(-56, 0);
        panel._goalText = Kit.Label(Kit.Box(goal.Node, "Count", new Point2(110, 70)).Node, "", UiStyle.CounterSize, theme.Outline);
        panel._goalText.Box.ParentBox!.AnchoredPosition = new Point2(38, 0);
        panel._goalArea = goal.Node;
        panel._checkmarkImage = PopupKit.Picture(card.Node, "Check", "icons/check", new Point2(96, 96)).Node;
        panel._checkmarkImage.GetComponent<RectBox>()!.AnchoredPosition = new Point2(CornerX, 0);
        panel._lockImage = PopupKit.Picture(card.Node, "Lock", "icons/lock", new Point2(80, 80)).Node;
        panel._lockImage.GetComponent<RectBox>()!.AnchoredPosition = new Point2(CornerX, 0);
        var banner = Kit.Image(card.Node, "TopPrize", UiStyle.RibbonTeal, new Point2(260, 70));
        banner.RaycastTarget = false;
        banner.Box.AnchoredPosition = new Point2(130, 52);
        Kit.Label(banner.Node, EventStrings.Get("collection_grand_prize"), UiStyle.SmallSize - 4, UiStyle.RibbonOutline).Box.Stretch(24, 8, 24, 14);
        banner.Node.SetActive(false);
        panel._topPrizeBanner = banner.Node;
    }

    // Half of the timeline, above or below the number; it runs into the next card so the steps read as one path.
    private static SceneNode Line(SceneNode node, string name, float side, CollectionEventTheme theme)
    {
        var line = Kit.Image(node, name, "ui/bar_fill_green", new Point2(20, Height / 2 + 4), ImageType.Sliced);
        line.RaycastTarget = false;
        line.Colour = Rgba.Lerp(theme.Dark, Rgba.White, 0.2f);
        line.Box.AnchorAt(new Point2(0, side));
        line.Box.Pivot = new Point2(0.5f, side);
        line.Box.AnchoredPosition = new Point2(90, 0);
        return line.Node;
    }

    private static (SceneNode, Label) NumberPlate(SceneNode node, string name, string sprite, Rgba outline)
    {
        var backing = Kit.Image(node, name, sprite, new Point2(110, 110), ImageType.Simple);
        backing.RaycastTarget = false;
        backing.Box.AnchorAt(new Point2(0, 0.5f));
        backing.Box.AnchoredPosition = new Point2(90, 0);
        var text = Kit.Label(backing.Node, "", UiStyle.CounterSize, outline);
        text.Box.Stretch(8, 8, 8, 14);
        return (backing.Node, text);
    }
}
