/*
 * Builds the win-streak tray and places the bursts in it. The template fills the manager's default
 * reward sets, makes the glow, gift and slot row under one "Tray" node, registers a burst template
 * for each powerup type and sets up the animator. Since all of it hangs from the tray, scaling
 * that node moves the whole picture together. Arrange later spaces the active bursts.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Match3WinStreakManager
{
    /// <summary>
    /// Only these types get a burst template; a new kind of reward has to be added here to have
    /// one.
    /// </summary>
    private static readonly PieceType[] BurstTypes =
        { PieceType.ROCKET_HORIZONTAL, PieceType.ROCKET_VERTICAL, PieceType.BOMB, PieceType.HELICOPTER, PieceType.DISCO, PieceType.SUPER_DISCO };

    /// <summary>
    /// The tray over the board: a glowing gift for the streak step, a slot row for the bursts, and its animation
    /// (in, hold while the bursts fly, out). Rewards grow with the streak.
    /// </summary>
    public static Template<Match3WinStreakManager> Template { get; } = new("Match3WinStreakManager", (node, manager) =>
    {
        manager._rewards = new List<Match3WinStreakRewards>
        {
            Step("ROCKET_HORIZONTAL"),
            Step("ROCKET_HORIZONTAL", "BOMB"),
            Step("ROCKET_HORIZONTAL", "BOMB", "DISCO"),
        };
        var tray = new SceneNode("Tray", node);
        manager._visualParent = tray;
        var glow = tray.Sprite("effects/glow_soft", PowerupFx.Layer, 10, "Glow");
        glow.Node.LocalScale = new Point3(3.2f, 3.2f, 1);
        manager._cloche = tray.Sprite("icons/streak_gift_0", PowerupFx.Layer, 11, "Cloche");
        manager._cloche.Node.LocalScale = new Point3(1.6f, 1.6f, 1);
        var slots = new SceneNode("Slots", tray) { LocalPosition = new Point3(0, 1.2f, 0) };
        foreach (var type in BurstTypes)
        {
            var sprite = BoardArt.PieceSpriteName(type);
            // Stores a recipe and not a node: the sprite is made when Template is called with a
            // parent.
            manager._burstObjects.Add(new PieceTypeTemplateParentSet
            {
                PieceType = type,
                TargetParent = slots,
                Template = parent => parent.Sprite(sprite, PowerupFx.Layer, 12, "Burst " + type).Node,
            });
        }
        // SHOW grows the tray from 0 past full size to 1.12 and settles at 1, then moves on to
        // SPAWNING by itself. That state has no clip and holds until the REMOVE trigger, whose end
        // reports DONE. Triggers and states take their names from AnimationState, so code that
        // fires them must use the same names.
        manager._animator = tray.Animator(states => states
            .State(nameof(AnimationState.NONE)).Default()
            .FromAny(nameof(AnimationState.SHOW), c => c.Trigger(nameof(AnimationState.SHOW)))
            .FromAny(nameof(AnimationState.REMOVE), c => c.Trigger(nameof(AnimationState.REMOVE)))
            .State(nameof(AnimationState.SHOW), Scale(tray, 0.55f, (0, 0), (0.3f, 1.12f), (0.45f, 0.97f), (0.55f, 1)), (int)AnimationState.SHOW)
            .GoTo(nameof(AnimationState.SPAWNING), exitTime: 1)
            .State(nameof(AnimationState.SPAWNING), null, (int)AnimationState.SPAWNING)
            .State(nameof(AnimationState.REMOVE), Scale(tray, 0.35f, (0, 1), (0.12f, 1.08f), (0.35f, 0)), (int)AnimationState.REMOVE)
            .Then(report: (int)AnimationState.DONE));
        manager._animatorStateHandler = tray.AddComponent<AnimatorStateHandler>();
    });

    private static Match3WinStreakRewards Step(params string[] rewards) => new() { reward_list = rewards.ToList() };

    /// <summary>
    /// Points are pairs of time and scale; the last time matches the clip's length.
    /// </summary>
    private static AnimationClip Scale(SceneNode node, float seconds, params (float, float)[] points) =>
        new("TrayScale", seconds, false, Tracks.Scale(node, Curve.Smooth(points)));

    /// <summary>The bursts stand side by side in their slot row.</summary>
    private void Arrange()
    {
        // Centres the row on zero with 1.1 between neighbours: three bursts stand at -1.1, 0 and
        // 1.1, two at -0.55 and 0.55. A reward without a node leaves its place empty.
        for (var i = 0; i < _activeRewards.Count; i++)
        {
            var burst = _activeRewards[i].SceneNode;
            if (burst != null)
                burst.LocalPosition = new Point3((i - (_activeRewards.Count - 1) / 2f) * 1.1f, 0, 0);
        }
    }
}
