using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// What the grove's bars share: a value held within 0 and a maximum, drawn as a fraction between two limits, and a
/// "value / maximum" caption in whole numbers or in the value's own digits.
/// </summary>
public abstract class ValueBar : SceneActor
{
    public enum DataType
    {
        FLOAT = 0,
        INT = 1,
    }

    public float _minSliderPercent;
    public float _maxSliderPercent = 1;
    public Label? _text;
    public DataType _dataType = DataType.INT;
    private float _value;
    private float _maxValue = 1;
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

    public void Redraw()
    {
        var r = _maxValue > 0 ? Math.Clamp(_value / _maxValue, 0, 1) : 0;
        Draw(_minSliderPercent + (_maxSliderPercent - _minSliderPercent) * r);
        if (_text == null)
            return;
        var text = ValueText(_value) + " / " + ValueText(_maxValue);
        if (text != _shownText)
            _text.Text = _shownText = text;
    }

    /// <summary>Draws the fraction shown, already placed between the two limits.</summary>
    protected abstract void Draw(float fraction);

    public string ValueText(float value) => ValueText(_dataType, value);

    /// <summary>Whole values rounded half to even, others in their own digits.</summary>
    public static string ValueText(DataType type, float value) => type == DataType.INT
        ? ((int)Math.Round(value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture)
        : value.ToString(CultureInfo.InvariantCulture);
}
