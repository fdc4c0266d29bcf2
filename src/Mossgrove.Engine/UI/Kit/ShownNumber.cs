namespace Mossgrove.Engine;

/// <summary>
/// A count shown as text every frame: the text ("N0", as the counters show it) is made again only when the
/// count changes, so an unchanged counter allocates nothing.
/// </summary>
public sealed class ShownNumber
{
    private readonly IFormatProvider? _format;
    private long _value = long.MinValue;
    private string _text = "";

    /// <param name="format">The culture that groups the digits; the current one when null.</param>
    public ShownNumber(IFormatProvider? format = null) => _format = format;

    public string Of(long value)
    {
        if (value != _value || _text.Length == 0)
        {
            _value = value;
            _text = value.ToString("N0", _format);
        }
        return _text;
    }
}
