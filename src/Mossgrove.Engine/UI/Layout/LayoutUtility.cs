/*
 * Resolves the minimum, preferred or flexible size of a box from the components on its node. The
 * three size getters go through Read, which lets the highest layout priority win, and floor the
 * result at zero. LinearLayout calls them for children whose size it controls.
 */
namespace Mossgrove.Engine;

/// <summary>Reads the sizes a node offers along an axis (0 = width, 1 = height), graphics included.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectBox box, int axis) => MathF.Max(0, Read(box, axis, 0, 0));

    /// <summary>
    /// Never below the minimum: a box offering minimum 50 and preferred 30 reports 50.
    /// </summary>
    public static float GetPreferredSize(RectBox box, int axis) =>
        MathF.Max(GetMinSize(box, axis), MathF.Max(0, Read(box, axis, 1, 0)));

    public static float GetFlexibleSize(RectBox box, int axis) => MathF.Max(0, Read(box, axis, 2, 0));

    public static bool Ignored(RectBox box) => box.Node.GetComponent<LayoutElement>() is { IgnoreLayout: true } e && e.IsActiveAndEnabled;

    private static float Read(RectBox box, int axis, int kind, float fallback)
    {
        var value = fallback;
        var best = int.MinValue;
        foreach (var c in box.Node.Components)
        {
            if (!c.IsActiveAndEnabled)
                continue;
            float v;
            int priority;
            if (c is ILayoutElement e)
            {
                if (e is LayoutElement { IgnoreLayout: true })
                    continue;
                v = (axis, kind) switch
                {
                    (0, 0) => e.MinWidth,
                    (0, 1) => e.PreferredWidth,
                    (0, _) => e.FlexibleWidth,
                    (_, 0) => e.MinHeight,
                    (_, 1) => e.PreferredHeight,
                    _ => e.FlexibleHeight,
                };
                priority = e.LayoutPriority;
            }
            else if (c is Graphic g && kind == 1)
            {
                var p = g.PreferredSize;
                v = axis == 0 ? p.X : p.Y;
                priority = 0;
            }
            else
            {
                continue;
            }
            // A negative value counts as no offer, as RawImage gives without a texture, so it
            // cannot displace another component's size even at a higher priority.
            if (v < 0)
                continue;
            // A higher priority replaces the value outright; equal priorities keep the larger, so
            // 40 and 60 both at 0 give 60.
            if (priority > best)
            {
                value = v;
                best = priority;
            }
            else if (priority == best && v > value)
            {
                value = v;
            }
        }
        return value;
    }
}
