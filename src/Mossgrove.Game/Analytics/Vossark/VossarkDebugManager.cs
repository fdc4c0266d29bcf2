using Mossgrove.Engine;

namespace Mossgrove.Analytics;

/// <summary>
/// Inspects and steers the dispatcher for developers. It removes itself as soon as it wakes, so in the game
/// every path through it does nothing; the dispatcher's own debug operations stay for callers that hold it.
/// </summary>
public sealed class VossarkDebugManager : SceneActor
{
    private VossarkDispatcher? _dispatcher;

    static VossarkDebugManager() => Statics.Register(() => Instance = null);

    public static VossarkDebugManager? Instance { get; private set; }

    public bool EnableDebugManager { get; set; }

    public bool DisableAllEvents { get; set; }

    public VossarkDispatcher? Dispatcher => _dispatcher;

    protected override void Awake()
    {
        Instance = null;
        Destroy(Node);
    }

    public void Initialize(VossarkDispatcher dispatcher) => _dispatcher = dispatcher;

    private VossarkDispatcher? Live => EnableDebugManager && _dispatcher != null ? _dispatcher : null;

    public string? DebugCacheProcess() => Live?.DebugCacheProcess();

    public string? DebugSerializeProcessOnly() => Live?.DebugSerializeProcessOnly();

    public string? DebugPrintCacheFileContents() => Live?.DebugPrintCacheFileContents();

    public void DebugClearPendingEvents() => Live?.DebugClearPendingEvents();

    public void DebugSendPendingEvents() => Live?.DebugSendPendingEvents();

    public void DebugChangeInterval(float value) => Live?.DebugChangeInterval(value);

    public void ToggleDisableAllEvents(bool isOn)
    {
        if (EnableDebugManager)
            DisableAllEvents = isOn;
    }
}
