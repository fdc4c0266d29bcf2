using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The camera's moves: limits, zoom and snaps.</summary>
public sealed partial class IdleScrolling
{
    public void MoveCamera(float dx, float dy)
    {
        Camera.Position = new Point2(Camera.Position.X - dx, Camera.Position.Y - dy);
        ClampCamera();
    }

    /// <summary>
    /// Keeps the view inside the map picture. The lower limit is tested first, so a view wider (or taller) than the map
    /// rests at the lower limit instead of flipping between the two.
    /// </summary>
    public void ClampCamera()
    {
        CalcCameraBoundsX();
        CalcCameraBoundsY();
        var p = Camera.Position;
        Camera.Position = new Point2(ClampLowFirst(p.X, MinPos.X, MaxPos.X), ClampLowFirst(p.Y, MinPos.Y, MaxPos.Y));
    }

    /// <summary>The map picture's centre in map units.</summary>
    public Point2 AreaCentre => IdleCamera.ToMapUnits(_scrollableArea.Rect.Center);

    /// <summary>The map picture's half extents in map units.</summary>
    public Point2 AreaExtents => _scrollableArea.Size / (2 * IdleCamera.PixelsPerUnit);

    public void CalcCameraBoundsX()
    {
        var half = AreaExtents.X - Camera.OrthographicSize * Camera.Aspect;
        MinPos.X = AreaCentre.X - half;
        MaxPos.X = AreaCentre.X + half;
    }

    public void CalcCameraBoundsY()
    {
        var half = AreaExtents.Y - Camera.OrthographicSize;
        MinPos.Y = AreaCentre.Y - half;
        MaxPos.Y = AreaCentre.Y + half;
    }

    // Limits that cross (a view wider than the map) hold the lower one, rather than sending every value above it to the
    // upper one, which would flip the camera between the two on each call.
    private static float ClampLowFirst(float value, float min, float max) => value < min || min > max ? min : value > max ? max : value;

    /// <summary>
    /// The size change of this frame: two fingers moving apart zoom in. A mouse has no second finger, so the wheel's
    /// notches stand for the pinch.
    /// </summary>
    public float CalcZoomAmount()
    {
        if (Input.TouchCount < 2)
            return Input.ScrollDelta * WheelZoomStep * Config.ZoomSensitivity;
        var t0 = Input.GetTouch(0);
        var t1 = Input.GetTouch(1);
        var now = (t1.Position - t0.Position).Length;
        var before = (t1.Position - t1.DeltaPosition - (t0.Position - t0.DeltaPosition)).Length;
        return (now - before) * Config.ZoomSensitivity * Clock.DeltaTime;
    }

    /// <summary>Zooms by a size change, between the zoom limits and never taller than the map.</summary>
    public void Zoom(float amount)
    {
        var start = IdleCamera.StartOrthoSize;
        var size = ClampLowFirst(Camera.OrthographicSize - amount, start / Config.MaxZoom, start / Config.MinZoom);
        Camera.OrthographicSize = Math.Min(size, AreaExtents.Y);
        ClampCamera();
    }

    /// <summary>The closest view the zoom allows, for presenting won skins.</summary>
    public void ZoomMax()
    {
        Camera.OrthographicSize = IdleCamera.StartOrthoSize / Config.MaxZoom;
        ClampCamera();
    }

    /// <summary>
    /// Glides the camera to a point of the map, clamped into the limits so the snap never ends outside the map. A later
    /// snap replaces the destination, and the earlier one's completion is dropped.
    /// </summary>
    public void SnapToPosition(Point2 position, Action? onSnapComplete)
    {
        _snapCompleteAction = onSnapComplete;
        CalcCameraBoundsX();
        CalcCameraBoundsY();
        _snapDestination = new Point3(ClampLowFirst(position.X, MinPos.X, MaxPos.X), ClampLowFirst(position.Y, MinPos.Y, MaxPos.Y), 0);
        _previousDelta = Point3.Zero;
        _momentum = Point2.Zero;
        _currentState = State.SNAP_TO_LOCATION;
    }

    public Point3 SnapDestination => _snapDestination;

    private void SnapStep()
    {
        var at = new Point3(Camera.Position.X, Camera.Position.Y, 0);
        var step = Config.SnapSpeed * Clock.DeltaTime;
        var to = _snapDestination - at;
        if (to.Length <= step)
        {
            Camera.Position = new Point2(_snapDestination.X, _snapDestination.Y);
            var done = _snapCompleteAction;
            _snapCompleteAction = null;
            _currentState = State.NONE;
            done?.Invoke();
            ClampCamera();
            return;
        }
        var next = at + to / to.Length * step;
        Camera.Position = new Point2(next.X, next.Y);
    }

    /// <summary>Where a node of the map lies, in map units.</summary>
    public Point2 MapPositionOf(SceneNode node) => IdleCamera.ToMapUnits(Camera.Map.WorldToLocal(node.Position));

    public void SnapTo(SceneNode node, Action? onSnapComplete = null) => SnapToPosition(MapPositionOf(node), onSnapComplete);

    /// <summary>Puts a point of the map in the middle of the view at once, within the limits.</summary>
    public void JumpTo(SceneNode node)
    {
        SnapTo(node);
        EndSnapAtOnce();
    }

    /// <summary>Puts a business's reward spot in the middle of the view at once, within the limits, as its snap would.</summary>
    public void JumpToBusinessReward(Business business)
    {
        SnapToBusinessReward(business);
        EndSnapAtOnce();
    }

    private void EndSnapAtOnce()
    {
        Camera.Position = new Point2(_snapDestination.X, _snapDestination.Y);
        _snapCompleteAction = null;
        _currentState = State.NONE;
    }

    public void SnapToDecoration(Decoration slot) => SnapTo(slot.ScrollLocation ?? slot.Node);

    /// <summary>The business's reward sits by its first slot.</summary>
    public void SnapToBusinessReward(Business business)
    {
        if (business.DecorateSlots.Count > 0)
            SnapToDecoration(business.DecorateSlots[0]);
        else
            SnapTo(business.Node);
    }

    public void SnapToDecorateBubble(Decoration slot)
    {
        if (slot.View?.DecorateBubble is { } bubble)
            SnapTo(bubble.Node);
        else
            SnapToDecoration(slot);
    }

    public void SnapToSkin(Skin skin) => SnapTo(skin.Node);

    public void SnapToStart(Action? onSnapComplete, bool overridePrevious)
    {
        if (IsSnapping && !overridePrevious)
            return;
        SnapToPosition(IdleCamera.StartPos, onSnapComplete);
    }
}
