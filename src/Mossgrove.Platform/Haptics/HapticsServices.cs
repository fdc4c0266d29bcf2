using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>The haptics service in use: by default the local record under "devices/" in the data folder. Tests may replace it.</summary>
public static class HapticsServices
{
    public const string RecordPath = "devices/haptics.jsonl";

    private static IHapticsService? _haptics;

    static HapticsServices() => Statics.Register(() => _haptics = null);

    public static IHapticsService Haptics
    {
        get => _haptics ??= new LocalHaptics(new JsonLinesFile(World.HasCurrent ? World.Current.Files : null, RecordPath));
        set => _haptics = value;
    }
}
