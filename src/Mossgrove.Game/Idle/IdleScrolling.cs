using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// Moves the map under its view: snaps a point of the map to the view's centre, eased by the snap speed and held inside
/// the map's edges (a map narrower than the view stays at its lower limit). Enabled while the map is shown.
/// </summary>
public class IdleScrolling : SceneActor
{
    public RectBox? View;
    public RectBox? Map;
    private Point2? _target;

    public ScrollSettings Settings => IdleGame.Configuration.ScrollSettings;

    public bool IsSnapping => _target is not null;

    /// <summary>Brings a point of the map to the middle of the view.</summary>
    public void SnapTo(SceneNode point)
    {
        if (View is null || Map is null)
            return;
        var local = Map.Node.WorldToLocal(point.Position);
        _target = Clamp(-local);
    }

    /// <summary>Puts a point of the map in the middle of the view at once.</summary>
    public void JumpTo(SceneNode point)
    {
        SnapTo(point);
        if (_target is { } target && Map is not null)
            Map.AnchoredPosition = target;
        _target = null;
    }

    public void SnapToBusinessReward(Business business) =>
        SnapTo(business.BusinessView?.RewardView?.Node ?? business.Node);

    public void SnapToDecoration(Decoration slot) => SnapTo(slot.ScrollLocation ?? slot.Node);

    public void SnapToDecorateBubble(Decoration slot) => SnapTo(slot.View?.DecorateBubble?.Node ?? slot.ScrollLocation ?? slot.Node);

    /// <summary>The widest view of the map the zoom allows.</summary>
    public void ZoomMax()
    {
        if (Map is null)
            return;
        var scale = Math.Clamp(Settings.MaxZoom, Settings.MinZoom, Settings.MaxZoom);
        Map.Node.LocalScale = new Point3(scale, scale, 1);
    }

    /// <summary>A tap on a business reaches the map's current state; only the prize screen takes it.</summary>
    public void HandleClick(Business business)
    {
        if (!Enabled || IdleGame.Instance?.StateMachine?.CurrentState is not PrizeScreenIdleState prize)
            return;
        prize.OnBusinessTapped(business);
    }

    protected override void Update()
    {
        if (_target is not { } target || Map is null)
            return;
        var at = Map.AnchoredPosition;
        var step = Math.Min(1, Settings.SnapSpeed * Clock.UnscaledDeltaTime * 0.25f);
        var next = at + (target - at) * step;
        if ((target - next).Length < 1)
        {
            next = target;
            _target = null;
        }
        Map.AnchoredPosition = next;
    }

    // Positions of the map's centre against the view's centre that keep the view inside the map.
    private Point2 Clamp(Point2 wanted)
    {
        var scale = Map!.Node.LocalScale.X;
        var half = (Map.Size * scale - View!.Size) / 2;
        return new Point2(ClampAxis(wanted.X * scale, half.X), ClampAxis(wanted.Y * scale, half.Y));
    }

    private static float ClampAxis(float value, float half) => half <= 0 ? -half : Math.Clamp(value, -half, half);
}
