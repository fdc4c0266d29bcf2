namespace Mossgrove.Engine;

public enum ScrollMovement
{
    Unrestricted,
    /// <summary>Content can be pulled past its edges and springs back.</summary>
    Elastic,
    Clamped,
}

/// <summary>
/// Content moved inside a clipping viewport by dragging and the wheel, with inertia that slows by
/// <see cref="DecelerationRate"/> per second and elastic edges. The drag handlers are virtual so a screen
/// can take the drag over (snapping pages, or passing it to an outer scroll view).
/// </summary>
public partial class ScrollView : SceneActor, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Point2 _pointerStart;
    private Point2 _contentStart;
    private Point2 _previous;
    private bool _dragging;
    private bool _hasPrevious;

    public RectBox? Content { get; set; }

    /// <summary>The clipping window; the scroll view's own box when unset.</summary>
    public RectBox? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back into place.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60;

    /// <summary>Content speed in canvas units per second.</summary>
    public Point2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    public UiEvent<Point2> OnValueChanged { get; } = new();

    public RectBox ViewBox => Viewport ?? Node.GetComponent<RectBox>() ?? Node.AddComponent<RectBox>();

    public virtual void OnInitializePotentialDrag(PointerEventData e) => Velocity = Point2.Zero;

    public virtual void OnBeginDrag(PointerEventData e)
    {
        // Measured from the press, not from where the drag was recognised: a fast flick, or a slow frame, can carry
        // the pointer far past the threshold before the drag begins, and the content must still follow all of it.
        if (Content == null || !IsActiveAndEnabled || !LocalPointer(e.PressPosition, out _pointerStart))
            return;
        _contentStart = Content!.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content == null || !LocalPointer(e.Position, out var local))
            return;
        var position = _contentStart + (local - _pointerStart);
        var offset = OffsetFor(position - Content!.AnchoredPosition);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = ViewBox.Rect.Size;
            if (offset.X != 0)
                position.X -= Rubber(offset.X, view.X);
            if (offset.Y != 0)
                position.Y -= Rubber(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData e)
    {
        // The move that came with the release counts toward the speed as each frame's move does while held: a flick
        // that began and ended within one reading carries on with the list's inertia.
        if (_dragging && Inertia && Content != null && _hasPrevious && Clock.UnscaledDeltaTime is var dt and > 0 && Content.AnchoredPosition != _previous)
            Velocity = Point2.Lerp(Velocity, (Content.AnchoredPosition - _previous) / dt, dt * 10);
        _dragging = false;
    }

    public virtual void OnScroll(PointerEventData e)
    {
        if (Content == null || !IsActiveAndEnabled)
            return;
        var delta = e.ScrollDelta * ScrollSensitivity;
        // Wheel away from the player shows what lies above: the content moves down.
        var step = Vertical ? new Point2(0, -delta.Y) : new Point2(delta.Y, 0);
        var position = Content!.AnchoredPosition + step;
        if (Movement == ScrollMovement.Clamped)
            position += OffsetFor(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    public void StopMovement() => Velocity = Point2.Zero;

    private bool LocalPointer(Point2 screen, out Point2 local)
    {
        var parent = Content?.ParentBox ?? ViewBox;
        return parent.ScreenToLocal(screen, out local);
    }

    private static float Rubber(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(viewSize, 1) + 1)) * MathF.Max(viewSize, 1) * MathF.Sign(overStretching);

    protected void SetContentPosition(Point2 position)
    {
        if (Content == null)
            return;
        var current = Content!.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position == current)
            return;
        Content.AnchoredPosition = position;
    }
}
