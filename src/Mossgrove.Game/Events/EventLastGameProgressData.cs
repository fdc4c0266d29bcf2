using System.Globalization;
using Mossgrove.Debug;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// The last level's event progress, stored under "LAST_GAME_EVENT_PROGRESS": the level's start time ("u", written when
/// it is prepared) and, once it is won, one entry per goal a running event follows that the level advanced. The
/// organizers consume entries by raising <see cref="EventLastGameStatData.GoalProgress"/> on their own copy.
/// </summary>
public sealed class EventLastGameProgressData
{
    public const string UNIVERSAL_SORTABLE_DATETIME_FORMAT = "u";

    public string LevelStartTimeUTC = "";
    public List<EventLastGameStatData> LastGameProgress = new();

    private static CultureInfo Provider => CultureInfo.InvariantCulture;

    public void SetLevelStartTimestamp() => LevelStartTimeUTC = EventClock.Now.ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, Provider);

    /// <summary>One entry per followed goal the level counted above zero; a goal two events follow is listed twice.</summary>
    public void CreateSaveData(string baseModifierKeyString, bool is2xMultiplierActive, List<EventGoalSubTypePair> goalPairs)
    {
        LastGameProgress = new List<EventLastGameStatData>();
        var stats = InGameStats.Current;
        foreach (var pair in goalPairs)
        {
            var count = stats?.Get(pair.EventGoal, 0) ?? 0;
            if (count <= 0)
                continue;
            LastGameProgress.Add(new EventLastGameStatData
            {
                EventGoalPair = pair,
                GoalProgress = 0,
                LastGameGoalCount = count,
                BaseModifierKeyString = baseModifierKeyString,
                Is2XMultiplierActive = is2xMultiplierActive,
            });
        }
    }

    /// <summary>A copy whose entries can be consumed apart; the goal pairs themselves are shared.</summary>
    public EventLastGameProgressData DeepCopy() => new()
    {
        LevelStartTimeUTC = LevelStartTimeUTC,
        LastGameProgress = LastGameProgress.Select(e => new EventLastGameStatData
        {
            EventGoalPair = e.EventGoalPair,
            GoalProgress = e.GoalProgress,
            LastGameGoalCount = e.LastGameGoalCount,
            BaseModifierKeyString = e.BaseModifierKeyString,
            Is2XMultiplierActive = e.Is2XMultiplierActive,
        }).ToList(),
    };

    public DateTime GetLevelStartTimeFormatted() =>
        DateTime.TryParseExact(LevelStartTimeUTC, UNIVERSAL_SORTABLE_DATETIME_FORMAT, Provider, DateTimeStyles.None, out var t) ? t : DateTime.MinValue;

    private EventLastGameStatData? Find(string goalType, string goalSubtype) =>
        LastGameProgress.FirstOrDefault(e => e.EventGoalPair.EventGoal == goalType && e.EventGoalPair.SubType == goalSubtype);

    public int GetProgressForGoalType(string goalType, string goalSubtype) => Find(goalType, goalSubtype)?.GoalProgress ?? 0;

    public int GetLastGameGoalCount(string goalType, string goalSubtype) => Find(goalType, goalSubtype)?.LastGameGoalCount ?? 0;

    /// <summary>The level's count for a goal, whatever its subtype.</summary>
    public int GetLastGameGoalCount(string goalType) => LastGameProgress.FirstOrDefault(e => e.EventGoalPair.EventGoal == goalType)?.LastGameGoalCount ?? 0;

    public void SetProgressForGoalType(string goalType, string goalSubtype, int newProgress)
    {
        foreach (var entry in LastGameProgress)
            if (entry.EventGoalPair.EventGoal == goalType && entry.EventGoalPair.SubType == goalSubtype)
                entry.GoalProgress = newProgress;
    }

    public string? GetBaseModifierKeyString(string goalType, string goalSubtype) => Find(goalType, goalSubtype)?.BaseModifierKeyString;

    public bool GetIs2XMultiplierActive(string goalType, string goalSubtype) => Find(goalType, goalSubtype)?.Is2XMultiplierActive ?? false;

    /// <summary>An unreadable start time becomes the earliest date, so the progress counts for every event ending later.</summary>
    public bool TryFixLevelStartTime()
    {
        if (DateTime.TryParseExact(LevelStartTimeUTC, UNIVERSAL_SORTABLE_DATETIME_FORMAT, Provider, DateTimeStyles.None, out _))
            return false;
        LevelStartTimeUTC = DateTime.MinValue.ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, Provider);
        DebugLogger.Instance?.UpdateDebugText(DebugLogger.DebugLogType.Events, DebugLogger.LogLevel.LOG, nameof(EventLastGameProgressData),
            "Updated LevelStartTimeUTC: " + LevelStartTimeUTC);
        return true;
    }

    public string DumpSaveData() => "Unable to dump save data for this event";
}

/// <summary>One followed goal's count in the last level.</summary>
public sealed class EventLastGameStatData
{
    public EventGoalSubTypePair EventGoalPair = new();
    /// <summary>How much of the count an organizer has consumed; 0 when written.</summary>
    public int GoalProgress;
    public int LastGameGoalCount;
    /// <summary>The level's difficulty name, the key of the base modifier.</summary>
    public string BaseModifierKeyString = "";
    public bool Is2XMultiplierActive;
}
