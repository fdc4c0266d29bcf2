namespace Mossgrove.Platform;

/// <summary>A custom vibration: pulses of the given strength (0..1) and length in seconds, played in order.</summary>
public sealed class HapticClip
{
    public string Name = "";
    public List<HapticPulse> Pulses = new();
}

public struct HapticPulse
{
    public float Seconds;
    public float Strength;
}
