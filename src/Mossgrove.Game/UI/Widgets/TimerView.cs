using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Time left: "2d 5h" beyond a day, "05:03:09" within one; a time past reads as none left.</summary>
public sealed class TimerView : SceneActor
{
    public const string TIMESPAN_DAY_FORMAT = @"d\d\ h\h";
    public const string TIMESPAN_HOURS_FORMAT = @"hh\:mm\:ss";

    private Label? _hours;
    private Label? _days;

    public Label? _hoursTimerText { get => _hours; set { _hours = value; _shownSeconds = -1; } }

    public Label? _daysTimerText { get => _days; set { _days = value; _shownSeconds = -1; } }

    /// <summary>The time left as the player reads it (the label on show).</summary>
    public string ShownText => (_shownDays ? _daysTimerText : _hoursTimerText)?.Text ?? "";

    // The whole seconds last shown: screens call this every frame, and the text changes once a second at most.
    private long _shownSeconds = -1;
    private bool _shownDays;

    public void UpdateTimerText(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero)
            remaining = TimeSpan.Zero;
        var days = GreaterThanOneDayLeft(remaining);
        var seconds = remaining.Ticks / TimeSpan.TicksPerSecond;
        if (seconds == _shownSeconds && days == _shownDays)
            return;
        _shownSeconds = seconds;
        _shownDays = days;
        _daysTimerText?.Node.SetActive(days);
        _hoursTimerText?.Node.SetActive(!days);
        var label = days ? _daysTimerText : _hoursTimerText;
        if (label == null)
            return;
        label.Text = remaining.ToString(days ? TIMESPAN_DAY_FORMAT : TIMESPAN_HOURS_FORMAT, CultureInfo.InvariantCulture);
        MakeDigitsAhead(label);
    }

    // The shown text with each digit as a 0, when its digits were last made ahead.
    private string _digitsAheadOf = "";

    /// <summary>
    /// The glyphs of every digit, at the size the label shows its text at, made the first time a text of that shape
    /// shows: a countdown shows a digit it has not shown before every few seconds of its first minute, and each new
    /// glyph changed its glyph page, which was then put on the card again and the whole window drawn again for it.
    /// Its digits are all as wide, so each text of the same shape takes the same size in the label's box.
    /// </summary>
    private void MakeDigitsAhead(Label label)
    {
        var shape = WithDigits(label.Text, '0');
        if (shape == _digitsAheadOf || !World.Current.IsDrawn)
            return;
        _digitsAheadOf = shape;
        for (var digit = '0'; digit <= '9'; digit++)
            label.MakeGlyphsAhead(WithDigits(label.Text, digit));
    }

    private static string WithDigits(string text, char digit) =>
        string.Create(text.Length, (text, digit), static (chars, s) =>
        {
            for (var i = 0; i < chars.Length; i++)
                chars[i] = char.IsAsciiDigit(s.text[i]) ? s.digit : s.text[i];
        });

    public bool GreaterThanOneDayLeft(TimeSpan remaining) => remaining > TimeSpan.FromDays(1);
}
