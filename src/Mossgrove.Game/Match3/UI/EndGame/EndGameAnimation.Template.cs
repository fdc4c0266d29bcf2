/*
 * Builds the banner's nodes and the animator that ShowWin and ShowLoss drive. Either call
 * activates one of the two labels, which share a ribbon, and sets the bool that leads out of the
 * default state. The state's clip then plays, and its end reports the number on which OnDone
 * destroys the node and calls back. State names, bools and reported numbers come from
 * AnimatorStates on both sides, so a change to one needs the other.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

public sealed partial class EndGameAnimation
{
    private static readonly Rgba WinColour = Palette.Sunlit;
    private static readonly Rgba LossColour = UiStyle.TextLight;

    /// <summary>A ribbon that springs in over the board, holds and shrinks away; its glow turns behind it.</summary>
    public static Template<EndGameAnimation> Template { get; } = new("EndGameAnimation", (node, animation) =>
    {
        var canvas = node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 8;
        node.AddComponent<RectBox>().Stretch();
        var banner = Kit.Box(node, "Banner", new Point2(980, 300));
        banner.AnchoredPosition = new Point2(0, 120);
        var glow = Kit.Image(banner.Node, "Glow", "ui/glow", new Point2(1100, 1100), ImageType.Simple);
        glow.RaycastTarget = false;
        var ribbon = Kit.Image(banner.Node, "Ribbon", UiStyle.RibbonTeal, new Point2(980, 240));
        ribbon.RaycastTarget = false;
        animation._winText = Kit.Label(ribbon.Node, "Level Complete!", TextSize.Celebration, UiStyle.RibbonOutline, WinColour);
        animation._winText.Box.Stretch(80, 40, 80, 50);
        animation._loseText = Kit.Label(ribbon.Node, "Out of Moves", TextSize.Celebration, UiStyle.RibbonOutline, LossColour);
        animation._loseText.Box.Stretch(80, 40, 80, 50);
        // Made once at the size the banner settles at, not at each size it passes as it springs in.
        animation._winText.RasterisedAtRestOf = animation._loseText.RasterisedAtRestOf = banner.Node;
        // Each banner state has two numbers: its own, and the one reported after its clip, which
        // is what the listeners wait for. Without that second report OnDone would not run, and the
        // banner would neither call back nor remove itself.
        animation._animator = node.Animator(states => states
            .State(nameof(AnimatorStates.NONE)).Default()
            .GoTo(nameof(AnimatorStates.SHOW_FANFARE), c => c.IsTrue(nameof(AnimatorStates.SHOW_FANFARE)))
            .GoTo(nameof(AnimatorStates.NO_MOVES_REMAINING), c => c.IsTrue(nameof(AnimatorStates.NO_MOVES_REMAINING)))
            .State(nameof(AnimatorStates.SHOW_FANFARE), Banner(banner.Node, glow.Node, 1.7f), (int)AnimatorStates.SHOW_FANFARE)
            .Then(report: (int)AnimatorStates.FANFARE_DONE)
            .State(nameof(AnimatorStates.NO_MOVES_REMAINING), Banner(banner.Node, glow.Node, 1.5f), (int)AnimatorStates.NO_MOVES_REMAINING)
            .Then(report: (int)AnimatorStates.NO_MOVES_REMAINING_DONE));
        animation._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
        // The clips scale the banner from its rest size; it waits unseen until one plays.
        banner.Node.LocalScale = new Point3(0, 0, 1);
    });

    /// <summary>
    /// With 1.7 seconds the scale overshoots to 1.12 at 0.28, dips to 0.97 at 0.42, rests at 1 from
    /// 0.55 to 1.45 and is 0 at 1.7; with 1.5 the rest ends at 1.25. The length must stay above
    /// 0.8, or the key at seconds - 0.25 would no longer come after the one at 0.55.
    /// </summary>
    private static AnimationClip Banner(SceneNode banner, SceneNode glow, float seconds) =>
        new("Banner", seconds, false,
            Tracks.Scale(banner, Curve.Smooth((0, 0), (0.28f, 1.12f), (0.42f, 0.97f), (0.55f, 1), (seconds - 0.25f, 1), (seconds, 0))),
            Tracks.Rotation(glow, Curve.Smooth((0, 0), (seconds, 60))));
}
