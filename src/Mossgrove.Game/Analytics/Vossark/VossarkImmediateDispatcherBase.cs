/*
 * Sends as part of logging, with no timer. LogEvents calls LogEvent for each item, so a group also
 * goes out one by one.
 */
namespace Mossgrove.Analytics;

/// <summary>A dispatcher that sends at every logged event.</summary>
public abstract class VossarkImmediateDispatcherBase<TDispatcherConfig> : VossarkDispatcherBase<TDispatcherConfig>
    where TDispatcherConfig : class, IVossarkDispatcherConfig
{
    public override void LogEvent(IVossarkEvent analyticsEvent)
    {
        base.LogEvent(analyticsEvent);
        SendEvents(ignoreMaxBatchSize: false, ignoreDebugDisable: false);
    }

    public override void Cleanup() { }
}
