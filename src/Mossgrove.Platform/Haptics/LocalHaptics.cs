namespace Mossgrove.Platform;

/// <summary>
/// The desktop has nothing to vibrate: every request is recorded, one JSON line each. Tests set
/// <see cref="LocalService.FailWith"/> to make the start throw, as a broken device would.
/// </summary>
public sealed class LocalHaptics(JsonLinesFile record) : LocalService(record), IHapticsService
{
    public HapticPreset FallbackPreset { get; set; } = HapticPreset.None;

    public void Initialize()
    {
        ThrowIfFailing();
        Record.Append("initialize", new Dictionary<string, object?>());
    }

    public void PlayPreset(HapticPreset preset) =>
        Record.Append("preset", new Dictionary<string, object?> { ["preset"] = preset.ToString() });

    public void PlayClip(HapticClip clip) =>
        Record.Append("clip", new Dictionary<string, object?>
        {
            ["clip"] = clip.Name,
            ["pulses"] = clip.Pulses.Count,
            ["seconds"] = clip.Pulses.Sum(p => p.Seconds),
            ["fallback"] = FallbackPreset.ToString(),
        });
}
