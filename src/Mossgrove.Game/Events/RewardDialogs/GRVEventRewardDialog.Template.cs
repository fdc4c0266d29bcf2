using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class GRVEventRewardDialog
{
    /// <summary>The standard dialog, with a second area for decorations shown on their own (their name and points for a single one).</summary>
    public static new Template<GRVEventRewardDialog> Template { get; } = new(POPUP_KEY, (node, dialog) =>
    {
        var frame = BuildInto(node, dialog);
        var stage = frame.Content.Node;
        dialog._rewardParent = stage.Find("Rewards");
        var skins = Kit.Box(stage, "Decorations", new Point2(760, 440));
        skins.AnchoredPosition = new Point2(0, 90);
        dialog._idleSkinDisplay = skins.Node;
        var icons = Kit.Box(skins.Node, "Icons", new Point2(760, 260));
        icons.AnchoredPosition = new Point2(0, 40);
        dialog._idleSkinRewardsIconParent = icons.Node;
        dialog._idleSkinRewardsLayoutGroup = icons.Node.AddComponent<HorizontalLayout>();
        dialog._idleSkinRewardsLayoutGroup.Spacing = 30;
        dialog._idleSkinRewardsLayoutGroup.ChildAlignment = UiAlignment.Centre;
        dialog._idleSkinRewardsLayoutGroup.ForceExpandChildWidth = dialog._idleSkinRewardsLayoutGroup.ForceExpandChildHeight = false;
        dialog._singleSkinDisplayName = PopupKit.Heading(skins.Node, "", new Point2(700, 70), UiStyle.CounterSize);
        dialog._singleSkinDisplayName.Box.ParentBox!.AnchoredPosition = new Point2(0, -130);
        var points = Kit.Image(skins.Node, "Points", UiStyle.Pill, new Point2(260, 60));
        points.Box.AnchoredPosition = new Point2(0, -200);
        dialog._singleSkinDisplayPointsArea = points.Node;
        skins.Node.SetActive(false);
        dialog._idleRewardSkinString = EventStrings.Get("reward_name_idle_skin");
        Animate(dialog, frame, BuildAnimator);
    });
}
