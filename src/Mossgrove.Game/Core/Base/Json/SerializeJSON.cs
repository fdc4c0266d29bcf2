using Mossgrove.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Mossgrove.Core;

/// <summary>
/// One set of writer settings and one failure rule for the game's own JSON records. Writing uses enumeration
/// numbers unless asked otherwise; reading accepts names and numbers, and a text that cannot be read is logged
/// and gives the caller's default, never an exception.
/// </summary>
public static class SerializeJSON
{
    public static JsonSerializerSettings CreateSettings(bool convertEnumToString = false) =>
        CreateSettings((IList<JsonConverter>?)null, convertEnumToString);

    public static JsonSerializerSettings CreateSettings(JsonConverter? converter, bool convertEnumToString) =>
        CreateSettings(converter is null ? null : new List<JsonConverter> { converter }, convertEnumToString);

    public static JsonSerializerSettings CreateSettings(IList<JsonConverter>? converters, bool convertEnumToString)
    {
        var settings = new JsonSerializerSettings
        {
            Formatting = Formatting.Indented,
            ContractResolver = StoredJsonResolver.Instance,
            // Text that looks like a date stays text in untyped slots (cached maps keep their value types);
            // members declared as dates still read it as a date.
            DateParseHandling = DateParseHandling.None,
        };
        if (converters is not null)
        {
            foreach (var converter in converters)
                settings.Converters.Add(converter);
        }
        if (convertEnumToString)
            settings.Converters.Add(new StringEnumConverter());
        return settings;
    }

    public static string ToJson(object? value, JsonConverter? converter = null, bool convertEnumToString = false) =>
        JsonConvert.SerializeObject(value, CreateSettings(converter, convertEnumToString));

    public static string ToJsonConverters(object? value, IList<JsonConverter> converters, bool convertEnumToString = false) =>
        JsonConvert.SerializeObject(value, CreateSettings(converters, convertEnumToString));

    public static T? FromJson<T>(string? json, JsonSerializerSettings settings, T? defaultVal = default)
    {
        try
        {
            // An empty text holds no record: the library would quietly answer null, which callers cannot tell from "null".
            if (string.IsNullOrWhiteSpace(json))
                throw new JsonReaderException("The text is empty");
            var serializer = JsonSerializer.Create(settings);
            serializer.CheckAdditionalContent = true;
            using var reader = new JsonTextReader(new StringReader(json));
            return serializer.Deserialize<T>(reader);
        }
        catch (Exception e)
        {
            Log.Error($"Error parsing json for {typeof(T).FullName}: {json}");
            Log.Error(e.Message);
            return defaultVal;
        }
    }

    public static T? FromJson<T>(string? json, T? defaultVal = default, JsonConverter? converter = null, bool convertEnumToString = true) =>
        FromJson(json, CreateSettings(converter, convertEnumToString), defaultVal);

    public static T? FromJsonConverters<T>(string? json, IList<JsonConverter> converters, T? defaultVal = default,
        bool convertEnumToString = true) =>
        FromJson(json, CreateSettings(converters, convertEnumToString), defaultVal);
}
