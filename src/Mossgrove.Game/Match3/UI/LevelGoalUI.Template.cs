/*
 * Lays out the goal widget, whose red piece only fills the picture until Show sets the goal's
 * sprite.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class LevelGoalUI
{
    public static Template<LevelGoalUI> Template { get; } = new("GoalWidget", (node, ui) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(150, 150);
        ui._goalImage = HudKit.Picture(node, "pieces/red", new Point2(118, 118), new Point2(-8, 10), "Image", ImageType.Simple);
        ui._text = HudKit.Text(node, "Count", new Point2(110, 64), new Point2(46, -46), HudKit.CountSize);
        // Shares the count's lower right corner, since ShowRemaining shows only one of them.
        ui._checkmark = HudKit.Picture(node, "hud/checkmark", new Point2(64, 68), new Point2(46, -44), "Checkmark", ImageType.Simple);
    });
}
