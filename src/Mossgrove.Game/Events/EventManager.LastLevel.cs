using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// The last level's event progress: a record with the start time when a level is prepared, filled with the counts of
/// every goal a running event follows when the level is won, handed to the organizers on the next menu visit and
/// deleted at the end of that visit's activation.
/// </summary>
public sealed partial class EventManager
{
    private bool _isCurrentGameModeInRunningCollectionEvents;

    /// <summary>The won level's record kept after it was applied, for the icons' progress animation.</summary>
    public EventLastGameProgressData? LastGameProgressDataInstance { get; set; }

    /// <summary>The level's win-streak multiplier is on; written by the level flow.</summary>
    public bool WinStreakMultiplierActive { get; set; }

    public void PrepareForInGameEvents()
    {
        SetUpLastLevelEventProgress();
        _isCurrentGameModeInRunningCollectionEvents = CheckGameModeHasRunningCollectionEvents();
        LastGameProgressDataInstance = null;
        BeforeLevelStarts?.Invoke();
    }

    /// <summary>Runs as a level is prepared, after the record is written (the ad bonus of the last level is cleared here).</summary>
    public static Action? BeforeLevelStarts { get; set; }

    public void SetUpLastLevelEventProgress()
    {
        var record = new EventLastGameProgressData();
        record.SetLevelStartTimestamp();
        Prefs.SetString(LAST_GAME_EVENT_PROGRESS, PlainJson.ToJson(record));
    }

    public void SaveLastLevelEventProgress(string baseModifierKeyString)
    {
        if (GetLastLevelEventProgress() is not { } record)
            return;
        var is2x = (ProgressionHandler.HasInstance && !ProgressionHandler.Instance!.HasInfiniteTimeExpired(ProgressionHandler.X2_MULTIPLIER_END_TIME))
            || WinStreakMultiplierActive;
        record.CreateSaveData(baseModifierKeyString, is2x, GetRunningCollectionEventGoalTypes(null));
        Prefs.SetString(LAST_GAME_EVENT_PROGRESS, PlainJson.ToJson(record));
        AfterLevelProgressSaved?.Invoke(record);
    }

    /// <summary>Runs once a won level's record is stored (the ad bonus takes its base count from it).</summary>
    public static Action<EventLastGameProgressData>? AfterLevelProgressSaved { get; set; }

    public static EventLastGameProgressData? GetLastLevelEventProgress()
    {
        var text = Prefs.GetString(LAST_GAME_EVENT_PROGRESS, "");
        if (string.IsNullOrEmpty(text))
            return null;
        EventLastGameProgressData? record;
        try
        {
            record = PlainJson.FromJson<EventLastGameProgressData>(text);
        }
        catch (FormatException e)
        {
            Log.Warning(LOG_TAG + "The last level's event progress cannot be read: " + e.Message);
            return null;
        }
        if (record != null && record.TryFixLevelStartTime())
            Prefs.SetString(LAST_GAME_EVENT_PROGRESS, PlainJson.ToJson(record));
        return record;
    }

    public static void DeleteLastLevelEventProgress() => Prefs.DeleteKey(LAST_GAME_EVENT_PROGRESS);

    public static EventGoalSubTypePair CreateRunningCollectionEventGoalPair(string goalType, string subType) => new() { EventGoal = goalType, SubType = subType };

    public static string[]? GetGameModeEventGoals(string gameMode)
    {
        if (Enum.TryParse<EventGameModeTypes>(gameMode, false, out var mode) && Enum.IsDefined(mode) && mode.ToString() == gameMode)
            return GetGameModeEventGoals(mode);
        Log.Error(LOG_TAG + "Attempted to parse the game mode " + gameMode + ", but it does not exist in EventgameModeTypes!");
        return GetGameModeEventGoals(EventGameModeTypes.Meta);
    }

    public static string[]? GetGameModeEventGoals(EventGameModeTypes gameMode) => gameMode switch
    {
        EventGameModeTypes.Meta => Enum.GetNames<DefaultEventGoalTypes>(),
        EventGameModeTypes.Match3 or EventGameModeTypes.BlockBlast => Enum.GetNames<Match3.Match3EventGoalTypes>(),
        _ => null,
    };

    public bool IsGoalTypeInRunningCollectionEvent(Enum goalType) => IsGoalTypeInRunningCollectionEvent(goalType.ToString());
}
