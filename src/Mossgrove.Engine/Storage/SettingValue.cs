namespace Mossgrove.Engine;

public enum SettingKind
{
    Int = 1,
    Float = 2,
    Text = 3,
}

/// <summary>One stored setting. A key holds one kind; reading it as another kind gives the caller's default.</summary>
public readonly record struct SettingValue(SettingKind Kind, long Int, double Float, string Text)
{
    public static SettingValue OfInt(int value) => new(SettingKind.Int, value, 0, "");

    public static SettingValue OfFloat(float value) => new(SettingKind.Float, 0, value, "");

    public static SettingValue OfText(string? value) => new(SettingKind.Text, 0, 0, value ?? "");
}

/// <summary>The changes of one frame, stored in one transaction. A null value deletes the key.</summary>
internal sealed class SettingsBatch
{
    public bool ClearFirst { get; set; }

    public Dictionary<string, SettingValue?> Changes { get; } = new(StringComparer.Ordinal);

    public bool IsEmpty => !ClearFirst && Changes.Count == 0;
}
