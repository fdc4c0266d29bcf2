/*
 * Builds the node tree of the completion strip and fills the fields that the other half of the
 * class works with. Four alternative views share the left side: count text, progress bar, claim
 * button and completed mark. They all start hidden, and UpdateUI later picks the one to show.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class CollectionCompletionRewardUI
{
    public static readonly Point2 Size = new(900, 150);

    /// <summary>A cream strip: the count or the bar at the left, the claim button or the completed mark, the chest at the right.</summary>
    public static CollectionCompletionRewardUI Build(SceneNode parent) => Template.Instantiate(parent);

    public static Template<CollectionCompletionRewardUI> Template { get; } = new("CollectionCompletionReward", (node, panel) =>
    {
        node.AddComponent<RectBox>().SizeDelta = Size;
        var strip = Kit.Image(node, "Strip", UiStyle.PanelCream, Size);
        strip.RaycastTarget = false;
        // The four view parents share the offset of -150 and the width of 560, so they overlap and
        // only one may be active at a time; ShowOnly relies on that.
        panel._progressTextParent = Kit.Box(node, "ProgressText", new Point2(560, 110)).Place(-150, 0).Node;
        panel._progressText = Kit.Label(panel._progressTextParent, "", UiStyle.CounterSize, UiStyle.TextOutline);
        panel._progressText.Box.Stretch();

        panel._progressBarParent = Kit.Box(node, "ProgressBar", new Point2(560, 70)).Place(-150, 0).Node;
        panel._progressBarSlider = Kit.Bar(panel._progressBarParent, 0, new Point2(560, 70));
        panel._progressBarText = panel._progressBarSlider.Caption;

        panel._claimParent = Kit.Box(node, "Claim", new Point2(560, 120)).Place(-150, 0).Node;
        panel._claimButton = Kit.Button(panel._claimParent, IdleUi.Text("collection_claim"), size: new Point2(380, 110));
        panel._claimButton.Node.Name = "CollectionClaimButton";
        // Both fields point to the same button; Awake attaches its listener through _claimButton.
        panel._claimCompletionRewardsButton = panel._claimButton;

        panel._completedParent = Kit.Box(node, "Completed", new Point2(560, 110)).Place(-150, 0).Node;
        var check = Kit.Image(panel._completedParent, "Check", "icons/check", new Point2(80, 80), ImageType.Simple);
        check.RaycastTarget = false;
        check.Box.AnchorAt(new Point2(0, 0.5f));
        check.Box.AnchoredPosition = new Point2(60, 0);
        panel._completedText = Kit.Label(panel._completedParent, "", UiStyle.CounterSize, UiStyle.TextOutline);
        // The inset of 110 keeps the text clear of the check mark, which is 80 wide and placed 60
        // from the left edge.
        panel._completedText.Box.Stretch(110, 0, 0, 0);

        var chest = Kit.Image(node, "Chest", "icons/chest_closed", new Point2(130, 130), ImageType.Simple);
        chest.RaycastTarget = false;
        chest.PreserveAspect = true;
        chest.Box.AnchoredPosition = new Point2(340, 6);
        chest.Node.Animator(states => states.State("Wiggle", Clips.Pulse(chest.Node, 1.4f, 0.05f)).Default());
        // Listed so that Initialize can swap in the closed-box sprite, while the node in the next
        // field lets UpdateUI hide the chest after the claim.
        panel._chestImages.Add(chest);
        panel._inProgressRewardChest = chest.Node;
        // Views caches its array on first read, so this loop must come after all four parents are
        // assigned; earlier, the cache would hold nulls for good.
        foreach (var view in panel.Views)
            view.SetActive(false);
    });
}
