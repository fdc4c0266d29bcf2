using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Analytics;

/// <summary>
/// The state and actions of the client's debug panel: a countdown to the next timed send, a result text, the
/// disable-all switch and the delay input. The developer tools bind their controls to these members; the
/// actions that need the debug manager do nothing without a live one.
/// </summary>
public sealed class VossarkDebugUI : SceneActor
{
    private TimeSpan _timerView;
    private string _printField = "";
    private bool _disableAllEventsToggle;
    private string _delayTimeInputField = "";

    /// <summary>What the countdown shows: the time to the next timed send.</summary>
    public TimeSpan TimerView => _timerView;

    /// <summary>The last non-empty result.</summary>
    public string PrintField => _printField;

    public bool DisableAllEventsToggle
    {
        get => _disableAllEventsToggle;
        set => _disableAllEventsToggle = value;
    }

    public string DelayTimeInputField
    {
        get => _delayTimeInputField;
        set => _delayTimeInputField = value ?? "";
    }

    private static VossarkDebugManager? Manager => VossarkDebugManager.Instance;

    protected override void Start()
    {
        _delayTimeInputField = VossarkHandler.GetDelayTime().ToString("F1", CultureInfo.CurrentCulture);
        if (Manager != null)
            _disableAllEventsToggle = Manager.DisableAllEvents;
    }

    protected override void Update() => _timerView = VossarkHandler.GetNextPendingTime();

    private void Show(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            _printField = text;
    }

    public void DebugCacheProcess()
    {
        if (Manager == null)
            return;
        Manager.DebugClearPendingEvents();
        VossarkHandler.DebugTestEvents();
        Show(Manager.DebugCacheProcess());
    }

    public void DebugSerializeProcessOnly()
    {
        if (Manager == null)
            return;
        Manager.DebugClearPendingEvents();
        VossarkHandler.DebugTestEvents();
        Show(Manager.DebugSerializeProcessOnly());
    }

    public void DebugSendPendingEvents() => Manager?.DebugSendPendingEvents();

    public void ToggleDisableAllEvents(bool value) => Manager?.ToggleDisableAllEvents(value);

    public void PrintCacheFile() => Show(Manager?.DebugPrintCacheFileContents());

    public void SetDelayTime()
    {
        if (!float.TryParse(_delayTimeInputField, NumberStyles.Float, CultureInfo.CurrentCulture, out var value))
            return;
        VossarkHandler.SetDelayTime(value);
        Manager?.DebugChangeInterval(value);
    }

    public void DebugCacheProcessAndQuit()
    {
        if (Manager == null)
            return;
        DebugCacheProcess();
        World.Current.Quit();
    }
}
