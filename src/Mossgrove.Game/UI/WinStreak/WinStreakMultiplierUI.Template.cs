/*
 * Builds the badge's nodes and hands over the two that change later, the glow and the goal
 * picture. Both start inactive, and WinStreakMultiplierUI switches them through the references
 * stored here.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class WinStreakMultiplierUI
{
    /// <summary>A fiery medallion reading "x2" over a glow, with the event goal's icon on its corner.</summary>
    public static Template<WinStreakMultiplierUI> Template { get; } = new("WinStreakMultiplier", (node, badge) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(160, 160);
        var glow = PopupKit.Picture(node, "Glow", "ui/glow", new Point2(260, 260));
        glow.Node.SetActive(false);
        PopupKit.Picture(node, "Plate", "streak/step_done", new Point2(150, 150));
        Kit.Label(Kit.Box(node, "Text", new Point2(120, 90)).Node, PopupKit.Text("streak_multiplier"), TextSize.Prompt);
        var goal = PopupKit.Picture(node, "Goal", "icons/star", new Point2(64, 64));
        goal.Box.AnchoredPosition = new Point2(56, -56);
        // The star is a placeholder: SetupGoalIcon puts the event's sprite in its place before it
        // activates this node.
        goal.Node.SetActive(false);
        badge._activeGlow = glow.Node;
        badge._goalImage = goal;
    });
}
