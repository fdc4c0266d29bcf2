using Mossgrove.RemoteConfig;

namespace Mossgrove.Events2;

public enum EventScheduleType
{
    NONE = 0,
    ONE_SHOT = 1,
    DAILY = 2,
    WEEKLY = 3,
    MONTHLY = 4,
    MANUAL = 5,
}

public enum TimeZoneType
{
    UTC = 0,
    LOCAL = 1,
}

/// <summary>
/// When an event runs, as remote configuration gives it under "EventSchedule_{type}". A sub-record the text leaves
/// out stays absent; one that is present always has both of its time records.
/// </summary>
public sealed class EventScheduleData
{
    public EventScheduleType Schedule = EventScheduleType.NONE;
    public TimeZoneType TimeZone = TimeZoneType.UTC;
    public WeeklySchedule? WeeklySchedule;
    public MontlySchedule? MonthlySchedule;
    public OneShotSchedule? OneShotSchedule;
    public DailySchedule? DailySchedule;
    public ManualSchedules? ManualSchedules;
    public ABTestCommonInfo ABTestInfo = new();
}

public sealed class ScheduledTimeWeekly
{
    /// <summary>0 Sunday to 6 Saturday.</summary>
    public int DayOfWeek;
    public int Hour;
}

public sealed class WeeklySchedule
{
    public ScheduledTimeWeekly Start = new();
    public ScheduledTimeWeekly End = new();
}

public sealed class ScheduledTimeMontly
{
    public int Day;
    public int Hour;
    public int Minute;
}

public sealed class MontlySchedule
{
    public ScheduledTimeMontly Start = new();

    /// <summary>Counted from the first of the following month: Day 0 ends on that first, −1 on the month's last day.</summary>
    public ScheduledTimeMontly End = new();
}

public sealed class OneShotSchedule
{
    public SerializableDateTime Start = new();
    public SerializableDateTime End = new();
}

public sealed class DailySchedule
{
    public SerializableTimeOfDay Start = new();
    public SerializableTimeOfDay Duration = new();
}

public sealed class ManualSchedule
{
    public string WindowID = "";
    public string ConfigKey = "";
    public RunningEventWindow Window = new();
}

public sealed class ManualSchedules
{
    public List<ManualSchedule> Windows = new();
}
