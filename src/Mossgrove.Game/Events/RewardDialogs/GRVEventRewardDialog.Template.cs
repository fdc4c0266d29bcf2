using Mossgrove.Engine;
using Mossgrove.Events2;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class GRVEventRewardDialog
{
    /// <summary>
    /// The standard dialog, with a second area for decorations shown on their own: the season's banner across the
    /// top where the title ribbon stood, the decorations in a row, and for a single new one its name and a pill with
    /// its business and the points it adds.
    /// </summary>
    private const float SkinIconsHeight = 300, SkinDetailsHeight = 190;

    public static new Template<GRVEventRewardDialog> Template { get; } = new(POPUP_KEY, (node, dialog) =>
    {
        var frame = BuildInto(node, dialog);
        dialog._titleRibbon = frame.Title.Node.Parent;
        dialog._rewardParent = dialog._rewardGrid!.Node;
        // In the column in the grid's place, and shown instead of it: the decorations, then a single one's details.
        var skins = Kit.Box(dialog.Column, "Decorations", new Point2(760, 300));
        skins.Node.SiblingIndex = dialog._rewardParent.SiblingIndex + 1;
        dialog._idleSkinDisplay = skins.Node;
        dialog._idleSkinDisplayBox = skins;
        var icons = Kit.Box(skins.Node, "Icons", new Point2(760, 260));
        icons.AnchorAt(new Point2(0.5f, 1));
        icons.Pivot = new Point2(0.5f, 1);
        icons.AnchoredPosition = new Point2(0, -20);
        // Alone in their dialog, the decorations are shown a size up from a grid's icons.
        icons.Node.LocalScale = new Point3(1.15f, 1.15f, 1);
        dialog._idleSkinRewardsIconParent = icons.Node;
        dialog._idleSkinRewardsLayoutGroup = icons.Node.AddComponent<HorizontalLayout>();
        dialog._idleSkinRewardsLayoutGroup.Spacing = 30;
        dialog._idleSkinRewardsLayoutGroup.ChildAlignment = UiAlignment.Centre;
        dialog._idleSkinRewardsLayoutGroup.ForceExpandChildWidth = dialog._idleSkinRewardsLayoutGroup.ForceExpandChildHeight = false;
        var details = Kit.Box(skins.Node, "Details", new Point2(760, SkinDetailsHeight));
        details.AnchorAt(new Point2(0.5f, 0));
        details.Pivot = new Point2(0.5f, 0);
        dialog._singleSkinDisplayName = PopupKit.Heading(details.Node, "", new Point2(700, 80), UiStyle.CounterSize);
        dialog._singleSkinDisplayName.Box.ParentBox!.AnchoredPosition = new Point2(0, 45);
        dialog._singleSkinDisplayPointsArea = PointsPill(details.Node, out dialog._singleSkinDisplayPointsText, out dialog._singleSkinDisplayBizzIcon);
        dialog._idleSkinDisplayAnimator = Appear(skins.Node, details.Node);
        skins.Node.SetActive(false);

        var banner = SeasonScreens.Banner(frame.Window.Node, new Point2(0, 40));
        banner.Node.SetActive(false);
        dialog._seasonCollectionEventBanner = banner;
        dialog._seasonCollectionEventBannerAnimator = Appear(banner.Node, banner.Node);
        dialog._idleRewardSkinString = EventStrings.Get("reward_dialog_skin_count");
        Animate(dialog, frame, BuildAnimator);
    });

    /// <summary>A cream pill with the business's picture on its left and the "+N" points beside it.</summary>
    private static SceneNode PointsPill(SceneNode parent, out Label points, out Image business)
    {
        var pill = Kit.Image(parent, "Points", UiStyle.Pill, new Point2(300, 84));
        pill.RaycastTarget = false;
        pill.Box.AnchoredPosition = new Point2(0, -40);
        business = Kit.Image(pill.Node, "Business", Icons.Star, new Point2(96, 96), ImageType.Simple);
        business.PreserveAspect = true;
        business.RaycastTarget = false;
        business.Box.AnchorAt(new Point2(0, 0.5f));
        business.Box.AnchoredPosition = new Point2(44, 6);
        points = Kit.Label(pill.Node, "", UiStyle.CounterSize, UiStyle.TextOutline);
        points.Box.Stretch(96, 6, 20, 6);
        return pill.Node;
    }

    /// <summary>
    /// "ShowRewardDialog" pops the part in with an overshoot; "WaitForFlyingRewards" shrinks what stays behind (the
    /// details, or the banner) away while the rewards leave.
    /// </summary>
    private static Animator Appear(SceneNode part, SceneNode leaves) => part.Animator(s => s
        .State("Rest").Default()
        .State("Shown", new AnimationClip("Shown", 0.01f, false, Tracks.Scale(part, Curve.Constant(1))))
        .State("ShowRewardDialog", new AnimationClip("Show", 0.35f, false, Tracks.Scale(part, Curve.Smooth((0, 0.6f), (0.22f, 1.08f), (0.35f, 1)))))
            .GoTo("Shown", exitTime: 1)
        .State("Gone", new AnimationClip("Gone", 0.01f, false, Tracks.Scale(leaves, Curve.Constant(0))))
        .State("WaitForFlyingRewards", new AnimationClip("Leave", 0.25f, false, Tracks.Scale(leaves, Curve.Smooth((0, 1), (0.08f, 1.06f), (0.25f, 0)))))
            .GoTo("Gone", exitTime: 1)
        .FromAny("ShowRewardDialog", c => c.Trigger("ShowRewardDialog"))
        .FromAny("WaitForFlyingRewards", c => c.Trigger("WaitForFlyingRewards")));
}
