/*
 * Builds the locked bubble and its animator, then wires them to the popup, whose Show and Update
 * drive them afterwards.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

public sealed partial class BusinessLockedPopup
{
    /// <summary>A cream speech bubble with a padlock and one line, popping in over the business and shrinking away.</summary>
    public static BusinessLockedPopup Build(SceneNode parent, string text, Point2 at)
    {
        var holder = Kit.Box(parent, "LockedPopup", new Point2(520, 200));
        holder.AnchoredPosition = at;
        // Kept inactive while the fields are filled, because Awake needs the parent and the state
        // handler. Activating it at the end lets Awake run, which hides the popup again until
        // Show.
        holder.Node.SetActive(false);
        var popup = holder.Node.AddComponent<BusinessLockedPopup>();
        var bubble = IdleUi.Bubble(holder.Node, new Point2(520, 190), text, IdleUi.Lock);
        popup._parent = holder.Node;
        popup._animator = bubble.Animator(states => states
            .State("Showing", IdleUi.PopIn(bubble), (int)AnimatorState.SHOWING).Default()
            .FromAny(nameof(AnimatorState.HIDING), c => c.Trigger(nameof(AnimatorState.HIDING)))
            .State(nameof(AnimatorState.HIDING), IdleUi.ShrinkAway(bubble), (int)AnimatorState.HIDING)
            .GoTo("Gone", exitTime: 1)
            .State("Gone"));
        popup._animatorStateHandler = bubble.AddComponent<AnimatorStateHandler>();
        holder.Node.SetActive(true);
        return popup;
    }
}
