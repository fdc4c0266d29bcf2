using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>The age-signals bridge in use: by default the local one, recorded in "services/age-signals.jsonl".</summary>
public static class AgeSignalsServices
{
    private static IAgeSignalsBridge? _bridge;

    static AgeSignalsServices() => Statics.Register(() => _bridge = null);

    public static IAgeSignalsBridge Bridge
    {
        get => _bridge ??= new LocalAgeSignals(LocalRecords.Open("age-signals.jsonl"));
        set => _bridge = value;
    }
}
