using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A value against a maximum drawn by a picture that grows from its left edge, with an optional caption.</summary>
public sealed class SpriteProgressBar : SceneActor
{
    public Image _spriteRenderer = null!;
    public float _minSliderPercent;
    public float _maxSliderPercent = 1;
    public Label? _text;
    public ProgressBar.DataType _dataType = ProgressBar.DataType.INT;
    private float _value;
    private float _maxValue = 1;
    private float _fullWidth = -1;
    private string? _shownText;

    public float Value
    {
        get => _value;
        set
        {
            _value = value < 0 ? 0 : Math.Min(value, _maxValue);
            Redraw();
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Redraw();
        }
    }

    /// <summary>Scale s of the picture's width, moved left by half of what it lost, so that its left edge stays put.</summary>
    public void Redraw()
    {
        var r = _maxValue > 0 ? Math.Clamp(_value / _maxValue, 0, 1) : 0;
        var s = _minSliderPercent + (_maxSliderPercent - _minSliderPercent) * r;
        var box = _spriteRenderer.Box;
        if (_fullWidth < 0)
            _fullWidth = box.SizeDelta.X;
        // Sized rather than scaled, so that the picture's rounded ends keep their shape.
        box.SizeDelta = new Point2(_fullWidth * s, box.SizeDelta.Y);
        box.AnchoredPosition = new Point2(-(0.5f - 0.5f * s) * _fullWidth, box.AnchoredPosition.Y);
        _spriteRenderer.Enabled = s > 0;
        if (_text == null)
            return;
        var text = ProgressBar.ValueText(_dataType, _value) + " / " + ProgressBar.ValueText(_dataType, _maxValue);
        if (text != _shownText)
            _text.Text = _shownText = text;
    }
}
