using System.Globalization;

namespace Mossgrove.Engine;

/// <summary>A number that counts to its value (about half a second whatever the gap), shown with thousands separators.</summary>
public sealed class Counter : SceneActor
{
    private const float Seconds = 0.5f;
    private long _value;
    private double _shown;
    private double _speed;

    public Label Text { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    /// <summary>Replaces the number (for "Full" and the like) until the value is next set.</summary>
    public string? Override { get; set; }

    public long Value
    {
        get => _value;
        set
        {
            _value = value;
            _speed = Math.Abs(_value - _shown) / Seconds;
            Override = null;
        }
    }

    public long Shown => (long)Math.Round(_shown);

    public void SetImmediate(long value)
    {
        _value = value;
        _shown = value;
        Show();
    }

    protected internal override void Update()
    {
        if (_shown != _value)
        {
            var step = Math.Max(_speed, 1) * Clock.DeltaTime;
            _shown = _shown < _value ? Math.Min(_value, _shown + step) : Math.Max(_value, _shown - step);
        }
        Show();
    }

    private void Show()
    {
        if (Text != null)
            Text.Text = Override ?? _number.Of(Shown);
    }

    private readonly ShownNumber _number = new(CultureInfo.InvariantCulture);
}

/// <summary>A bar filled to a value 0..1, with an optional caption.</summary>
public sealed class ProgressBar : SceneActor
{
    private float _value;

    public Image Fill { get; set; } = null!;

    public Label Caption { get; set; } = null!;

    public float Value
    {
        get => _value;
        set
        {
            _value = Maths.Clamp01(float.IsNaN(value) ? 0 : value);
            if (Fill == null)
                return;
            Fill.Enabled = _value > 0;
            Fill.Box.AnchorMax = new Point2(_value, 1);
        }
    }

    /// <summary>Sets the fill to done/total (0 when the total is 0) and shows "done/total".</summary>
    public void SetProgress(int done, int total)
    {
        Value = total <= 0 ? 0 : done / (float)total;
        Caption.Text = FormattableString.Invariant($"{done}/{total}");
    }
}

/// <summary>A red count; hidden at zero.</summary>
public sealed class Badge : SceneActor
{
    private int _count;

    public Label Text { get; set; } = null!;

    public int Count
    {
        get => _count;
        set
        {
            _count = value;
            if (Text != null)
                Text.Text = value.ToString(CultureInfo.InvariantCulture);
            Node.SetActive(value > 0);
        }
    }
}
