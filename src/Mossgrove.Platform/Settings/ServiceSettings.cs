using Mossgrove.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Platform;

/// <summary>
/// Every host, address, key and secret the outside services use, from one settings file with environment
/// variables over it ("MOSSGROVE_" + the key in upper snake case). Nothing here is ever logged. With no host
/// set, a service uses its local form and the game contacts nothing outside the machine.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";
    public const string EnvironmentPrefix = "MOSSGROVE_";

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public ServiceSettings(IReadOnlyDictionary<string, string>? values = null)
    {
        if (values is null)
            return;
        foreach (var (k, v) in values)
            _values[k] = v;
    }

    /// <summary>The settings in force for this run; empty until the host loads them.</summary>
    public static ServiceSettings Current { get; set; } = new();

    static ServiceSettings() => Statics.Register(() => Current = new ServiceSettings());

    /// <summary>
    /// Reads the file (if present) and the environment. A malformed file throws a
    /// <see cref="ServiceSettingsException"/> whose message names the offending key.
    /// </summary>
    public static ServiceSettings Load(string? path, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var settings = new ServiceSettings();
        if (path is not null && File.Exists(path))
            settings.ReadFile(path);
        var env = environment ?? Environment.GetEnvironmentVariables().Cast<System.Collections.DictionaryEntry>()
            .ToDictionary(e => (string)e.Key, e => (string?)e.Value);
        foreach (var key in ServiceKeys.All)
        {
            if (env.TryGetValue(EnvironmentPrefix + ServiceKeys.EnvironmentName(key), out var value) && value is not null)
                settings._values[key] = value;
        }
        settings.Validate();
        return settings;
    }

    private void ReadFile(string path)
    {
        JObject root;
        try
        {
            root = JObject.Parse(File.ReadAllText(path));
        }
        catch (JsonReaderException e)
        {
            var near = string.IsNullOrEmpty(e.Path) ? "the start" : $"key '{e.Path}'";
            throw new ServiceSettingsException(e.Path ?? "", $"{Path.GetFileName(path)} is not valid JSON near {near} (line {e.LineNumber}).");
        }
        foreach (var (key, token) in root)
        {
            if (!ServiceKeys.All.Contains(key))
                throw new ServiceSettingsException(key, $"{Path.GetFileName(path)}: '{key}' is not a known setting.");
            if (token is null || token.Type is JTokenType.Object or JTokenType.Array)
                throw new ServiceSettingsException(key, $"{Path.GetFileName(path)}: '{key}' must be a plain value.");
            // A text value is taken as the text it holds (escapes read, as in a Windows path); others as written.
            _values[key] = token.Type switch
            {
                JTokenType.Null => "",
                JTokenType.String => (string)token!,
                _ => token.ToString(Formatting.None),
            };
        }
    }

    private void Validate()
    {
        foreach (var (key, value) in _values)
        {
            if (value.Length == 0)
                continue;
            switch (ServiceKeys.KindOf(key))
            {
                case SettingKind.Number when !double.TryParse(value, System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out _):
                    throw new ServiceSettingsException(key, $"Setting '{key}' must be a number.");
                case SettingKind.Address when !SafeAddress.IsAllowed(value):
                    throw new ServiceSettingsException(key, $"Setting '{key}' must be an absolute https address (http only on loopback).");
            }
        }
    }

    public bool Has(string key) => _values.TryGetValue(key, out var v) && v.Length > 0;

    public string Get(string key, string fallback = "") => _values.TryGetValue(key, out var v) && v.Length > 0 ? v : fallback;

    public double GetNumber(string key, double fallback) =>
        Has(key) ? double.Parse(_values[key], System.Globalization.CultureInfo.InvariantCulture) : fallback;

    /// <summary>A copy with some values replaced, for tests and tools.</summary>
    public ServiceSettings With(string key, string value)
    {
        var copy = new ServiceSettings(_values) { };
        copy._values[key] = value;
        return copy;
    }

    public override string ToString() => $"{_values.Count(kv => kv.Value.Length > 0)} service settings (values hidden)";
}

public sealed class ServiceSettingsException(string key, string message) : Exception(message)
{
    public string Key { get; } = key;
}
