using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// The plate under a business: its name, and its level once open. A plate that would stand under the map's column
/// of buttons slides along to the column's left, so that the name stays readable at the view's edge; a plate that
/// would have to leave its business far behind fades out instead, since the business is then mostly out of view.
/// </summary>
public sealed class BusinessNamePlate : SceneActor
{
    // Screen pixels kept between a slid plate and the column.
    private const float Clearance = 12;

    // The farthest slide and the span over which a plate pushed past it fades, as shares of its width.
    private const float MaxSlide = 0.7f, FadeSpan = 0.2f;

    public Business? _business;
    public Label? _name;
    public Label? _level;
    private int _shownLevel = -1;
    private RectBox? _box;
    private UiGroup? _group;
    private float _restX = float.NaN;

    /// <summary>How much of the plate shows: 1 unless it fades beside the column.</summary>
    public float Shown => _group?.Alpha ?? 1;

    /// <summary>How far the plate stands left of its place under the business, in its own units.</summary>
    public float Slide => _box == null || float.IsNaN(_restX) ? 0 : _restX - _box.AnchoredPosition.X;

    protected override void LateUpdate()
    {
        _box ??= Node.GetComponent<RectBox>();
        if (_box == null)
            return;
        _group ??= Node.GetComponent<UiGroup>() ?? Node.AddComponent<UiGroup>();
        if (float.IsNaN(_restX))
            _restX = _box.AnchoredPosition.X;
        var shown = _box.ScreenBounds;
        var scale = _box.Size.X > 0 ? shown.Width / _box.Size.X : 0;
        if (scale <= 0)
            return;
        // Where the plate would stand unslid, on the screen.
        var rest = new RectF(shown.X + Slide * scale, shown.Y, shown.Width, shown.Height);
        var slide = 0f;
        if (PrizeScreen.Instance is { } column && column.TryGetColumnBounds(out var buttons)
            && rest.Y < buttons.YMax && rest.YMax > buttons.Y && rest.XMax > buttons.X - Clearance && rest.X < buttons.XMax)
            slide = (rest.XMax - (buttons.X - Clearance)) / scale;
        var width = _box.Size.X;
        var x = _restX - MathF.Min(slide, width * MaxSlide);
        if (_box.AnchoredPosition.X != x)
            _box.AnchoredPosition = new Point2(x, _box.AnchoredPosition.Y);
        _group.Alpha = 1 - Maths.Clamp01((slide - width * MaxSlide) / (width * FadeSpan));
    }

    protected override void Update()
    {
        if (_business == null || _level == null)
            return;
        var level = _business.GetCurrentUpgradeLevel();
        if (level == _shownLevel)
            return;
        _shownLevel = level;
        _level.Text = level == 0 ? "Closed" : string.Format(CultureInfo.InvariantCulture, "Level {0}", level);
    }
}
