using Mossgrove.RemoteConfig;

namespace Mossgrove.Events2;

/// <summary>
/// One scheduled event's current run as stored under "RUNNING_EVENT_" + its type: the window, the kind's progress as
/// embedded JSON text, whether it is complete, and the configuration key of its window (empty for the default).
/// </summary>
public sealed class RunningEventData
{
    public const string SAVE_KEY = "RUNNING_EVENT_";

    public string WindowID = "";
    public RunningEventWindow Window = new();
    public string ProgressData = "";
    public bool IsComplete;
    public string ConfigKey = "";
}

/// <summary>The base of every scheduled event's configuration.</summary>
public class EventConfig
{
    public ABTestCommonInfo ABTestInfo = new();
}
