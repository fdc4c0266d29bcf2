namespace Mossgrove.Shop;

/// <summary>The age gate's settings, from "AgeGateConfig".</summary>
public sealed class AgeGateSettings
{
    public bool enabled;
    public bool ios_enabled;
    public bool android_enabled;
    public int version;
    public int minAge = 18;
    public bool defaultResult = true;
    public bool IsDefault;

    /// <summary>The built-in record: the gate off.</summary>
    public static AgeGateSettings Default() => new() { version = 1, minAge = 18, defaultResult = true, IsDefault = true };
}
