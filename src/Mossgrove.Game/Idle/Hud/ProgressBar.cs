using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A value against a maximum, drawn as a bar with an optional "value / maximum" caption.</summary>
public sealed class ProgressBar : SceneActor
{
    public enum DataType
    {
        FLOAT = 0,
        INT = 1,
    }

    public Engine.ProgressBar? _slider;
    public float _minSliderPercent;
    public float _maxSliderPercent = 1;
    public Label? _text;
    public DataType _dataType = DataType.INT;
    private float _value;
    private float _maxValue = 1;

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

    public void Redraw()
    {
        var r = _maxValue > 0 ? Math.Clamp(_value / _maxValue, 0, 1) : 0;
        if (_slider != null)
            _slider.Value = _minSliderPercent + (_maxSliderPercent - _minSliderPercent) * r;
        if (_text != null)
            _text.Text = ValueText(_value) + " / " + ValueText(_maxValue);
    }

    public string ValueText(float value) => ValueText(_dataType, value);

    /// <summary>Whole values rounded half to even, others in their own digits.</summary>
    public static string ValueText(DataType type, float value) => type == DataType.INT
        ? ((int)Math.Round(value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture)
        : value.ToString(CultureInfo.InvariantCulture);
}
