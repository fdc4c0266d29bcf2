namespace Mossgrove.Match3;

/// <summary>
/// A count shown as text every frame: the text ("N0", as the counters show it) is made again only when the
/// count changes, so an unchanged counter allocates nothing.
/// </summary>
public sealed class ShownNumber
{
    private int _value = int.MinValue;
    private string _text = "";

    public string Of(int value)
    {
        if (value != _value || _text.Length == 0)
        {
            _value = value;
            _text = value.ToString("N0");
        }
        return _text;
    }
}
