using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class MailboxObstacle
{
    /// <summary>The mailbox, its closed flag-down picture and an envelope that pops out of its slot per hit.</summary>
    public static Template<MailboxObstacle> Template { get; } = new("Mailbox", (node, mailbox) =>
        Build(node, mailbox, "obstacles/mailbox", "obstacles/mailbox_closed",
            GoalFlyer.Make("Envelope", GoalsManager.GoalType.MAILBOX, "obstacles/envelope"), null));

    /// <summary>
    /// The dispenser's body, which swells on "ANIMATE_MAILBOX" (state 1), reports 2 as it starts to shrink and 0 once
    /// back at rest; "CLOSE" settles it shut.
    /// </summary>
    protected static void Build(SceneNode node, MailboxObstacle dispenser, string body, string? closed,
        Template<GoalTypeFlyToGoalUI> item, ObstacleFx.Effect? cleared)
    {
        var view = new SceneNode("View", node);
        dispenser._bodyRenderer = view.Sprite(body, "Obstacles", 2, "Image");
        dispenser._closedSprite = closed is null ? null : BoardArt.Get(closed);
        dispenser._itemSpawnPoint = new SceneNode("ItemSpawnPoint", node) { LocalPosition = new Point3(0, 0.2f, 0) };
        dispenser._itemTemplate = item;
        if (dispenser is CookieJarObstacle jar)
            jar._clearedEffectTemplate = cleared;
        const float swell = 1.22f;
        dispenser._animator = node.Animator(a => a
            .Bool(ANIMATE_MAILBOX).Bool(CLOSE)
            .State("Idle", report: (int)AnimationState.NONE).Default()
            .GoTo("Grow", c => c.IsTrue(ANIMATE_MAILBOX))
            .GoTo("Closed", c => c.IsTrue(CLOSE))
            .State("Grow", new AnimationClip("Grow", 0.16f, false, Tracks.Scale(view, Curve.Eased(1, swell, 0.16f, Ease.OutBack))),
                report: (int)AnimationState.GROWING)
            .GoTo("Shrink", exitTime: 1)
            .State("Shrink", new AnimationClip("Shrink", 0.14f, false, Tracks.Scale(view, Curve.Eased(swell, 1, 0.14f, Ease.OutCubic))),
                report: (int)AnimationState.SHRINKING)
            .GoTo("Idle", exitTime: 1)
            .State("Closed", Clips.Squash(view, 0.3f, 0.15f), report: (int)AnimationState.CLOSE));
        dispenser._animationHandler = node.AddComponent<AnimatorStateHandler>();
    }
}
