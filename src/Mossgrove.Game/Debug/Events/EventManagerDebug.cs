using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Debug;

/// <summary>
/// Holder of the events' date overrides. It removes itself as it wakes, so no instance exists and nothing looks at
/// the override; its date checks remain for whoever reads a date in its pattern.
/// </summary>
public sealed class EventManagerDebug : SceneActor
{
    public const string DATETIME_FORMAT = "dd/MM/yyyy h:mm tt";

    private static readonly CultureInfo _provider = CultureInfo.InvariantCulture;
    private string _seasonPassEndTimeOverrideString = "";

    public static EventManagerDebug? Instance { get; private set; }

    static EventManagerDebug() => Statics.Register(() => Instance = null);

    protected override void Awake() => Destroy(this);

    public void SetSeasonPassEndTime(string dateTimeString, bool doValidation)
    {
    }

    public void RefreshInspectorDebugSettings()
    {
    }

    /// <summary>Unlike the clock's own check, an empty text is not a date here.</summary>
    public static bool IsValidDateTime(string text) =>
        !string.IsNullOrEmpty(text) && DateTime.TryParseExact(text, DATETIME_FORMAT, _provider, DateTimeStyles.None, out _);

    public static DateTime GetDateTimeFromString(string text, DateTime defaultDateTime) =>
        !string.IsNullOrEmpty(text) && DateTime.TryParseExact(text, DATETIME_FORMAT, _provider, DateTimeStyles.None, out var parsed)
            ? parsed : defaultDateTime;

    public bool IsSeasonPassEndTimeOverridden() => IsValidDateTime(_seasonPassEndTimeOverrideString);

    public DateTime GetSeasonPassEndTime(DateTime defaultDateTime) => GetDateTimeFromString(_seasonPassEndTimeOverrideString, defaultDateTime);
}
