using Mossgrove.Engine;

namespace Mossgrove.Debug;

/// <summary>
/// The tagged log writer of the purchase, event and server code: one line per call, the caller's name in green
/// brackets. One instance lives from start-up to the end of the run; it keeps no copy of the lines.
/// </summary>
public sealed class DebugLogger : SceneActor
{
    public enum LogLevel
    {
        LOG = 0,
        WARNING = 1,
        ERROR = 2,
    }

    public enum DebugLogType
    {
        Generic = 0,
        IAP = 1,
        Events = 2,
    }

    public static DebugLogger? Instance { get; private set; }

    static DebugLogger() => Statics.Register(() => Instance = null);

    public static Template<DebugLogger> Template { get; } = new("DebugLogger", (_, _) => { });

    // A second logger removes itself (the component only), leaving its node to whatever else it holds.
    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(this);
            return;
        }
        Instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    public void UpdateDebugText(DebugLogType logType, LogLevel level, string callerName, string text)
    {
        var line = "<color=green>[" + callerName + "]</color> " + text;
        switch (level)
        {
            case LogLevel.LOG:
                Log.Info(line);
                break;
            case LogLevel.WARNING:
                Log.Warning(line);
                break;
            case LogLevel.ERROR:
                Log.Error(line);
                break;
        }
    }

    /// <summary>The logger keeps no lines, so there is nothing to give.</summary>
    public string? GetDebugStringsFormatted(DebugLogType logType) => null;

    public void ClearDebugText()
    {
    }
}
