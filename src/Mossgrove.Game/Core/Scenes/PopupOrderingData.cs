using System.Globalization;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Core;

/// <summary>The order in which queued popups may open, with the daily cutoffs; read from JSON by field name.</summary>
public sealed class PopupOrderingData : ABTestCommonInfo
{
    public string DataType = "PopupOrderingData";
    public bool UseRemote = true;
    public List<string> PopupKeysInOrder = new();
    public List<string> PopupCutoffs = new();
    public int MinPopupsForCutoff = 5;
    public string DayRolloverTime = "7:00 AM";

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>
    /// Today's roll-over (UTC) on the synchronised clock, or tomorrow's once it has passed. A time that does not
    /// parse rolls over at midnight.
    /// </summary>
    public DateTime GetNextDayRolloverTimeFormatted(DateTime nowUtc)
    {
        var time = DateTime.TryParseExact(DayRolloverTime, "h:mm tt", Culture, DateTimeStyles.None, out var parsed)
            ? parsed.TimeOfDay
            : TimeSpan.Zero;
        var next = DateTime.SpecifyKind(nowUtc.Date + time, DateTimeKind.Utc);
        return next < nowUtc ? next.AddDays(1) : next;
    }
}
