/*
 * Loads one typed record through RemoteConfigStrings, so built-in text can stand in for a key the
 * service lacks; nothing is read until LoadFromRemoteConfig is called, and each call reads afresh.
 */
using Mossgrove.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Mossgrove.RemoteConfig;

/// <summary>A settings record bound to one remote key, read on demand with the general JSON reader.</summary>
public sealed class RemoteConfigData<T> where T : class
{
    private static readonly JsonSerializerSettings Reading = new() { Converters = { new StringEnumConverter() } };

    public RemoteConfigData(string key) => KEY = key;

    public string KEY { get; }

    public T? Value { get; private set; }

    public void LoadFromRemoteConfig()
    {
        // Cleared first, so missing or unreadable text leaves null, not the record of an earlier
        // load.
        Value = null;
        var text = RemoteConfigStrings.GetString(KEY, "");
        if (text.Length == 0)
            return;
        try
        {
            Value = JsonConvert.DeserializeObject<T>(text, Reading);
        }
        catch (JsonException e)
        {
            Log.Error($"[SerializeJSON] {typeof(T).Name} from {KEY} could not be read: {e.Message}");
        }
    }
}
