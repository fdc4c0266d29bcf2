namespace Mossgrove.Engine;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill and a handle and dragged by the player. The value is
/// always clamped; a range of zero width has a normalised value of 0 rather than a division by zero.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1;
    private float _value;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the left (or bottom) to the value.</summary>
    public RectBox? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectBox? HandleRect { get; set; }

    public bool Vertical { get; set; }

    public bool WholeNumbers { get; set; }

    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }

    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }

    public float Value { get => _value; set => Set(value, true); }

    public float NormalizedValue
    {
        get => _max == _min ? 0 : Maths.Clamp01((_value - _min) / (_max - _min));
        set => Value = Maths.LerpUnclamped(_min, _max, Maths.Clamp01(value));
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float value, bool notify)
    {
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = Maths.Clamp(float.IsNaN(value) ? lo : value, lo, hi);
        if (WholeNumbers)
            v = Maths.RoundToInt(v);
        var changed = v != _value;
        _value = v;
        Place();
        if (changed && notify)
            OnValueChanged.Invoke(v);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Place();
    }

    private void Place()
    {
        var t = NormalizedValue;
        if (FillRect != null)
        {
            FillRect!.AnchorMin = Point2.Zero;
            FillRect.AnchorMax = Vertical ? new Point2(1, t) : new Point2(t, 1);
        }
        if (HandleRect != null)
        {
            var at = Vertical ? new Point2(0.5f, t) : new Point2(t, 0.5f);
            HandleRect!.AnchorMin = at;
            HandleRect.AnchorMax = at;
            HandleRect.AnchoredPosition = Point2.Zero;
        }
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable())
            SetFromPointer(e.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable())
            SetFromPointer(e.Position);
    }

    private void SetFromPointer(Point2 screen)
    {
        var box = Node.GetComponent<RectBox>();
        if (box is null || !box.ScreenToLocal(screen, out var local))
            return;
        var r = box.Rect;
        NormalizedValue = Vertical ? (r.Height > 0 ? (local.Y - r.Y) / r.Height : 0) : (r.Width > 0 ? (local.X - r.X) / r.Width : 0);
    }
}
