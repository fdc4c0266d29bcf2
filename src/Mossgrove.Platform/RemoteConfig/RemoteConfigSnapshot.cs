using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Platform;

/// <summary>
/// One configuration as the service holds it: a JSON object of keys and values, in the order written, with the
/// assignment hash that tells one configuration from another. Reads never throw; a value of the wrong kind
/// answers the caller's default.
/// </summary>
public sealed class RemoteConfigSnapshot
{
    private readonly JObject _values;

    private RemoteConfigSnapshot(JObject values, string assignmentHash)
    {
        _values = values;
        AssignmentHash = assignmentHash;
    }

    public static RemoteConfigSnapshot Empty { get; } = new(new JObject(), "");

    public string AssignmentHash { get; }

    public bool IsEmpty => _values.Count == 0;

    public IEnumerable<string> Keys => _values.Properties().Select(p => p.Name);

    /// <summary>Reads a configuration document; malformed text throws <see cref="JsonException"/>.</summary>
    public static RemoteConfigSnapshot Parse(string text)
    {
        var values = JObject.Parse(text);
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(values.ToString(Formatting.None))))[..16].ToLowerInvariant();
        return new RemoteConfigSnapshot(values, hash);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var token) && token.Type != JTokenType.Null
            ? token.Type == JTokenType.String ? (string)token! : token.ToString(Formatting.None)
            : defaultValue;

    /// <summary>Objects and arrays as their JSON text; a string value as the text it holds.</summary>
    public string GetJson(string key, string defaultValue = "") => GetString(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!_values.TryGetValue(key, out var t))
            return defaultValue;
        if (t.Type == JTokenType.Boolean)
            return (bool)t;
        return t.Type == JTokenType.String && bool.TryParse((string?)t, out var b) ? b : defaultValue;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Number(key, out var d) && d >= int.MinValue && d <= int.MaxValue ? (int)d : defaultValue;

    public long GetLong(string key, long defaultValue = 0) =>
        Number(key, out var d) && d >= long.MinValue && d <= long.MaxValue ? (long)d : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) => Number(key, out var d) ? (float)d : defaultValue;

    private bool Number(string key, out double value)
    {
        value = 0;
        if (!_values.TryGetValue(key, out var t))
            return false;
        if (t.Type is JTokenType.Integer or JTokenType.Float)
        {
            value = (double)t;
            return true;
        }
        return t.Type == JTokenType.String
            && double.TryParse((string?)t, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }
}
