using System.Numerics;
using Mossgrove.Engine;

namespace Mossgrove.Core;

// Interface measures: the canvas an element belongs to, and a box's position seen from another box.
public static partial class Utilities
{
    /// <summary>The first canvas on the node or, walking up, on its ancestors; null when none.</summary>
    public static Canvas? GetCanvas(SceneNode node) => node.GetComponentInParent<Canvas>();

    /// <summary>
    /// Where <paramref name="from"/> sits in the local space of <paramref name="to"/>, through the surface:
    /// each box's pivot offset is added on the way out and taken off on the way in.
    /// </summary>
    public static Point2 SwitchToRectTransform(RectBox from, RectBox to)
    {
        Point2 world = from.Node.Position;
        var screen = (Point2)Vector2.Transform(world, from.WorldToScreen()) + PivotOffset(from);
        to.ScreenToLocal(screen, out var local);
        return local - PivotOffset(to);
    }

    private static Point2 PivotOffset(RectBox box) =>
        new(box.Width * box.Pivot.X + box.Rect.X, box.Height * box.Pivot.Y + box.Rect.Y);
}
