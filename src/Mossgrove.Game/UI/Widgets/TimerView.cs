using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Time left: "2d 5h" beyond a day, "05:03:09" within one; a time past reads as none left.</summary>
public sealed class TimerView : SceneActor
{
    public const string TIMESPAN_DAY_FORMAT = @"d\d\ h\h";
    public const string TIMESPAN_HOURS_FORMAT = @"hh\:mm\:ss";

    public Label? _hoursTimerText { get; set; }

    public Label? _daysTimerText { get; set; }

    public void UpdateTimerText(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero)
            remaining = TimeSpan.Zero;
        var days = GreaterThanOneDayLeft(remaining);
        _daysTimerText?.Node.SetActive(days);
        _hoursTimerText?.Node.SetActive(!days);
        if (days && _daysTimerText != null)
            _daysTimerText.Text = remaining.ToString(TIMESPAN_DAY_FORMAT, CultureInfo.InvariantCulture);
        else if (!days && _hoursTimerText != null)
            _hoursTimerText.Text = remaining.ToString(TIMESPAN_HOURS_FORMAT, CultureInfo.InvariantCulture);
    }

    public bool GreaterThanOneDayLeft(TimeSpan remaining) => remaining > TimeSpan.FromDays(1);
}
