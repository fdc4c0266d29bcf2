namespace Mossgrove.Platform;

/// <summary>Vibration of the device. Calls never throw and never wait.</summary>
public interface IHapticsService
{
    void Initialize();

    void PlayPreset(HapticPreset preset);

    /// <summary>Plays a custom pattern; devices that cannot play one fall back to <see cref="FallbackPreset"/>.</summary>
    void PlayClip(HapticClip clip);

    HapticPreset FallbackPreset { get; set; }
}
