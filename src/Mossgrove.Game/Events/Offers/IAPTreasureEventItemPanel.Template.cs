/*
 * Builds the node tree and the animator of a treasure step's panel, and fills the private fields
 * that the rest of the class works with. One template is cached per theme key, and its builder
 * sets up the card, reward slots, pop columns, button and ad mark for the panel it is given. The
 * animator answers to the trigger names the class fires, and its shrink clip reports back under
 * SHRINK_ANIMATOR_STATE, which set-up listens for.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class IAPTreasureEventItemPanel
{
    private const int Containers = 4;
    private const int SpotsPerContainer = 4;

    private static readonly Dictionary<string, Template<IAPTreasureEventItemPanel>> Templates = new();

    /// <summary>
    /// A wide card: the bundle on the left, its rewards in a row with a column of pop spots over each, the button on
    /// the right. The whole card scales in and out; its body grows as it comes nearer the current step.
    /// </summary>
    public static Template<IAPTreasureEventItemPanel> Template(CollectionEventTheme theme)
    {
        // The cache is looked up by key alone, so a theme whose key is already known gets the
        // template built for the first one.
        if (Templates.TryGetValue(theme.Key, out var known))
            return known;
        var size = IAPTreasureEventDialog.PanelSize;
        var template = new Template<IAPTreasureEventItemPanel>("TreasurePanel_" + theme.Key, (node, panel) =>
        {
            var root = node.AddComponent<RectBox>();
            root.SizeDelta = size;
            root.AnchorAt(new Point2(0.5f, 1));
            var card = OfferCards.Frame(node, "Body", size);
            card.RaycastTarget = false;
            var bundle = Kit.Box(card.Node, "Bundle", new Point2(190, 190));
            bundle.AnchorAt(new Point2(0, 0.5f));
            bundle.AnchoredPosition = new Point2(16, 8);
            panel._picture = OfferCards.Bundle(bundle.Node, 170, -6);
            panel._titleText = OfferCards.Title(card.Node, 380);
            panel._titleText.Box.ParentBox!.AnchorAt(new Point2(0.5f, 1));
            panel._titleText.Box.ParentBox!.AnchoredPosition = new Point2(-20, -24);
            panel._rewardParent = Kit.Box(card.Node, "Rewards", new Point2(410, 110));
            panel._rewardParent.AnchoredPosition = new Point2(-20, -30);
            for (var c = 0; c < Containers; c++)
            {
                // Centres the four slots on the row: c = 0 to 3 gives x = -153, -51, 51 and 153.
                // With slots 96 wide they span 402 of the row's 410.
                var x = (c - (Containers - 1) / 2f) * 102;
                var slot = Kit.Box(panel._rewardParent.Node, "Reward" + c, new Point2(96, 96));
                slot.AnchoredPosition = new Point2(x, 0);
                panel._rewardSlots.Add(slot);
                // A slot and its pop column share the index c. Show uses one index for both lists,
                // so they must be filled in step.
                panel._dingDongContainers.Add(PopColumn(panel._rewardParent.Node, c, x));
            }
            var buy = OfferCards.PriceButton(card.Node, new Point2(210, 130), out panel._priceText);
            var box = buy.Node.GetComponent<RectBox>()!;
            box.AnchorAt(new Point2(1, 0.5f));
            box.AnchoredPosition = new Point2(-30, 0);
            panel._purchaseButton = buy;
            panel._videoAdImage = Kit.Image(buy.Node, "Ad", "icons/play", new Point2(84, 84), ImageType.Simple);
            panel._videoAdImage.RaycastTarget = false;
            panel._videoAdImage.Box.AnchorAt(new Point2(0.5f, 0.5f));
            panel._videoAdImage.Box.AnchoredPosition = Point2.Zero;
            // The mark covers the button's middle, where the price stands, so set-up shows one and
            // hides the other.
            panel._videoAdImage.Node.SetActive(false);
            panel._freeText = EventStrings.Get("offer_free");
            panel._dingDongSFX = "reward_pop";
            panel._panelCloseSFX = "event_step_complete";
            var body = card.Node;
            // Two nodes are scaled apart: the root for hiding, entering and leaving, the body for
            // the distance from the current step. A panel can therefore scale in while its body
            // stays at 0.86. The body clips join end to end, 0.86 to 0.93 to 1, so a panel moving
            // up a place does not jump in size.
            panel._itemPanelAnimator = node.Animator(s => s
                .State("Idle").Default()
                .On(HIDE_PANEL_TRIGGER, Clip("Hide", 0.01f, Tracks.Scale(node, Curve.Constant(0)))).Then("Held")
                .On(SCALE_IN_PANEL_TRIGGER, Clip("In", 0.35f, Tracks.Scale(node, Curve.Smooth((0, 0), (0.25f, 1.08f), (0.35f, 1))))).Then("Held")
                .On(TWO_STEPS_AWAY_TRIGGER, Clip("Two", 0.25f, Tracks.Scale(body, Curve.Smooth((0, 0.86f), (0.25f, 0.86f))))).Then("Held")
                .On(ONE_STEP_AWAY_TRIGGER, Clip("One", 0.25f, Tracks.Scale(body, Curve.Smooth((0, 0.86f), (0.25f, 0.93f))))).Then("Held")
                .On(ACTIVE_TRIGGER, Clip("Active", 0.35f, Tracks.Scale(body, Curve.Smooth((0, 0.93f), (0.22f, 1.05f), (0.35f, 1))))).Then("Held")
                .On(CLAIM_PRIZES_TRIGGER, Clip("Claim", 0.3f, Tracks.Scale(body, Curve.Smooth((0, 1), (0.12f, 1.06f), (0.3f, 1))))).Then("Held")
                .On(SCALE_OUT_PANEL_TRIGGER, Clip("Out", 0.35f, Tracks.Scale(node, Curve.Smooth((0, 1), (0.1f, 1.05f), (0.35f, 0)))))
                .Then("Gone", report: SHRINK_ANIMATOR_STATE)
                .State("Held")
                .State("Gone"));
            // The handler must exist before a panel is set up, because set-up adds its completion
            // and destroy listeners to it.
            panel._animatorHandler = node.AddComponent<AnimatorStateHandler>();
            panel._animatorHandler.Attach(panel._itemPanelAnimator);
        });
        Templates[theme.Key] = template;
        return template;
    }

    private static AnimationClip Clip(string name, float seconds, Track track) => new(name, seconds, false, track);

    /// <summary>Spots stacked above a reward, from which its pops rise.</summary>
    private static DingDongContainer_UI PopColumn(SceneNode parent, int index, float x)
    {
        var column = Kit.Box(parent, "Pops" + index, new Point2(150, 240));
        column.AnchoredPosition = new Point2(x, 150);
        var spots = new List<SceneNode>();
        for (var s = 0; s < SpotsPerContainer; s++)
        {
            var spot = Kit.Box(column.Node, "Spot" + s, new Point2(140, 56));
            // Puts the spots at y = -90, -38, 14 and 66 from the column's middle, the first
            // lowest.
            spot.AnchoredPosition = new Point2(0, s * 52 - 90);
            spots.Add(spot.Node);
        }
        var container = column.Node.AddComponent<DingDongContainer_UI>();
        container.Configure(1, spots, spots);
        return container;
    }
}
