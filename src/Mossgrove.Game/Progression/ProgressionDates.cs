using System.Globalization;

namespace Mossgrove.Progression;

/// <summary>
/// Date-time text of the progression keys. The record travels between devices and cultures, so it is written in
/// one fixed form; text from older builds, written in the device's culture, is still read by that culture.
/// </summary>
public static class ProgressionDates
{
    public const string FORMAT = "yyyy-MM-dd HH:mm:ss";

    /// <summary>What a missing time reads as: long past.</summary>
    public const string EARLIEST_TEXT = "0";

    public static DateTime Earliest => DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);

    public static string Write(DateTime utc) => utc.ToString(FORMAT, CultureInfo.InvariantCulture);

    /// <summary>The UTC instant of the text; "0" and text that does not parse are the earliest time.</summary>
    public static DateTime Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || text == EARLIEST_TEXT)
            return Earliest;
        if (DateTime.TryParseExact(text, FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var fixedForm))
            return DateTime.SpecifyKind(fixedForm, DateTimeKind.Utc);
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var cultureForm))
            return DateTime.SpecifyKind(cultureForm, DateTimeKind.Utc);
        return Earliest;
    }
}
