using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// Keeps a label under a business (its name plate, its bar toward opening) readable: a label that would run past a
/// side of the map's view, or stand under the map's column of buttons, slides along until it is clear; one that would
/// have to leave its business far behind fades out instead, since the business is then mostly out of view.
/// </summary>
public sealed class BusinessLabelPlacement : SceneActor
{
    // Screen pixels kept between a slid label and the column or the view's side.
    private const float Clearance = 12;

    // The farthest slide and the span over which a label pushed past it fades, as shares of its width.
    private const float MaxSlide = 0.7f, FadeSpan = 0.2f;

    private RectBox? _box;
    private UiGroup? _group;
    private float _restX = float.NaN;

    /// <summary>How much of the label shows: 1 unless it fades at the view's side or beside the column.</summary>
    public float Shown => _group?.Alpha ?? 1;

    /// <summary>How far the label stands left of its place under the business (right of it when negative), in its own units.</summary>
    public float Slide => _box == null || float.IsNaN(_restX) ? 0 : _restX - _box.AnchoredPosition.X;

    protected override void LateUpdate()
    {
        _box ??= Node.GetComponent<RectBox>();
        if (_box == null || IdleCamera.Instance is not { } camera)
            return;
        _group ??= Node.GetComponent<UiGroup>() ?? Node.AddComponent<UiGroup>();
        if (float.IsNaN(_restX))
            _restX = _box.AnchoredPosition.X;
        var shown = _box.ScreenBounds;
        var scale = _box.Size.X > 0 ? shown.Width / _box.Size.X : 0;
        if (scale <= 0)
            return;
        // Where the label would stand unslid, and the span of the view it may use at its height.
        var rest = new RectF(shown.X + Slide * scale, shown.Y, shown.Width, shown.Height);
        var view = camera.View.ScreenBounds;
        var left = view.X + Clearance;
        var right = view.XMax - Clearance;
        // At the column's height the label must end left of it, even one whose place is right of the column: slid
        // into the view it would come to rest under the buttons.
        if (PrizeScreen.Instance is { } column && column.TryGetColumnBounds(out var buttons)
            && rest.Y < buttons.YMax && rest.YMax > buttons.Y)
            right = MathF.Min(right, buttons.X - Clearance);
        var slide = rest.XMax > right ? (rest.XMax - right) / scale : rest.X < left ? (rest.X - left) / scale : 0;
        var width = _box.Size.X;
        var x = _restX - Maths.Clamp(slide, -width * MaxSlide, width * MaxSlide);
        // Less than a unit is not worth a frame: the column's captions wobble by a fraction as their buttons bounce.
        if (MathF.Abs(_box.AnchoredPosition.X - x) >= 1 || (x == _restX && _box.AnchoredPosition.X != x))
            _box.AnchoredPosition = new Point2(x, _box.AnchoredPosition.Y);
        _group.Alpha = 1 - Maths.Clamp01((MathF.Abs(slide) - width * MaxSlide) / (width * FadeSpan));
    }
}
