using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

public abstract partial class BaseEventRewardIcon
{
    public static readonly Point2 IconSize = new(192, 192);

    /// <summary>
    /// What every reward icon is made of: a glow behind, the picture, a flourish, the pop-in and pop-out animator on
    /// the body (reporting its show and hide states) and the flight to a counter on the root.
    /// </summary>
    protected static SceneNode BuildBody(SceneNode node, BaseEventRewardIcon icon)
    {
        node.AddComponent<RectBox>().SizeDelta = IconSize;
        var body = Kit.Box(node, "Body");
        body.Stretch();
        var glow = Kit.Image(body.Node, "Glow", "ui/glow", type: ImageType.Simple);
        glow.RaycastTarget = false;
        glow.Box.Stretch(-50, -50, -50, -50);
        glow.Node.SetActive(false);
        icon._backGlowObject = glow.Node;
        icon._rewardImage = Kit.Image(body.Node, "Picture", "icons/star", type: ImageType.Simple);
        icon._rewardImage.PreserveAspect = true;
        icon._rewardImage.RaycastTarget = false;
        icon._rewardImage.Box.Stretch(14, 14, 14, 14);
        var sparkles = Kit.Box(body.Node, "Sparkles");
        sparkles.Stretch(-20, -20, -20, -20);
        icon._particlesForegroundParent = sparkles.Node;
        icon._idleSparkles = TolvaUIParticle.Sparkles;
        icon._flourishController = body.Node.AddComponent<UIFlourish>();
        icon._rewardIconAnimator = BuildShowHideAnimator(body.Node);
        icon._rewardIconAnimatorStateHandler = body.Node.AddComponent<AnimatorStateHandler>();
        icon._rewardIconAnimatorStateHandler.Attach(icon._rewardIconAnimator);
        FlyToTargetUI.BuildAppearAnimator(node, icon._rewardImage.Node);
        icon._flyToTargetController = node.AddComponent<FlyToTargetUI>();
        // The arc bends at the counter's height: a prize bound for the top bar rises first and one bound for the level
        // button drops first, so that prizes leaving a row side by side part at once instead of crossing.
        icon._flyToTargetController.Tune(1.2f, 14, path: RewardFlyers.Path, dipFromEnd: true);
        return body.Node;
    }

    /// <summary>Shown by default; pops in and out on its triggers, reporting the show and hide states as it leaves them.</summary>
    private static Animator BuildShowHideAnimator(SceneNode body) => body.Animator(states => states
        .State("Shown", new AnimationClip("Shown", 0, false, Tracks.Scale(body, Curve.Constant(1)))).Default()
        .On("ShowIconTrigger", new AnimationClip("Show", 0.3f, false, Tracks.Scale(body, Curve.Smooth((0, 0), (0.18f, 1.15f), (0.3f, 1)))),
            report: (int)AnimatorStates.ShowEventRewardIcon)
        .On("HideIconTrigger", new AnimationClip("Hide", 0.22f, false, Tracks.Scale(body, Curve.Smooth((0, 1), (0.08f, 1.12f), (0.22f, 0)))),
            report: (int)AnimatorStates.HideEventRewardIcon).Then("Hidden")
        .On("ImmediatelyHideIconTrigger", new AnimationClip("HideNow", 0, false, Tracks.Scale(body, Curve.Constant(0)))).Then("Hidden")
        .On("ShimmerIconTrigger", new AnimationClip("Shimmer", 0.45f, false,
            Tracks.Scale(body, Curve.Smooth((0, 1), (0.15f, 1.12f), (0.3f, 0.96f), (0.45f, 1))),
            Tracks.Rotation(body, Curve.Smooth((0, 0), (0.12f, 6), (0.3f, -4), (0.45f, 0)))))
        .State("Hidden", new AnimationClip("Hidden", 0, false, Tracks.Scale(body, Curve.Constant(0)))));

    /// <summary>An amount line under the picture: a pill with outlined text.</summary>
    protected static Label AmountLine(SceneNode body, string name, out SceneNode parent)
    {
        var pill = Kit.Box(body, name, new Point2(180, 64));
        pill.AnchorAt(new Point2(0.5f, 0));
        pill.AnchoredPosition = new Point2(0, 6);
        parent = pill.Node;
        var label = Kit.Label(pill.Node, "", UiStyle.CounterSize);
        label.Box.Stretch();
        return label;
    }
}

public partial class InfiniteOrFixedEventRewardIcon
{
    public static Template<InfiniteOrFixedEventRewardIcon> Template { get; } = new("RewardIcon", (node, icon) => Build(node, icon));

    protected static void Build(SceneNode node, InfiniteOrFixedEventRewardIcon icon)
    {
        var body = BuildBody(node, icon);
        icon._fixedRewardText = AmountLine(body, "Fixed", out var fixedParent);
        icon._fixedRewardParent = fixedParent;
        icon._infiniteRewardText = AmountLine(body, "Infinite", out var infiniteParent);
        icon._infiniteRewardParent = infiniteParent;
        var infinity = Kit.Image(infiniteParent, "Infinity", "icons/infinity", new Point2(58, 40), ImageType.Simple);
        infinity.RaycastTarget = false;
        infinity.Box.AnchorAt(new Point2(0, 0.5f));
        infinity.Box.AnchoredPosition = new Point2(4, 0);
        icon._infiniteRewardText.Box.Stretch(52, 0, 0, 0);
        infiniteParent.SetActive(false);
    }
}

public sealed partial class GreenCashEventRewardIcon
{
    public static new Template<GreenCashEventRewardIcon> Template { get; } = new("GreenCashRewardIcon", (node, icon) => Build(node, icon));
}

public sealed partial class MultiplierEventRewardIcon
{
    public static new Template<MultiplierEventRewardIcon> Template { get; } = new("MultiplierRewardIcon", (node, icon) => Build(node, icon));
}
