using System.Text.Json;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The one place where level records meet JSON: fields by their exact names, absent keys keep the record's own
/// defaults, unknown keys are ignored, and malformed text throws.
/// </summary>
public static class LevelFileJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Disallow,
    };

    /// <summary>Parses a record, or throws on text that is not a JSON object of the right shape.</summary>
    public static ConfigFile Parse(Type recordType, string text)
    {
        var record = JsonSerializer.Deserialize(text, recordType, Options) as ConfigFile
            ?? throw new JsonException("The level text holds no record");
        if (record is LevelConfigFile level)
            level.Normalize();
        return record;
    }

    public static string Write(ConfigFile record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>Parses, logging and answering none for text that cannot be read.</summary>
    public static ConfigFile? TryParse(Type recordType, string text, string origin)
    {
        try
        {
            return Parse(recordType, text);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Log.Warning($"[LoadLevelConfig] {origin} is not a valid level file: {e.Message}");
            return null;
        }
    }
}
