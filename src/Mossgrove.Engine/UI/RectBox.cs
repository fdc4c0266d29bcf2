using System.Numerics;

namespace Mossgrove.Engine;

/// <summary>
/// The placement of an interface node inside its parent's rectangle. Anchors (0..1 of the parent rect) fix
/// where the node's corners follow the parent; the size delta adds to the anchored span; the anchored position is
/// the pivot's offset from the anchor reference point. The node's local position is the truth, so tweens and
/// re-parenting (which keeps the world position) move a box like any node; a parent that resizes keeps each
/// child's anchored position.
/// </summary>
public sealed partial class RectBox : SceneActor
{
    private Point2 _anchorMin = new(0.5f, 0.5f);
    private Point2 _anchorMax = new(0.5f, 0.5f);
    private Point2 _pivot = new(0.5f, 0.5f);
    private Point2 _sizeDelta = new(100, 100);

    /// <summary>Set by a root canvas: its own fixed size in canvas units, whatever the anchors say.</summary>
    internal Point2? RootSize;

    public Point2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) Reshape(value, _anchorMax, _pivot, _sizeDelta); } }

    public Point2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) Reshape(_anchorMin, value, _pivot, _sizeDelta); } }

    public Point2 Pivot { get => _pivot; set { if (_pivot != value) Reshape(_anchorMin, _anchorMax, value, _sizeDelta); } }

    public Point2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) Reshape(_anchorMin, _anchorMax, _pivot, value); } }

    public Point2 AnchoredPosition
    {
        get => (Point2)Node.LocalPosition - AnchorReference();
        set
        {
            var reference = AnchorReference();
            Node.LocalPosition = new Point3(reference.X + value.X, reference.Y + value.Y, Node.LocalPosition.Z);
        }
    }

    /// <summary>The parent box, or null for a root.</summary>
    public RectBox? ParentBox => Node.Parent?.GetComponent<RectBox>();

    /// <summary>The parent's rectangle in the parent's local units.</summary>
    public RectF ParentRect => ParentBox?.Rect ?? default;

    public Point2 Size
    {
        get
        {
            if (RootSize is { } fixedSize)
                return fixedSize;
            var p = ParentRect;
            return new Point2(p.Width * (_anchorMax.X - _anchorMin.X) + _sizeDelta.X, p.Height * (_anchorMax.Y - _anchorMin.Y) + _sizeDelta.Y);
        }
    }

    /// <summary>The rectangle in local units; the pivot is the local origin.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The lower-left corner relative to the lower-left anchor (parent units).</summary>
    public Point2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var max = OffsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor (parent units).</summary>
    public Point2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Point2.One - _pivot);
        set
        {
            var min = OffsetMin;
            SetOffsets(min, value);
        }
    }

    private void SetOffsets(Point2 min, Point2 max)
    {
        Reshape(_anchorMin, _anchorMax, _pivot, max - min);
        AnchoredPosition = min + _sizeDelta * _pivot;
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) regardless of the anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var p = ParentRect;
        if (axis == 0)
            SizeDelta = new Point2(size - p.Width * (_anchorMax.X - _anchorMin.X), _sizeDelta.Y);
        else
            SizeDelta = new Point2(_sizeDelta.X, size - p.Height * (_anchorMax.Y - _anchorMin.Y));
    }

    public void SetSize(Point2 size)
    {
        SetSize(0, size.X);
        SetSize(1, size.Y);
    }

    /// <summary>Anchors to a point of the parent (0..1) with the pivot there too.</summary>
    public void AnchorAt(Point2 point)
    {
        var size = Size;
        Reshape(point, point, point, _sizeDelta);
        SetSize(size);
    }

    /// <summary>Fills the parent, inset by the given margins (negative margins overhang).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        Reshape(Point2.Zero, Point2.One, _pivot, _sizeDelta);
        SetOffsets(new Point2(left, bottom), new Point2(-right, -top));
    }

    private Point2 AnchorReference()
    {
        var p = ParentRect;
        var ax = _anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X;
        var ay = _anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y;
        return new Point2(p.X + p.Width * ax, p.Y + p.Height * ay);
    }

    /// <summary>
    /// Changes the box's shape keeping its own and all its descendants' anchored positions. Every anchored position
    /// is read before the change: a child that stretches with this box resizes with it, so reading a grandchild's
    /// afterwards would measure it against the child's new rectangle. The setters skip this when the value stands
    /// already: layouts set their sizes every frame, and a still screen then costs nothing.
    /// </summary>
    private void Reshape(Point2 anchorMin, Point2 anchorMax, Point2 pivot, Point2 sizeDelta)
    {
        if (Node is null)
        {
            (_anchorMin, _anchorMax, _pivot, _sizeDelta) = (anchorMin, anchorMax, pivot, sizeDelta);
            return;
        }
        var own = AnchoredPosition;
        var descendants = CaptureDescendants();
        (_anchorMin, _anchorMax, _pivot, _sizeDelta) = (anchorMin, anchorMax, pivot, sizeDelta);
        AnchoredPosition = own;
        Restore(descendants);
        Node.MarkCastChanged();
        LayoutRebuilder.MarkDirty(this);
    }

    internal void SetRootSize(Point2 size)
    {
        var descendants = CaptureDescendants();
        RootSize = size;
        _pivot = new Point2(0.5f, 0.5f);
        Restore(descendants);
        Node.MarkCastChanged();
        LayoutRebuilder.MarkDirty(this);
    }

    // Lists handed back after each reshape, so that a layout pass that resizes boxes allocates nothing.
    [ThreadStatic]
    private static Stack<List<(RectBox Box, Point2 Anchored)>>? _spareLists;

    private List<(RectBox Box, Point2 Anchored)> CaptureDescendants()
    {
        var list = _spareLists is { Count: > 0 } spare ? spare.Pop() : new List<(RectBox, Point2)>(8);
        Capture(Node, list);
        return list;
    }

    private static void Capture(SceneNode node, List<(RectBox Box, Point2 Anchored)> list)
    {
        foreach (var child in node.Children)
        {
            // A child without a box ends the chain: its own children measure against nothing that changes.
            if (child.GetComponent<RectBox>() is not { } box)
                continue;
            list.Add((box, box.AnchoredPosition));
            Capture(child, list);
        }
    }

    private static void Restore(List<(RectBox Box, Point2 Anchored)> descendants)
    {
        foreach (var (box, anchored) in descendants)
            box.AnchoredPosition = anchored;
        descendants.Clear();
        (_spareLists ??= new()).Push(descendants);
    }
}
