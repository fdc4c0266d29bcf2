/*
 * Builds the jelly's node tree and the grow clips that JellyObstacle plays. The fill and borders
 * hang under one visuals node, which StartAnimate moves beneath the pivot matching the spawn
 * origin before firing that pivot's trigger. The clip scales the pivot, so the visuals grow away
 * from that side, and its closing report reaches OnAnimateDone, which lets the wave go on.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class JellyObstacle
{
    /// <summary>
    /// Jellies of a wave grow in turn, so five of them take at least about a second.
    /// </summary>
    private const float GrowSeconds = 0.2f;

    /// <summary>
    /// A translucent pink fill with a glossy outline that joins its neighbours, grown in from one of five pivots
    /// (the four sides and the centre) by its triggers, reporting state 2 when grown. New jelly splashes drops.
    /// </summary>
    public static Template<JellyObstacle> Template { get; } = new("Jelly", (node, jelly) =>
    {
        var visuals = new SceneNode("Visuals", node);
        jelly._mainVisuals = visuals;
        jelly._backgroundRend = visuals.Sprite("obstacles/jelly_inner", "Obstacles", -20, "Fill");
        string[] edgeNames = { "Top", "Left", "Bottom", "Right" };
        string[] cornerNames = { "UpLeft", "BotLeft", "BotRight", "UpRight" };
        // BuildBorders picks pieces by index, so the order of these three loops is fixed: edges at
        // 0 to 3, rounded corners at 4 to 7, inner corners at 8 to 11.
        for (var i = 0; i < 4; i++)
            jelly._borderRends.Add(Turned(visuals.Sprite("obstacles/jelly_edge", "Obstacles", -19, edgeNames[i]), i));
        for (var i = 0; i < 4; i++)
            jelly._borderRends.Add(Turned(visuals.Sprite("obstacles/jelly_corner", "Obstacles", -19, cornerNames[i]), i));
        for (var i = 0; i < 4; i++)
            jelly._borderRends.Add(Turned(visuals.Sprite("obstacles/jelly_inner_corner", "Obstacles", -19, "Inner" + cornerNames[i]), i));

        var pivots = new (SpawnOrigin Origin, AnimationState Trigger, Point3 At)[]
        {
            (SpawnOrigin.UP, AnimationState.TOP_TO_BOTTOM, new Point3(0, 0.5f, 0)),
            (SpawnOrigin.DOWN, AnimationState.BOTTOM_TO_TOP, new Point3(0, -0.5f, 0)),
            (SpawnOrigin.LEFT, AnimationState.LEFT_TO_RIGHT, new Point3(-0.5f, 0, 0)),
            (SpawnOrigin.RIGHT, AnimationState.RIGHT_TO_LEFT, new Point3(0.5f, 0, 0)),
            (SpawnOrigin.HELICOPTER, AnimationState.CENTER, Point3.Zero),
        };
        var clips = new List<(string Trigger, AnimationClip Clip)>();
        foreach (var (origin, trigger, at) in pivots)
        {
            var pivot = new SceneNode("Pivot" + origin, node) { LocalPosition = at };
            jelly._animationAnchors.Add(new JellyAnimationAnchor(origin, pivot));
            // Both origins grow from the centre, so they share one pivot and one clip.
            if (origin == SpawnOrigin.HELICOPTER)
                jelly._animationAnchors.Add(new JellyAnimationAnchor(SpawnOrigin.DISCO, pivot));
            var start = GrowStart(origin);
            // The scale overshoots to 1.08 at 0.14 s and settles at 1 by 0.2 s. Only an axis that
            // GrowStart flattens follows it: from UP, X stays 1 while Y runs from 0.05 to 1.
            var curve = Curve.Smooth((0, 0.05f), (GrowSeconds * 0.7f, 1.08f), (GrowSeconds, 1));
            clips.Add((trigger.ToString(), new AnimationClip(trigger.ToString(), GrowSeconds, false, new Track(curve, s =>
                pivot.LocalScale = new Point3(start.X < 1 ? s : 1, start.Y < 1 ? s : 1, 1)))));
        }
        jelly._animator = node.Animator(a =>
        {
            a.State("Idle");
            // Trigger names must equal the enum names, as StartAnimate fires them through
            // ToString.
            foreach (var (trigger, clip) in clips)
                a.On(trigger, clip).Then(report: (int)AnimationState.DONE);
            return a;
        });
        jelly._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
        jelly._spawnedEffectTemplate = ObstacleFx.Shards("obstacles/jelly_drop", 6, 0.7f, Rgba.White, gravity: -10);
    });

    private static SpriteRenderer Turned(SpriteRenderer renderer, int quarters)
    {
        // Index 0 to 3 gives 0, 90, 180 and 270 degrees, so one sprite serves all four sides.
        renderer.Node.LocalRotation = 90 * quarters;
        return renderer;
    }
}
