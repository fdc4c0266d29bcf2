using Mossgrove.Engine;
using Newtonsoft.Json;

namespace Mossgrove.Progression;

/// <summary>The progression records' JSON: missing members read as their defaults, null lists as empty, unreadable text as no record.</summary>
public static class ProgressionJson
{
    public static string Write<T>(T record) => JsonConvert.SerializeObject(record);

    public static T? Read<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<T>(text, StoredJsonResolver.Settings());
        }
        catch (JsonException e)
        {
            Log.Warning($"[Progression] Unreadable {typeof(T).Name}: {e.Message}");
            return null;
        }
    }
}
