/*
 * Builds the win-streak strip: a card, a bar for each streak system and the animator that pops the
 * strip in. ShowPanel sets the SHOW trigger, and the end of the pop reports DONE, on which
 * DoWinStreak moves the active bar to its new value.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

public sealed partial class EndGameBottomPanel
{
    public static Template<EndGameBottomPanel> Template { get; } = new("EndGameBottomPanel", (node, panel) =>
    {
        var box = node.AddComponent<RectBox>();
        box.Stretch();
        var back = Kit.Image(node, "Background", "ui/card", new Point2(740, 200));
        back.RaycastTarget = false;
        // Kept so that Awake can turn the card off while the alternate system runs.
        panel._panelBackground = back;
        // Both bars are built; the streak system running at show time picks one.
        var classic = WinStreakProgressBarUI.Template.Instantiate(node);
        classic.Node.LocalScale = new Point3(0.9f, 0.9f, 1);
        panel._winStreakProgressBarUI = classic;
        var alternate = WinStreakAlternateProgressBarUI.Template.Instantiate(node);
        alternate.Node.LocalScale = new Point3(0.75f, 0.75f, 1);
        panel._winStreakAlternateProgressBarUI = alternate;
        panel._bottomPanelAnimator = node.Animator(states => states
            .State(nameof(AnimationState.NONE)).Default()
            .On(nameof(AnimationState.SHOW), Clips.Pop(node, 0.4f, 0.12f), (int)AnimationState.SHOW)
            .Then(report: (int)AnimationState.DONE));
        // Awake adds its DONE listener here without a null check, so this must be set first.
        panel._bottomPanelAnimatorStateHandler = node.AddComponent<AnimatorStateHandler>();
    });
}
