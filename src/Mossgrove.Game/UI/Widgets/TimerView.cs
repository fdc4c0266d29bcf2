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
        if (days && _daysTimerText != null)
            _daysTimerText.Text = remaining.ToString(TIMESPAN_DAY_FORMAT, CultureInfo.InvariantCulture);
        else if (!days && _hoursTimerText != null)
            _hoursTimerText.Text = remaining.ToString(TIMESPAN_HOURS_FORMAT, CultureInfo.InvariantCulture);
    }

    public bool GreaterThanOneDayLeft(TimeSpan remaining) => remaining > TimeSpan.FromDays(1);
}
