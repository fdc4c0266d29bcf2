using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Analytics;

/// <summary>Whether the first store visit came within a day of the first launch, as "FIRST_LAUNCH_DATE" records it.</summary>
internal static class FirstStoreVisit
{
    public const string FIRST_LAUNCH_DATE = "FIRST_LAUNCH_DATE";

    /// <summary>False for an absent or unreadable date: such a visit is reported as an ordinary first visit.</summary>
    public static bool WithinDayOfInstall()
    {
        var text = Prefs.GetString(FIRST_LAUNCH_DATE, "");
        if (text.Length == 0)
            return false;
        if (!DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
                out var firstLaunch))
            return false;
        return (Clock.UtcNow - firstLaunch).TotalHours < 24;
    }
}
