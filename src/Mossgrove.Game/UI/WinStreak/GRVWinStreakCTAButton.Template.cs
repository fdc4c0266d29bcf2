/*
 * Builds the streak button's nodes and stores them in the fields that Init, Animate and
 * OnValueChange use, so it has to run before them. A click on the plate calls OnOpenDialog. The
 * START trigger pops the pill, the clip's halfway event calls OnValueChange to write the new
 * number, and the idle state that follows reports 0 so that the earned label and badge can be put
 * away.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class GRVWinStreakCTAButton
{
    public const string UPDATE_SFX = "button_toggle_select";

    /// <summary>
    /// The flame on a round plate with the streak on a pill beneath it. "START" pops the number, counts it up half-way
    /// through and reports state 0 once the pop is over.
    /// </summary>
    public static Template<GRVWinStreakCTAButton> Template { get; } = new("WinStreakButton", (node, button) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(230, 260);
        var plate = Kit.Image(node, "Plate", UiStyle.ButtonRoundTeal, new Point2(210, 210), ImageType.Simple);
        plate.Box.AnchoredPosition = new Point2(0, 20);
        var click = plate.Node.AddComponent<Button>();
        click.TargetGraphic = plate;
        click.OnClick.AddListener(button.OnOpenDialog);
        var flame = Kit.Box(plate.Node, "Flame", new Point2(200, 200)).Node.AddComponent<SkeletonGraphic>();
        flame.Data = StreakSkeletons.Flame;
        flame.Node.LocalScale = new Point3(0.62f, 0.62f, 1);
        flame.Box.AnchoredPosition = new Point2(0, -12);
        flame.SetAnimation(0, StreakSkeletons.IDLE, true);
        button._skeletonGraphic = flame;

        var pill = Kit.Image(node, "Pill", UiStyle.Pill, new Point2(170, 72));
        // The pill overlaps the plate's lower edge (its top is at -60, the plate's bottom at -85),
        // so it must not catch clicks meant for the plate.
        pill.RaycastTarget = false;
        pill.Box.AnchoredPosition = new Point2(0, -96);
        button._scoreText = Kit.Label(pill.Node, "0", UiStyle.CounterSize, Rgba.Clear, UiStyle.TextDark);
        button._scoreText.Box.Stretch(10, 6, 10, 6);
        var fading = Kit.Box(node, "Earned", new Point2(160, 70));
        fading.AnchoredPosition = new Point2(0, 150);
        button._fadingScoreText = Kit.Label(fading.Node, "", UiStyle.CounterSize);
        // Init fills this label and shows it only after a win.
        button._fadingScoreText.Node.SetActive(false);
        var notifier = Kit.Badge(plate.Node, 1);
        // The text is fixed because after a win Init shows one less than the total, and the
        // animation adds that one.
        notifier.Text.Text = "+1";
        button._scoreNotifier = notifier.Node;
        button._scoreNotifier.SetActive(false);
        var tag = Kit.Image(node, "Multiplier", UiStyle.BadgeRed, new Point2(96, 64));
        tag.RaycastTarget = false;
        tag.Box.AnchoredPosition = new Point2(-84, 96);
        Kit.Label(tag.Node, PopupKit.Text("streak_multiplier"), UiStyle.BadgeSize, UiStyle.BadgeOutline);
        button._multiplierTag = tag.Node;
        button._multiplierTag.SetActive(false);
        button._updateSfx = UPDATE_SFX;

        // The trigger is the one Animate sets and the reported 0 is the state Init listens for, so
        // both sides have to change together.
        button._animator = node.Animator(a => a
            .On(ANIMATION_START_TRIGGER_NAME, Clips.Pop(pill.Node, 0.7f, 0.3f))
            .Event(0.5f, "count", button.OnValueChange)
            .Then("Idle", report: 0));
        button._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
    });
}
