namespace Mossgrove.Engine;

/// <summary>Padding in canvas units; negative values let children overhang the box.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);

    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;
}

/// <summary>
/// Places its active children (those not ignoring layout). Switched off, it leaves them where they are.
/// Child positions are measured from the top-left corner inside the padding.
/// </summary>
public abstract class LayoutGroup : SceneActor, ILayoutElement, ILayoutController
{
    private readonly float[] _min = new float[2];
    private readonly float[] _preferred = new float[2];
    private readonly float[] _flexible = new float[2];

    public Padding Padding { get; set; }

    public UiAlignment ChildAlignment { get; set; } = UiAlignment.TopLeft;

    public RectBox Box => Node.GetComponent<RectBox>() ?? Node.AddComponent<RectBox>();

    public float MinWidth => _min[0];
    public float PreferredWidth => _preferred[0];
    public float FlexibleWidth => _flexible[0];
    public float MinHeight => _min[1];
    public float PreferredHeight => _preferred[1];
    public float FlexibleHeight => _flexible[1];
    public int LayoutPriority => 0;

    protected internal override void OnEnable() => LayoutRebuilder.MarkDirty(null);

    protected internal override void OnDisable() => LayoutRebuilder.MarkDirty(null);

    // Refilled by each call, so that laying out allocates nothing; a caller reads it before asking again.
    private readonly List<RectBox> _rectChildren = new();

    protected List<RectBox> RectChildren()
    {
        var list = _rectChildren;
        list.Clear();
        foreach (var child in Node.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed)
                continue;
            var box = child.GetComponent<RectBox>();
            if (box is not null && !LayoutUtility.Ignored(box))
                list.Add(box);
        }
        return list;
    }

    /// <summary>A fingerprint of which children take part, so additions and removals trigger a layout.</summary>
    internal int ChildShape()
    {
        var hash = new HashCode();
        foreach (var child in Node.Children)
        {
            hash.Add(child.InstanceId);
            hash.Add(child.ActiveSelf);
        }
        return hash.ToHashCode();
    }

    public abstract void CalculateLayoutInputHorizontal();

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        _min[axis] = min;
        _preferred[axis] = preferred;
        _flexible[axis] = flexible;
    }

    protected float TotalMin(int axis) => _min[axis];

    protected float TotalPreferred(int axis) => _preferred[axis];

    protected float TotalFlexible(int axis) => _flexible[axis];

    protected float PaddingAlong(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>0 for left/top, 0.5 centre, 1 right/bottom.</summary>
    protected float AlignmentOn(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where a block of the given size (padding excluded) starts along an axis, by the child alignment.</summary>
    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        var required = requiredWithoutPadding + PaddingAlong(axis);
        var surplus = Box.Rect.Size.X * (1 - axis) + Box.Rect.Size.Y * axis - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOn(axis);
    }

    /// <summary>Places a child at <paramref name="pos"/> from the top-left corner along an axis, sizing it when asked.</summary>
    protected static void SetChildAlongAxis(RectBox child, int axis, float pos, float? size = null)
    {
        var top = new Point2(0, 1);
        if (child.AnchorMin != top || child.AnchorMax != top)
        {
            var keep = child.Size;
            child.AnchorMin = top;
            child.AnchorMax = top;
            child.SetSize(keep);
        }
        if (size is { } s)
            child.SetSize(axis, s);
        var actual = axis == 0 ? child.Size.X : child.Size.Y;
        var anchored = child.AnchoredPosition;
        if (axis == 0)
            anchored.X = pos + actual * child.Pivot.X;
        else
            anchored.Y = -pos - actual * (1 - child.Pivot.Y);
        child.AnchoredPosition = anchored;
    }
}
