using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The one place where level records meet JSON, in the engine's plain-record form: fields by their exact names,
/// absent keys keep the record's own defaults, unknown keys are ignored, and malformed text throws.
/// </summary>
public static class LevelFileJson
{
    /// <summary>Parses a record, or throws on text that is not a JSON object of the right shape.</summary>
    public static ConfigFile Parse(Type recordType, string text)
    {
        var record = PlainJson.FromJson(text, recordType) as ConfigFile
            ?? throw new FormatException("The level text holds no record");
        if (record is LevelConfigFile level)
            level.Normalize();
        return record;
    }

    public static string Write(ConfigFile record) => PlainJson.ToJson(record, pretty: true);

    /// <summary>Parses, logging and answering none for text that cannot be read.</summary>
    public static ConfigFile? TryParse(Type recordType, string text, string origin)
    {
        try
        {
            return Parse(recordType, text);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidOperationException or OverflowException)
        {
            Log.Warning($"[LoadLevelConfig] {origin} is not a valid level file: {e.Message}");
            return null;
        }
    }
}
