using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events2;

/// <summary>
/// A scheduled event: its type names its schedule, default config, stored record and cloud key. The running record
/// holds the current window and the kind's progress; the kinds supply the progress and config records.
/// </summary>
public abstract partial class Event : SceneActor
{
    public const string DEFAULT_CONFIG_KEY = "EventConfig_{0}";

    public string EventType = "";

    public EventScheduleData Schedule = new();

    public RunningEventData? RunningData { get; protected set; }

    protected abstract void StartEventInternal();

    public abstract void LoadConfigJson(string? jsonConfig);

    public abstract EventConfig? GetConfig();

    public abstract string GetConfigJson();

    public abstract bool IsConfigValid();

    public abstract void LoadProgressDataJson(string? jsonActiveData);

    public abstract bool CheckValidProgressData(string? jsonData);

    public abstract string GetProgressDataJson();

    /// <summary>True for a kind that stays in its active window until its running data is complete, whatever the window says.</summary>
    public virtual bool EndsManually() => false;

    public virtual void UpdateProgress()
    {
    }

    public virtual void OnScheduleUpdated()
    {
    }

    public virtual bool IsActive() => GetConfig() != null && RunningData is { IsComplete: false } running && running.Window.IsRunning();

    public string GetDefaultConfigKey() => string.Format(CultureInfo.InvariantCulture, DEFAULT_CONFIG_KEY, EventType);

    private string SaveKey => RunningEventData.SAVE_KEY + EventType;

    public void StartEvent(DateTime start, DateTime end) => StartEvent(start, end, GetDefaultConfigKey(), "");

    public void StartEvent(DateTime start, DateTime end, string configKey, string windowID)
    {
        RunningData = new RunningEventData { ConfigKey = configKey, WindowID = windowID, IsComplete = false };
        RunningData.Window.Start.LoadFromDateTime(start);
        RunningData.Window.End.LoadFromDateTime(end);
        StartEventInternal();
        SaveRunningData(false);
    }

    public void MarkCompleted()
    {
        if (RunningData == null)
            return;
        RunningData.IsComplete = true;
        SaveRunningData(false);
    }

    /// <summary>Forgets the run in memory only; the stored record stays until the event next saves.</summary>
    public void ClearRunningData() => RunningData = null;

    public void ResetProgress()
    {
        RunningData = null;
        SaveRunningData(true);
    }

    public void SetRunningData(RunningEventData runningData)
    {
        RunningData = runningData;
        LoadProgressDataJson(runningData.ProgressData);
    }

    public void LoadRunningData()
    {
        var text = Prefs.GetString(SaveKey);
        if (string.IsNullOrEmpty(text))
        {
            RunningData = null;
            return;
        }
        RunningData = SerializeJSON.FromJson<RunningEventData>(text);
        if (RunningData != null)
            LoadProgressDataJson(RunningData.ProgressData);
    }

    public void SaveRunningData(bool doSave)
    {
        if (RunningData == null)
        {
            Store(null);
            Log.Error(Tag + "Cannot save event that is not running");
            return;
        }
        RunningData.ProgressData = GetProgressDataJson();
        Store(SerializeJSON.ToJson(RunningData));
        if (doSave)
            SaveProgressData(true, false).Forget();
    }

    /// <summary>Removes the stored run on the device, as an account change must before another player's data comes in.</summary>
    public void DeleteStoredRunningData()
    {
        RunningData = null;
        Prefs.DeleteKey(SaveKey);
    }

    private void Store(string? json)
    {
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.SetString(SaveKey, json);
        else
            Prefs.SetString(SaveKey, json);
    }

    protected string Tag => "<color=cyan>[" + GetType().Name + "]</color> ";
}
