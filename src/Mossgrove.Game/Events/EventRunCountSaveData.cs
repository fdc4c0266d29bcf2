using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// How many times each event has moved from queued to running, under "EVENT_RUN_COUNTS": a kind opens its dialog by
/// itself only on a first run, and an initial offer only offers itself then. Counts only grow until a restart.
/// </summary>
public sealed class EventRunCountSaveData
{
    public const string EVENT_RUN_COUNTS = "EVENT_RUN_COUNTS";

    public List<EventRunCountStepSaveData> EventRunCounts = new();

    public void LoadSaveData()
    {
        var text = Prefs.GetString(EVENT_RUN_COUNTS, "");
        EventRunCounts = new List<EventRunCountStepSaveData>();
        if (string.IsNullOrEmpty(text))
            return;
        try
        {
            EventRunCounts = PlainJson.FromJson<EventRunCountSaveData>(text)?.EventRunCounts ?? new List<EventRunCountStepSaveData>();
        }
        catch (FormatException e)
        {
            Log.Error("<color=cyan>[EventManager]</color> The event run counts cannot be read: " + e.Message);
        }
    }

    public int GetRunCountIndex(string eventID) => EventRunCounts.FindIndex(e => e.EventID == eventID);

    public int GetRunCount(string eventID) => GetRunCountIndex(eventID) is var i and >= 0 ? EventRunCounts[i].RunCount : 0;

    public void AddRun(string eventID)
    {
        var index = GetRunCountIndex(eventID);
        if (index < 0)
        {
            EventRunCounts.Add(new EventRunCountStepSaveData { EventID = eventID });
            index = EventRunCounts.Count - 1;
        }
        EventRunCounts[index].RunCount++;
        Prefs.SetString(EVENT_RUN_COUNTS, PlainJson.ToJson(this));
    }

    public void DeleteData() => Prefs.DeleteKey(EVENT_RUN_COUNTS);
}

public sealed class EventRunCountStepSaveData
{
    public string EventID = "";
    public int RunCount;
}

/// <summary>Purchase results of event offers not yet paid out, oldest first, under "EVENT_IAP_RESULTS".</summary>
public sealed class EventIAPResultsSaveData
{
    public List<EventIAPResultsItemSaveData> EventIAPResults = new();
}

public sealed class EventIAPResultsItemSaveData
{
    /// <summary>The purchased item's payout sub-type: a definition's purchase id.</summary>
    public string IapID = "";
    public bool Success;
    public string ProductID = "";
}
