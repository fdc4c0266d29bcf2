/*
 * Measures and places the children of a row or column, one axis at a time. Gather combines the
 * children's sizes into the totals held by LayoutGroup, and Place reads those totals back to share
 * out the room, so Gather must run before Place on the same axis; LayoutRebuilder keeps that
 * order. Both take each child's figures from ChildSizes, and the two sealed classes differ only in
 * IsVertical.
 */
namespace Mossgrove.Engine;

/// <summary>
/// Children in a row or a column with spacing. Controlling a child's size sets it from its offered sizes:
/// minimum when short of room, preferred when there is room, and the surplus shared by flexibility.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    public bool ForceExpandChildWidth { get; set; } = true;

    public bool ForceExpandChildHeight { get; set; } = true;

    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal() => Gather(0);

    public override void CalculateLayoutInputVertical() => Gather(1);

    public override void SetLayoutHorizontal() => Place(0);

    public override void SetLayoutVertical() => Place(1);

    private (float Min, float Preferred, float Flexible) ChildSizes(RectBox child, int axis)
    {
        var control = axis == 0 ? ControlChildWidth : ControlChildHeight;
        var expand = axis == 0 ? ForceExpandChildWidth : ForceExpandChildHeight;
        float min, preferred, flexible;
        if (!control)
        {
            // An uncontrolled child has no range to shrink in: its present size is both minimum
            // and preferred.
            min = preferred = axis == 0 ? child.Size.X : child.Size.Y;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // This applies to uncontrolled children too: their slot grows while they keep their own
        // size.
        if (expand)
            flexible = MathF.Max(flexible, 1);
        return (min, preferred, flexible);
    }

    private void Gather(int axis)
    {
        var padding = PaddingAlong(axis);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        // True for widths in a column and heights in a row, where the largest child decides; on
        // the other axis sizes add up.
        var across = IsVertical ^ (axis == 1);
        var children = RectChildren();
        foreach (var child in children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds spacing after each child, so the last one comes off: three children of 20
        // with spacing 5 and padding 10 total 80.
        if (!across && children.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        SetTotals(axis, totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    private void Place(int axis)
    {
        var size = axis == 0 ? Box.Rect.Width : Box.Rect.Height;
        var control = axis == 0 ? ControlChildWidth : ControlChildHeight;
        var alignment = AlignmentOn(axis);
        var across = IsVertical ^ (axis == 1);
        var children = RectChildren();
        if (across)
        {
            var inner = size - PaddingAlong(axis);
            foreach (var child in children)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // With size 100, inner 80, minimum 20 and preferred 50, the child gets 50, or 80
                // when flexible. A minimum above the inner room wins, and the child overhangs.
                var space = Maths.Clamp(inner, min, flexible > 0 ? size : preferred);
                var start = StartOffset(axis, space);
                if (control)
                    SetChildAlongAxis(child, axis, start, space);
                else
                    SetChildAlongAxis(child, axis, start + (space - Along(child, axis)) * alignment);
            }
            return;
        }
        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var flexMultiplier = 0f;
        var minToPreferred = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // With no flexibility to absorb the surplus, the whole block shifts by the alignment.
            // StartOffset adds the padding itself, so it is taken out here.
            if (TotalFlexible(axis) == 0)
                pos = StartOffset(axis, TotalPreferred(axis) - PaddingAlong(axis));
            else
                flexMultiplier = surplus / TotalFlexible(axis);
        }
        // Short of room, each child stands at the same fraction between its minimum and preferred
        // size: size 100 with totals 60 and 140 gives 0.5. Equal totals would divide by zero.
        if (TotalMin(axis) != TotalPreferred(axis))
            minToPreferred = Maths.Clamp01((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)));
        foreach (var child in children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = Maths.LerpUnclamped(min, preferred, minToPreferred) + flexible * flexMultiplier;
            if (control)
                SetChildAlongAxis(child, axis, pos, childSize);
            else
                SetChildAlongAxis(child, axis, pos + (childSize - Along(child, axis)) * alignment);
            // Advances by the slot rather than the child's own size, so children keep their places
            // whether or not they fill them.
            pos += childSize + Spacing;
        }
    }

    private static float Along(RectBox box, int axis) => axis == 0 ? box.Size.X : box.Size.Y;
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    protected override bool IsVertical => false;
}

/// <summary>Children stacked top to bottom.</summary>
public sealed class VerticalLayout : LinearLayout
{
    protected override bool IsVertical => true;
}
