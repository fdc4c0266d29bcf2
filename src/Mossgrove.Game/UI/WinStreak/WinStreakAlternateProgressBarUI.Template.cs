/*
 * Builds the stepped streak bar and fills the fields that Init, Update and the description
 * handlers read, so nothing on the bar may be called before it has run. SkeletalStep makes one
 * medallion with its two-part animation chain, and LossStep makes a step whose chain only reveals
 * the "streak lost" tag. The glow and the flame start in the row and are moved under a medallion's
 * marker parents when that step becomes the current one.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class WinStreakAlternateProgressBarUI
{
    /// <summary>
    /// Equals the width of a medallion's box, so neighbouring steps touch without overlapping.
    /// </summary>
    private const float StepGap = 150;

    /// <summary>
    /// Five medallions on a track, the flame riding the current one over a glow, and the multiplier badge at the end.
    /// A lost streak leaves a grey ring on its last step.
    /// </summary>
    public static Template<WinStreakAlternateProgressBarUI> Template { get; } = new("WinStreakAlternateProgressBar", (node, bar) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(960, 330);
        // Lets the bar hide itself while its description is open.
        bar._selfUiGroup = node.AddComponent<UiGroup>();
        bar._progressSlider = PopupKit.Bar(node, new Point2(740, 40), PopupKit.BarFillOrange);
        var track = bar._progressSlider.Node.GetComponent<RectBox>()!;
        track.AnchoredPosition = new Point2(-70, -10);
        // The count sits under the track, where the medallions leave it readable.
        bar._progressText = PopupKit.Heading(node, "0/5", new Point2(200, 60), TextSize.Lead);
        bar._progressText.Box.ParentBox!.AnchoredPosition = new Point2(-70, -130);
        var row = Kit.Box(node, "Steps", new Point2(760, 200));
        row.AnchoredPosition = new Point2(-70, -10);

        // Shares the row with the medallions, because ShowInGame copies a step's anchored X
        // straight onto this ring.
        var loss = Kit.Image(row.Node, "LossMarker", "streak/step_ring", new Point2(170, 170), ImageType.Simple);
        loss.Colour = Palette.Spent;
        loss.RaycastTarget = false;
        bar._markerBackgroundLoss = loss.Box;
        bar._markerBackgroundLossOffscreenHandler = loss.Node.AddComponent<MaskableGraphicOffscreenCallbackHandler>();
        loss.Node.SetActive(false);

        for (var i = 1; i <= StreakSkeletons.STEP_COUNT; i++)
        {
            // Steps are added in order, so step i is at index i - 1. Step 1 sits at -300, step 3
            // at 0 and step 5 at 300.
            var step = SkeletalStep(row.Node, i);
            step.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2((i - 3) * StepGap, 0);
            bar._steps.Add(step);
        }
        var glow = PopupKit.Picture(row.Node, "CurrentGlow", "ui/glow", new Point2(230, 230));
        bar._markerBackground = glow.Node;
        var rider = Kit.Box(row.Node, "CurrentFlame", new Point2(120, 130)).Node.AddComponent<SkeletonGraphic>();
        rider.Data = StreakSkeletons.Flame;
        rider.Node.LocalScale = new Point3(0.42f, 0.42f, 1);
        rider.SetAnimation(0, StreakSkeletons.IDLE, true);
        rider.Node.AddComponent<SkeletalInitialAnimation>()._startingAnimation = StreakSkeletons.IDLE;
        bar._markerForeground = rider.Node;

        var none = PopupKit.Body(node, PopupKit.Text("streak_none"), new Point2(700, 60), UiStyle.SmallSize);
        none.Box.ParentBox!.AnchoredPosition = new Point2(-70, 120);
        // The label's parent box is stored rather than the label, so the whole text block is
        // switched at once.
        bar._noStreakDisplay.Add(none.Node.Parent!);
        bar._lossDisplay = LossStep(node);
        bar._multiplierUI = WinStreakMultiplierUI.Template.Instantiate(node);
        bar._multiplierUI.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(400, -10);
        var info = Kit.IconButton(node, "Info", "icons/info", new Point2(90, 90));
        info.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(420, 120);
        info.OnClick.AddListener(bar.OnOpenDescription);
        bar._descriptionButton = info;
        // Only the template is kept here; the dialog itself is made when the description is first
        // opened.
        bar._descriptionDialogTemplate = WinStreakAlternateDescriptionDialog.Template;
    });

    /// <summary>
    /// One medallion: the done plate beneath, the upcoming look as its contents, and a skeleton that plays the
    /// lighting-up over both, followed by a spark burst.
    /// </summary>
    private static SkeletalWinStreakAlternateStepUI SkeletalStep(SceneNode row, int i)
    {
        var box = Kit.Box(row, $"Step{i}", new Point2(150, 150));
        var step = box.Node.AddComponent<SkeletalWinStreakAlternateStepUI>();
        // Created first so that the glow lies behind the plate, while the front parent is created
        // last so that the flame lies over everything. Both parents must be set, or MoveMarkers
        // moves neither marker.
        step.MarkerBackgroundParent = Kit.Box(box.Node, "MarkerBack").Node;
        PopupKit.Picture(box.Node, "Done", "streak/step_done", new Point2(140, 140));
        var contents = Kit.Box(box.Node, "Contents", new Point2(150, 150));
        PopupKit.Picture(contents.Node, "Ring", "streak/step_ring", new Point2(140, 140));
        PopupKit.Picture(contents.Node, "Gift", StreakSkeletons.StepIcon(i), new Point2(96, 96));
        step.Contents = contents.Node;
        var medal = Kit.Box(box.Node, "Medal", new Point2(150, 150)).Node.AddComponent<SkeletonGraphic>();
        medal.Origin = new Point2(0.5f, 0.5f);
        medal.Data = StreakSkeletons.Step(i);
        medal.Node.AddComponent<SkeletalInitialAnimation>()._startingAnimation = StreakSkeletons.ACTIVATE;
        // Stays hidden until the step is marked, so an upcoming medallion shows only its ring and
        // gift.
        medal.Node.SetActive(false);
        var light = box.Node.AddComponent<SkeletalAnimationStep>();
        light.SkeletonGraphic = medal;
        // The upcoming look goes away as the lighting-up starts, which leaves the done plate under
        // the medal.
        light.SceneNodesToDeactivateBeforeAnimation.Add(contents.Node);
        var burstNode = Kit.Box(box.Node, "Burst", new Point2(150, 150)).Node;
        var burst = burstNode.AddComponent<SkeletonGraphic>();
        burst.Origin = new Point2(0.5f, 0.5f);
        burst.Data = StreakSkeletons.Burst;
        burstNode.AddComponent<SkeletalInitialAnimation>()._startingAnimation = StreakSkeletons.BURST;
        burstNode.SetActive(false);
        var spark = burstNode.AddComponent<SkeletalAnimationStep>();
        spark.SkeletonGraphic = burst;
        // The burst is a one-off effect, so its node is switched off again once it has played.
        spark.SceneNodesToDeactivateAfterAnimation.Add(burstNode);
        // The order of adding is the order of playing: the medal lights up, then the spark
        // follows.
        step.AddStep(light);
        step.AddStep(spark);
        var front = Kit.Box(box.Node, "MarkerFront");
        // Reparenting sets a marker's own position to zero, so the lift has to be on this parent.
        // At 78 the flame is centred just above the top edge of the 150-high box.
        front.AnchoredPosition = new Point2(0, 78);
        step.MarkerForegroundParent = front.Node;
        return step;
    }

    /// <summary>The loss step: a "Streak lost" tag that shows once the grey ring has scrolled away.</summary>
    private static SkeletalWinStreakAlternateStepUI LossStep(SceneNode node)
    {
        var box = Kit.Box(node, "Loss", new Point2(300, 70));
        box.AnchoredPosition = new Point2(-70, 130);
        // Has no marker parents, so marking it moves no markers and only plays the chain.
        var step = box.Node.AddComponent<SkeletalWinStreakAlternateStepUI>();
        var tag = PopupKit.Heading(box.Node, PopupKit.Text("streak_lost"), new Point2(300, 70), UiStyle.SmallSize);
        var show = box.Node.AddComponent<SkeletalAnimationStep>();
        // The tag's parent box is hidden below and comes back only when this step has run.
        show.SceneNodesToActivateAfterAnimation.Add(tag.Node.Parent!);
        tag.Node.Parent!.SetActive(false);
        step.AddStep(show);
        return step;
    }
}
