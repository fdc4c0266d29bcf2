/*
 * Holds the handler's entry points for callers that have no reference to it. Most look up
 * CurrentVossarkHandlerInstance and do nothing, or return zero, when there is none. Loading events
 * are the exception: they wait in a static queue, since loading can start before the handler
 * exists.
 */
using Mossgrove.Debug;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.RemoteConfig;
using TutorialState = Mossgrove.Tutorial.TutorialManager.TutorialState;

namespace Mossgrove.Analytics;

// The static entries: tracker mirror, remote switch, tutorial listener, loading segments and debug-panel support.
public sealed partial class VossarkHandler
{
    public static void LogToBugTracker(IVossarkEvent analyticsEvent, string extraDetails)
    {
        var handler = CurrentVossarkHandlerInstance;
        if (handler == null || !handler._logToBugTracker || VossarkDebugLogger.Instance == null)
            return;
        // This is the event's own kept map, so the first call fixes its contents and the two
        // device fields added below stay in it.
        var map = analyticsEvent.GetEventData();
        // A non-empty id text gives WARNING; a missing or empty id, as when no user data was
        // attached, gives ERROR.
        var severity = map.TryGetValue(VossarkUserDataBase.ID_KEY, out var id) && id is string s && s.Length > 0
            ? MessageType.WARNING : MessageType.ERROR;
        map["deviceModel"] = DeviceInfo.Model;
        map["osVersion"] = DeviceInfo.OperatingSystem;
        VossarkDebugLogger.Instance.LogToBugTracker("[VossarkHandler] Logging analytic event sent. RawData: ", map);
        VossarkDebugLogger.Instance.LogToBugTracker(
            new VossarkException("[VossarkHandler] Logging analytic event sent. Extra details: " + extraDetails), severity);
    }

    /// <summary>Re-reads the mirror switch from the service's own configuration (no built-in value: off by default).</summary>
    public static void MarkForRefresh()
    {
        if (CurrentVossarkHandlerInstance != null)
            CurrentVossarkHandlerInstance._logToBugTracker = RemoteConfigHandler.GetBool(REMOTE_CONFIG_KEY, false, false);
    }

    public void TutorialEventFunc(string name, string description, int step, TutorialState state)
    {
        // States without a direction send nothing. Steps are counted from 0 here and from 1 in the
        // event, so step 0 goes out as 1.
        if (VossarkAnalyticsPlatform.Direction(state) is { } direction)
            SendEvent(new TutorialEvent().Initialize(name, "", step + 1, direction));
    }

    public static void BeginLoadingSegment() => LoadingSegmentTimer.Restart();

    /// <summary>Queues one loading event; all queued ones go to the client once it is there, oldest first.</summary>
    public static void SendLoadingEvent(string LoadingStage)
    {
        var ms = LoadingSegmentTimer.ElapsedMilliseconds;
        // Reset also stops the watch. A stage ending 1500 ms after BeginLoadingSegment reports
        // "1500"; another one sent without a new BeginLoadingSegment reports "0".
        LoadingSegmentTimer.Reset();
        LoadingEventQueue ??= new Queue<ActionEvent>();
        LoadingEventQueue.Enqueue(new ActionEvent().Initialize("loading", LoadingStage,
            ms.ToString(System.Globalization.CultureInfo.InvariantCulture), ""));
        var handler = CurrentVossarkHandlerInstance;
        // The event is already queued, so returning here only postpones it until a later loading
        // event finds the dispatcher.
        if (handler == null || handler.mCurrentDispatcher == null)
            return;
        while (LoadingEventQueue.Count > 0)
            SendEvent(LoadingEventQueue.Dequeue());
    }

    public static DoubleParts SplitFloat(float d) => CurrencyAnalyticPayload.SplitFloat(d);

    public static TimeSpan GetNextPendingTime()
    {
        var handler = CurrentVossarkHandlerInstance;
        if (handler == null)
            return TimeSpan.Zero;
        var left = handler._nextEventSendTime - Clock.LocalNow;
        // A send that is overdue counts as zero, never as a negative time.
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public static float GetDelayTime() => CurrentVossarkHandlerInstance == null ? 0 : CurrentVossarkHandlerInstance.DelayTimer;

    public static void SetDelayTime(float value)
    {
        var handler = CurrentVossarkHandlerInstance;
        if (handler == null)
            return;
        handler.DelayTimer = Math.Max(0, value);
        handler._delayTimeSpan = TimeSpan.FromSeconds(handler.DelayTimer);
        // Time already waited counts towards the new delay: with 2 s elapsed and a value of 5, the
        // next send is 3 s away.
        handler._nextEventSendTime = Clock.LocalNow + handler._delayTimeSpan - TimeSpan.FromSeconds(handler.CurrentDelayTime);
    }
}
