namespace Mossgrove.Platform;

/// <summary>One named parameter of an app-analytics event: a text or an integer.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, long? Number)
{
    public static AnalyticsParameter Of(string name, string? text) => new(name, text ?? "", null);

    public static AnalyticsParameter Of(string name, long number) => new(name, null, number);

    public object? Value => Number is { } n ? n : Text;
}
