/*
 * Converts between the content's position and a 0..1 scroll value, and moves the content once a
 * drag lets go. Bounds measures content and viewport in one space; the normalised position and
 * OffsetFor, which finds the gap at an edge, both build on it. Each frame LateUpdate either
 * springs or coasts the content by Velocity or, while a drag holds it, samples Velocity from its
 * movement. It ends by raising OnValueChanged and storing the position in _previous, which
 * OnEndDrag also reads.
 */
namespace Mossgrove.Engine;

/// <summary>Bounds, normalised position and the per-frame motion after a drag.</summary>
public partial class ScrollView
{
    /// <summary>0..1 on each axis: 0 shows the left or bottom end of the content, 1 the right or top end.</summary>
    public Point2 NormalizedPosition
    {
        get
        {
            var (content, view) = Bounds();
            return new Point2(Normal(content.X, content.Width, view.X, view.Width), Normal(content.Y, content.Height, view.Y, view.Height));
        }
        set
        {
            if (Content == null)
                return;
            var (content, view) = Bounds();
            // With a view of 100 at 0 and content of 300, a value of 0.25 puts the content's near
            // edge at -50. The value is not clamped, so one outside 0..1 aims past an edge.
            var target = new Point2(view.X - value.X * (content.Width - view.Width), view.Y - value.Y * (content.Height - view.Height));
            // An axis whose content fits in the view has nothing to scroll and stays put.
            var move = new Point2(content.Width > view.Width ? target.X - content.X : 0, content.Height > view.Height ? target.Y - content.Y : 0);
            SetContentPosition(Content!.AnchoredPosition + move);
            Velocity = Point2.Zero;
        }
    }

    public float HorizontalNormalizedPosition { get => NormalizedPosition.X; set => NormalizedPosition = NormalizedPosition with { X = value }; }

    public float VerticalNormalizedPosition { get => NormalizedPosition.Y; set => NormalizedPosition = NormalizedPosition with { Y = value }; }

    /// <summary>
    /// Content that fits has no range to divide by, so it reads as 0, or as 1 when it starts before
    /// the view does.
    /// </summary>
    private static float Normal(float contentMin, float contentSize, float viewMin, float viewSize) =>
        contentSize <= viewSize + 1e-3f ? (viewMin > contentMin + 1e-3f ? 1 : 0) : (viewMin - contentMin) / (contentSize - viewSize);

    /// <summary>The content's and the viewport's rectangles in the content parent's units.</summary>
    private (RectF Content, RectF View) Bounds()
    {
        var parent = Content?.ParentBox ?? ViewBox;
        var view = ViewBox;
        // Asked for every frame, so the corners are taken one by one rather than as an array.
        var r = view.Rect;
        var min = new Point2(float.PositiveInfinity, float.PositiveInfinity);
        var max = new Point2(float.NegativeInfinity, float.NegativeInfinity);
        for (var i = 0; i < 4; i++)
        {
            // Corners run round the rectangle; taking the extremes of all four gives an upright
            // box even if the viewport is rotated relative to the parent.
            var corner = parent.WorldToLocal(view.LocalToWorld(new Point2(i < 2 ? r.X : r.XMax, i is 1 or 2 ? r.YMax : r.Y)));
            min = new Point2(MathF.Min(min.X, corner.X), MathF.Min(min.Y, corner.Y));
            max = new Point2(MathF.Max(max.X, corner.X), MathF.Max(max.Y, corner.Y));
        }
        var viewRect = RectF.FromMinMax(min, max);
        // Equal rectangles make the normalised position 0 and leave no gap to close.
        if (Content == null)
            return (viewRect, viewRect);
        var c = Content!.Rect;
        var p = (Point2)Content.Node.LocalPosition;
        var scale = Content.Node.LocalScale;
        var contentRect = new RectF(p.X + c.X * scale.X, p.Y + c.Y * scale.Y, c.Width * scale.X, c.Height * scale.Y);
        return (contentRect, viewRect);
    }

    /// <summary>How far the content must move, after moving it by <paramref name="delta"/>, to cover the viewport again.</summary>
    private Point2 OffsetFor(Point2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted)
            return Point2.Zero;
        var (content, view) = Bounds();
        // Content smaller than the view is held as if it filled the view, about its pivot.
        var pivot = Content?.Pivot ?? new Point2(0.5f, 0.5f);
        float Axis(float cMin, float cSize, float vMin, float vSize, float d, float pv)
        {
            if (cSize < vSize)
            {
                // Content of 40 with pivot 0.5 in a view of 100 rests at 30: 30 - 60 * 0.5 = 0, so
                // no offset.
                cMin -= (vSize - cSize) * pv;
                cSize = vSize;
            }
            var min = cMin + d;
            var max = min + cSize;
            // In a view from 0 to 100, content of 300 starting at 20 returns -20; starting at -230
            // it ends at 70 and returns 30. The tolerance keeps rounding error from counting as a
            // gap.
            if (min > vMin + 1e-3f)
                return vMin - min;
            if (max < vMin + vSize - 1e-3f)
                return vMin + vSize - max;
            return 0;
        }
        return new Point2(
            Horizontal ? Axis(content.X, content.Width, view.X, view.Width, delta.X, pivot.X) : 0,
            Vertical ? Axis(content.Y, content.Height, view.Y, view.Height, delta.Y, pivot.Y) : 0);
    }

    protected internal override void LateUpdate()
    {
        if (Content == null)
            return;
        var dt = Clock.UnscaledDeltaTime;
        var position = Content!.AnchoredPosition;
        var offset = OffsetFor(Point2.Zero);
        if (!_dragging && (offset != Point2.Zero || Velocity != Point2.Zero))
        {
            var v = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var speed = axis == 0 ? v.X : v.Y;
                var pos = axis == 0 ? position.X : position.Y;
                // Beyond an edge the spring takes over from inertia, starting from the current
                // speed so the motion stays continuous.
                if (Movement == ScrollMovement.Elastic && off != 0)
                {
                    pos = SmoothDamp(pos, pos + off, ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the slowdown independent of frame rate. Decay
                    // alone would never reach zero, hence the cut-off below.
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                    pos += speed * dt;
                }
                else
                {
                    speed = 0;
                }
                if (axis == 0) { position.X = pos; v.X = speed; } else { position.Y = pos; v.Y = speed; }
            }
            Velocity = v;
            // The offset is measured for the planned position, so the content is never placed past
            // the edge first.
            if (Movement == ScrollMovement.Clamped)
                position += OffsetFor(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        var now = Content.AnchoredPosition;
        if (_dragging && Inertia && dt > 0 && _hasPrevious)
        {
            var fresh = (now - _previous) / dt;
            // Blending evens out jerky pointer movement: from rest, 10 units in 0.02 s is 500 per
            // second, weighted 0.2, giving 100.
            Velocity = Point2.Lerp(Velocity, fresh, dt * 10);
        }
        // Comparing with the last frame reports drags, wheel steps and code changes alike, at most
        // once per frame.
        if (_hasPrevious && now != _previous)
            OnValueChanged.Invoke(NormalizedPosition);
        // Stores the position read before the listeners ran, so a move made by a listener is
        // reported next frame.
        _previous = now;
        _hasPrevious = true;
    }

    /// <summary>A critically damped approach to a target, reaching it in about <paramref name="smoothTime"/> seconds.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // True when the step passed the target from either side: from 0 towards 10, a result of 12
        // is cut to 10 and the speed dropped.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }
}
