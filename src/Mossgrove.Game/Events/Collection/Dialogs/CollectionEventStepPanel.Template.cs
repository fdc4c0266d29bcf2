using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class CollectionEventStepPanel
{
    private static readonly Dictionary<string, Template<CollectionEventStepPanel>> Templates = new();

    /// <summary>
    /// A card with the step's number on the timeline at the left, its reward in the middle and a lock or a check
    /// at the right; the current step's card glows in the event's colour.
    /// </summary>
    public static Template<CollectionEventStepPanel> Template(CollectionEventTheme theme)
    {
        if (Templates.TryGetValue(theme.Key, out var known))
            return known;
        var template = new Template<CollectionEventStepPanel>("StepPanel_" + theme.Key, (node, panel) =>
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
            var reward = Kit.Box(card.Node, "Reward", new Point2(130, 130));
            reward.AnchoredPosition = new Point2(-40, 0);
            panel._rewardIconParent = reward.Node;
            panel._checkmarkImage = PopupKit.Picture(card.Node, "Check", "icons/check", new Point2(96, 96)).Node;
            panel._checkmarkImage.GetComponent<RectBox>()!.AnchoredPosition = new Point2(240, 0);
            panel._lockImage = PopupKit.Picture(card.Node, "Lock", "icons/lock", new Point2(80, 80)).Node;
            panel._lockImage.GetComponent<RectBox>()!.AnchoredPosition = new Point2(240, 0);
            var banner = Kit.Image(card.Node, "TopPrize", UiStyle.RibbonTeal, new Point2(260, 70));
            banner.RaycastTarget = false;
            banner.Box.AnchoredPosition = new Point2(130, 52);
            Kit.Label(banner.Node, EventStrings.Get("collection_grand_prize"), TextSize.Note, UiStyle.RibbonOutline).Box.Stretch(24, 8, 24, 14);
            banner.Node.SetActive(false);
            panel._topPrizeBanner = banner.Node;
        });
        Templates[theme.Key] = template;
        return template;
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
