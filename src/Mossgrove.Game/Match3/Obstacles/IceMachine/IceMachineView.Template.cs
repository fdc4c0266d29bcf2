/*
 * Builds the parts that IceMachineView moves and redraws for one axis, and the animator that paces
 * a hit. AnimateShrink sets the triggers and the states report back by number: HIT starts the
 * rattle, IDLE ends it after an ordinary shrink, and MATCH starts the break-up after the last one.
 * Trigger names and report numbers both come from AnimationState, so the two sides have to keep
 * using that enum.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class IceMachineView
{
    private static readonly Directions[] Ways = { Directions.UP, Directions.DOWN, Directions.LEFT, Directions.RIGHT };

    /// <summary>
    /// Fills in one axis of a machine: crusher pictures and rounded ice ends per direction, a tiled bar of ice, the
    /// exhaust behind the crusher, and an animator whose "HIT" rattles the crusher and whose "MATCH" squashes and
    /// fades it (state 3) before holding in state 4.
    /// </summary>
    internal static void Build(SceneNode node, IceMachineView view, bool horizontal, string head, string bar, string end, ObstacleFx.Effect hitEffect)
    {
        view._isHorizontal = horizontal;
        // Show looks up this table by direction, so the "right" pictures set below are only a
        // start until it runs.
        foreach (var way in Ways)
            view._directionSprites[way] = (BoardArt.Get($"obstacles/{head}_{WayName(way)}"), BoardArt.Get($"obstacles/{end}_{WayName(way)}"));
        // The bar needs one picture per axis, not per direction, and is tiled so that Layout can
        // change its length without stretching it.
        view._iceRend = node.Sprite($"obstacles/{bar}_{(horizontal ? "h" : "v")}", "Obstacles", 4, "Ice");
        view._iceRend.DrawMode = SpriteDrawMode.Tiled;
        view._iceEndRend = node.Sprite($"obstacles/{end}_right", "Obstacles", 4, "IceEnd");
        view._crusherRend = node.Sprite($"obstacles/{head}_right", "Obstacles", 6, "Crusher");
        view._exhaustTransform = new SceneNode("Exhaust", node);
        view._onHitEffectTemplate = hitEffect;
        var crusher = view._crusherRend;
        // The fade's track is merged into the squash so that both run in one clip over the same
        // 0.3 s.
        var breakUp = Clips.Squash(crusher.Node, 0.3f, 0.25f).With(Clips.FadeOut(crusher, 0.3f).Tracks[0]);
        // Hit can lead back to itself, so a queued shrink rattles the crusher again. Done is
        // reached only when the break-up clip has ended, and its report is what lets the machine
        // leave the board.
        view._animator = node.Animator(a => a
            .Trigger(nameof(AnimationState.HIT)).Trigger(nameof(AnimationState.IDLE)).Trigger(nameof(AnimationState.MATCH))
            .State("Idle", report: (int)AnimationState.IDLE).Default()
                .GoTo("Hit", c => c.Trigger(nameof(AnimationState.HIT)))
                .GoTo("Match", c => c.Trigger(nameof(AnimationState.MATCH)))
            .State("Hit", Clips.Shake(crusher.Node, 0.25f, 0.06f), report: (int)AnimationState.HIT)
                .GoTo("Idle", c => c.Trigger(nameof(AnimationState.IDLE)))
                .GoTo("Match", c => c.Trigger(nameof(AnimationState.MATCH)))
                .GoTo("Hit", c => c.Trigger(nameof(AnimationState.HIT)))
            .State("Match", breakUp, report: (int)AnimationState.MATCH)
                .GoTo("Done", exitTime: 1)
            .State("Done", report: (int)AnimationState.DONE));
        view._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
        // Stays hidden until Show has laid it out for a direction and size.
        node.SetActive(false);
    }

    /// <summary>
    /// Lower case to fit the picture names, so LEFT gives "left".
    /// </summary>
    private static string WayName(Directions way) => way.ToString().ToLowerInvariant();
}
