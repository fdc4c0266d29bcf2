/*
 * Builds the node tree and animator for a reward dialog that is opened by tapping a gift. The
 * template takes the standard frame, puts a tap target with gift, slots and prompt in its column,
 * and stores the nodes in the dialog's fields, which SetUpDialog and SetUpRewards then fill. The
 * animator and the dialog drive each other: reported states reach the dialog's listeners, and the
 * dialog answers with triggers. PopulateRewards, Idle and RevealComplete have no timed exit, so
 * each holds until such a trigger arrives, while the states after the second tap run on to Done by
 * exit time.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class InteractableEventRewardDialog
{
    public const string INTERACTABLE_POPUP_KEY = "InteractableEventRewardDialog";
    /// <summary>
    /// GlowLift uses the same gap and prompt height, so a change here moves the sunburst along with
    /// the gift.
    /// </summary>
    private const float StageHeight = 460, PromptGap = 36, PromptHeight = 90;

    /// <summary>
    /// SetUpDialog uses _inputButton without a null check, so this build has to assign it first.
    /// </summary>
    public static new Template<InteractableEventRewardDialog> Template { get; } = new(INTERACTABLE_POPUP_KEY, (node, dialog) =>
    {
        var frame = BuildInto(node, dialog);
        // Both taps go through _inputButton, so the frame's own claim button stays hidden.
        dialog._claimButton!.Node.SetActive(false);
        // SetUpRewards puts the icons into the slots below instead of this grid.
        dialog._rewardGrid!.Node.SetActive(false);
        // In the column under the count line: the gift, with the slots its rewards come out into, and beneath it the
        // prompt, which says to open and then to collect. The whole of it takes the taps, the prompt's words too: a
        // player taps what the words tell them to.
        var target = Kit.Box(dialog.Column, "TapTarget", new Point2(760, StageHeight + PromptGap + PromptHeight));
        // The clear image gives the button a surface over the full 760 by 586 area without drawing
        // anything.
        var hit = target.Node.AddComponent<Image>();
        hit.Colour = Rgba.Clear;
        dialog._inputButton = target.Node.AddComponent<Button>();
        dialog._inputButton.Squash = false;
        dialog._tapTarget = target;
        var stage = Kit.Box(target.Node, "Stage", new Point2(760, StageHeight));
        // The target is 586 high, so raising the stage by 63 puts its top edge at 293, level with
        // the target's, and leaves 126 below for gap and prompt.
        stage.AnchoredPosition = new Point2(0, (PromptGap + PromptHeight) / 2);
        var giftImage = PopupKit.Picture(stage.Node, "Gift", "icons/gift", new Point2(380, 380));
        // A starting picture only: SetUpDialog swaps the sprite for the step's own gift.
        dialog._gift = giftImage;
        var gift = giftImage.Node;
        // The slots are siblings of the gift, not children, so the icons keep their size when the
        // animation scales the gift to 0. They start in one place; SlotPosition spreads them, two
        // rewards going to x -115 and 115.
        for (var i = 0; i < 3; i++)
            dialog._rewardParents.Add(Kit.Box(stage.Node, "Slot" + i, new Point2(200, 200)));
        var promptBox = Kit.Box(target.Node, "Prompt", new Point2(700, PromptHeight));
        promptBox.AnchoredPosition = new Point2(0, -(StageHeight + PromptGap) / 2);
        var prompt = promptBox.Node;
        // Both headings share one spot, so only one may be active: SetUpDialog shows this one and
        // RevealStateComplete swaps them.
        dialog._actionText = PopupKit.Heading(prompt, "", new Point2(700, 90));
        dialog._tapToClaimText = PopupKit.Heading(prompt, "", new Point2(700, 90));
        dialog._actionString = EventStrings.Get("reward_tap_to_open");
        dialog._tapToClaimString = EventStrings.Get("reward_tap_to_claim");
        dialog._rewardShowSfx = "reward_chest";
        dialog._nextRewardPresentationType = EventRewardPresentationType.DIALOG_INTERACTIVE;
        // The lambda captures the dialog because the StartPopulateRewards state calls its
        // ShowRewardsAnimationEvent.
        Animate(dialog, frame, (window, claim) => BuildRevealAnimator(window, claim, gift, dialog));
    });

    /// <summary>
    /// The standard states, and between Idle and the claim the reveal: "OnInput" shakes the gift open and reports
    /// RevealComplete (7); "StartPopulateRewards" lets the rewards out; after the second tap the dialog leaves on its own.
    /// </summary>
    private static Animator BuildRevealAnimator(SceneNode window, SceneNode claim, SceneNode gift, InteractableEventRewardDialog dialog) => window.Animator(s => s
        .Int("StepStart")
        .State("Hidden", new AnimationClip("Hidden", 0, false, Tracks.Scale(gift, Curve.Constant(1))), report: (int)AnimatorStates.HideRewardDialogOnEnter).Default()
        .State("ShowRewardDialog", new AnimationClip("Show", 0.35f, false, Tracks.Scale(gift, Curve.Smooth((0, 0.4f), (0.25f, 1.1f), (0.35f, 1)))),
            report: (int)AnimatorStates.ShowRewardDialog).GoTo("PopulateRewards", exitTime: 1)
        .State("PopulateRewards", report: (int)AnimatorStates.PopulateRewards)
        .State("AllowRewardClaim", new AnimationClip("Allow", 0.1f), report: (int)AnimatorStates.AllowRewardClaim).GoTo("Idle", exitTime: 1)
        .State("Idle", new AnimationClip("Wiggle", 1.6f, true, Tracks.Rotation(gift, Curve.Smooth((0, 0), (0.1f, 6), (0.2f, -6), (0.3f, 0), (1.6f, 0)))),
            report: (int)AnimatorStates.Idle)
        .State("OnInput", new AnimationClip("Open", 0.8f, false,
            Tracks.Rotation(gift, Curve.Smooth((0, 0), (0.1f, -10), (0.2f, 10), (0.3f, -12), (0.4f, 12), (0.5f, 0))),
            Tracks.Scale(gift, Curve.Smooth((0, 1), (0.5f, 1.15f), (0.65f, 1.35f), (0.8f, 0))))).GoTo("RevealComplete", exitTime: 1)
        .State("RevealComplete", new AnimationClip("Opened", 0, false, Tracks.Scale(gift, Curve.Constant(0))), report: (int)AdditionalAnimatorStates.RevealComplete)
        .State("StartPopulateRewards", new AnimationClip("Reveal", 0.5f, false, Tracks.Scale(gift, Curve.Constant(0))))
            .Event(0, "ShowRewards", dialog.ShowRewardsAnimationEvent)
        .State("WaitForFlyingRewards", new AnimationClip("Collect", 0.45f, false, Tracks.Scale(gift, Curve.Constant(0))))
            .GoTo("ExitRewardDialog", exitTime: 1)
        .State("ExitRewardDialog", new AnimationClip("Exit", 0.3f, false, Tracks.Scale(window, Curve.Smooth((0, 1), (0.1f, 1.05f), (0.3f, 0)))),
            report: (int)AnimatorStates.ExitRewardDialog).GoTo("Done", exitTime: 1)
        .State("Done", report: (int)AnimatorStates.Done)
        .FromAny("ShowRewardDialog", c => c.Trigger("ShowRewardDialog"))
        .FromAny("AllowRewardClaim", c => c.Trigger("AllowRewardClaim"))
        .FromAny("OnInput", c => c.Trigger("OnInput"))
        .FromAny("StartPopulateRewards", c => c.Trigger("StartPopulateRewards"))
        .FromAny("WaitForFlyingRewards", c => c.Trigger("WaitForFlyingRewards")));
}
