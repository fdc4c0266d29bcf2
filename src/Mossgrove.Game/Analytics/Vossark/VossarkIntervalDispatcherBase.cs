/*
 * Runs a repeating routine that sends one batch per pass, up to MaxBatchSize. Initialize starts
 * it, and DeInitialize, reached also through Cleanup and OnDestroy, stops it. The loop has no end
 * of its own, so one of these must run.
 */
using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Analytics;

/// <summary>Adds a send loop on a fixed interval, never shorter than one second.</summary>
public abstract class VossarkIntervalDispatcherBase<TDispatcherConfig> : VossarkDispatcherBase<TDispatcherConfig>
    where TDispatcherConfig : class, IVossarkIntervalDispatcherConfig
{
    public const float MIN_SEND_EVENTS_INTERVAL_SECONDS = 1.0f;

    private Routine? _sendLoop;
    protected float _interval = MIN_SEND_EVENTS_INTERVAL_SECONDS;

    public float Interval => _interval;

    public override void Initialize(IVossarkDispatcherConfig config, Func<long> getTimestampFunc, Func<Dictionary<string, object?>> getUserDataFunc)
    {
        base.Initialize(config, getTimestampFunc, getUserDataFunc);
        // The old loop is stopped first; otherwise two loops would empty the same list.
        if (_sendLoop is { IsRunning: true })
        {
            Log.Warning("VossarkDispatcher is initializing twice! Make sure it is only initialized once, or DeInitialize the dispatcher first!");
            DeInitialize();
        }
        // A configured 0.2 becomes 1, and so does a missing config, which counts as 0.
        _interval = Math.Max(_config?.SendEventsIntervalSeconds ?? 0, MIN_SEND_EVENTS_INTERVAL_SECONDS);
        _sendLoop = StartRoutine(SendEventsLoop());
    }

    protected virtual IEnumerator SendEventsLoop()
    {
        while (true)
        {
            // The check comes before the wait, so events already pending go out on the first pass.
            if (CanSendEvents())
                SendEvents(ignoreMaxBatchSize: false, ignoreDebugDisable: false);
            // Real seconds: a slowed or paused game still delivers its events.
            yield return Wait.RealSeconds(_interval);
        }
    }

    /// <summary>
    /// The loop reads the interval at each wait, so a change takes effect after the current one
    /// ends.
    /// </summary>
    public void DebugChangeInterval(float value) => _interval = Math.Max(value, MIN_SEND_EVENTS_INTERVAL_SECONDS);

    public virtual void DeInitialize()
    {
        _sendLoop?.Stop();
        _sendLoop = null;
    }

    public override void Cleanup() => DeInitialize();

    protected override void OnDestroy() => DeInitialize();
}
