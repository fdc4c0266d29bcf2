/*
 * Moves the game's synchronised clock to a typed or preset date. The presets compute a date from
 * Now, format it with TimeSync and pass through the same SetServerAndLocalTimeInternal as the
 * typed fields, so one check covers both. That method writes the feedback label and then refreshes
 * the preset captions, which are derived from the clock it may just have moved.
 */
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Debug;

public sealed partial class MainMenuDebugSceneController
{
    private InputField? _serverTimeInputField;
    private InputField? _localTimeInputField;
    private Label? _1stNextMonthText;
    private Label? _6thNextMonthText;
    private Label? _oneMonthForwardText;
    private Label? _endOfCurrentMonthText;
    private Label? _serverTimeDebugFeedback;

    public string TimeFeedback => _serverTimeDebugFeedback?.Text ?? "";

    /// <summary>
    /// The presets count from the synchronised time, so they follow an earlier debug change; the
    /// UTC clock serves only when there is no TimeSync.
    /// </summary>
    private static DateTime Now => TimeSync.Instance?.ServerSyncedTime ?? Clock.UtcNow;

    /// <summary>
    /// AddMonths keeps the day where it can and otherwise uses the month's last day, so 31 January
    /// gives 28 or 29 February.
    /// </summary>
    public static DateTime GetNextMonth() => Now.AddMonths(1);

    public static DateTime GetFirstOfNextMonth()
    {
        var next = GetNextMonth();
        // Just the year and month are taken from the shifted date: 15 March gives 1 April 07:00,
        // and any day in December gives 1 January of the next year.
        return new DateTime(next.Year, next.Month, 1, 7, 0, 0, next.Kind);
    }

    public static DateTime GetEndOfMonth()
    {
        var next = GetNextMonth();
        // One minute before GetFirstOfNextMonth, so the date already belongs to the next month: 15
        // March gives 1 April 06:59.
        return new DateTime(next.Year, next.Month, 1, 6, 59, 0, next.Kind);
    }

    public void SetServerAndLocalTime() => SetServerAndLocalTimeInternal(_serverTimeInputField?.Text ?? "", _localTimeInputField?.Text ?? "");

    public void SetTimeToFirstOfNextMonth() => SetServerAndLocalTimeInternal(TimeSync.FormatTime(GetFirstOfNextMonth()), "");

    /// <summary>
    /// Five days after the first is the sixth, at the same 07:00.
    /// </summary>
    public void SetTimeToSixthOfNextMonth() => SetServerAndLocalTimeInternal(TimeSync.FormatTime(GetFirstOfNextMonth().AddDays(5)), "");

    public void SetTimeOneMonthForward() => SetServerAndLocalTimeInternal(TimeSync.FormatTime(GetNextMonth()), "");

    public void SetTimeToEndOfMonth() => SetServerAndLocalTimeInternal(TimeSync.FormatTime(GetEndOfMonth()), "");

    public void SetTimeToCurrent() => SetServerAndLocalTimeInternal("", "");

    /// <summary>Checks both texts and moves the synchronised clock to them for this run (both empty puts it back).</summary>
    public void SetServerAndLocalTimeInternal(string serverDateTimeText, string localDateTimeText)
    {
        var serverValid = TimeSync.IsValidTime(serverDateTimeText);
        var localValid = TimeSync.IsValidTime(localDateTimeText);
        SetText(_serverTimeDebugFeedback, "");
        if (serverValid && localValid)
        {
            // Success is only said of a clock that moved.
            var moved = TimeSync.Instance?.SetTime_Debug(serverDateTimeText, localDateTimeText) ?? false;
            SetText(_serverTimeDebugFeedback, moved ? "Success!" : "The clock is not running");
        }
        else
        {
            // Both texts are checked before anything is reported, so two bad entries give two
            // lines, which is the room the feedback label was built with.
            var problems = new List<string>();
            if (!serverValid)
                problems.Add("Invalid server time");
            if (!localValid)
                problems.Add("Invalid local time");
            SetText(_serverTimeDebugFeedback, string.Join("\n", problems));
        }
        // Runs after failure as well, which does no harm since the captions are simply computed
        // again. With the clock moved to 1 April 07:00, the first preset now offers 1 May.
        SetTimeSyncInfo();
    }

    private void SetTimeSyncInfo()
    {
        var first = GetFirstOfNextMonth();
        SetText(_1stNextMonthText, "1st of Next Month\n" + first.ToString(CultureInfo.CurrentCulture));
        SetText(_6thNextMonthText, "6th of Next Month\n" + first.AddDays(5).ToString(CultureInfo.CurrentCulture));
        SetText(_oneMonthForwardText, "One Month Forward\n" + GetNextMonth().ToString(CultureInfo.CurrentCulture));
        SetText(_endOfCurrentMonthText, "End of Month\n" + GetEndOfMonth().ToString(CultureInfo.CurrentCulture));
    }
}
