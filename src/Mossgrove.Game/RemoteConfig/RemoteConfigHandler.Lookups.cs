/*
 * Answers static lookups from either the service's configuration or the built-in table. The typed
 * getters all go through Get, handing it a snapshot call for the service and a text parser for the
 * table. Get picks the source from UseBuiltIn, the key's presence in the service and the caller's
 * fallback flag. HasKey, GetKeys and configAssignmentHash make the same first choice themselves,
 * and all of them depend on Table to tell whether a handler is ready.
 */
using System.Globalization;
using Mossgrove.Platform;

namespace Mossgrove.RemoteConfig;

public partial class RemoteConfigHandler
{
    public const string INTERNAL_HASH = "INTERNAL";

    private delegate bool TextParser<T>(string text, out T value);

    public static bool HasKey(string key, bool FallbackToInternal)
    {
        if (Table() is not { } table)
            return false;
        var handler = CurrentRemoteConfigHandlerInstance!;
        // While the built-in table is in force it answers even when FallbackToInternal is false;
        // the flag matters only once the service is the source.
        if (handler.UseBuiltIn)
            return table.ContainsKey(key);
        return handler._service.Config.HasKey(key) || (FallbackToInternal && table.ContainsKey(key));
    }

    /// <summary>
    /// Table text must be "true" or "false" in any case; "1" gives the default.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue, bool FallbackToInternal) =>
        Get(key, defaultValue, FallbackToInternal, (c, d) => c.GetBool(key, d), bool.TryParse);

    /// <summary>
    /// The invariant culture keeps results equal on every device; "5.0" is not an integer and gives
    /// the default.
    /// </summary>
    public static int GetInt(string key, int defaultValue, bool FallbackToInternal) =>
        Get(key, defaultValue, FallbackToInternal, (c, d) => c.GetInt(key, d),
            (string t, out int v) => int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out v));

    public static long GetLong(string key, long defaultValue, bool FallbackToInternal) =>
        Get(key, defaultValue, FallbackToInternal, (c, d) => c.GetLong(key, d),
            (string t, out long v) => long.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out v));

    /// <summary>
    /// "1.5" reads as 1.5 whatever the device's language, but a comma is a group separator, so
    /// "1,5" reads as 15.
    /// </summary>
    public static float GetFloat(string key, float defaultValue, bool FallbackToInternal) =>
        Get(key, defaultValue, FallbackToInternal, (c, d) => c.GetFloat(key, d),
            (string t, out float v) => float.TryParse(t, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out v));

    public static string GetString(string key, string defaultValue, bool FallbackToInternal) =>
        Get(key, defaultValue, FallbackToInternal, (c, d) => c.GetString(key, d), Unchanged);

    public static string GetJson(string key, string defaultValue, bool FallbackToInternal) =>
        Get(key, defaultValue, FallbackToInternal, (c, d) => c.GetJson(key, d), Unchanged);

    public static List<string> GetKeys(bool FallbackToInternal)
    {
        if (Table() is not { } table)
            return new List<string>();
        var handler = CurrentRemoteConfigHandlerInstance!;
        if (handler.UseBuiltIn)
            return table.Keys.ToList();
        // Service keys come first, and a key found in both sources is listed once.
        var keys = handler._service.Config.Keys.Distinct().ToList();
        if (FallbackToInternal)
            keys.AddRange(table.Keys.Where(k => !keys.Contains(k)));
        return keys;
    }

    public static string? configAssignmentHash =>
        Table() is null ? null
        : CurrentRemoteConfigHandlerInstance!.UseBuiltIn ? INTERNAL_HASH
        : CurrentRemoteConfigHandlerInstance._service.Config.AssignmentHash;

    /// <summary>
    /// Null while no handler is registered or its table is not loaded. A non-null result proves the
    /// handler exists, which the callers' null-forgiving reads rely on.
    /// </summary>
    private static Dictionary<string, InternalConfigElementInfo>? Table()
    {
        var handler = CurrentRemoteConfigHandlerInstance;
        return handler == null ? null : handler.LoadedData;
    }

    private static T Get<T>(string key, T defaultValue, bool fallback, Func<RemoteConfigSnapshot, T, T> fromService, TextParser<T> parse)
    {
        if (Table() is not { } table)
            return defaultValue;
        var handler = CurrentRemoteConfigHandlerInstance!;
        if (!handler.UseBuiltIn)
        {
            var config = handler._service.Config;
            // Once the service holds the key, the table is not consulted for it; the snapshot call
            // receives the default to use.
            if (config.HasKey(key))
                return fromService(config, defaultValue);
            if (!fallback)
                return defaultValue;
        }
        // The entry's declared type plays no part: only the parser judges the text, and a failed
        // parse gives the default just as a missing key does.
        return table.TryGetValue(key, out var entry) && parse(entry.Data, out var value) ? value : defaultValue;
    }

    /// <summary>
    /// Fits raw text to the parser shape, so an empty table entry is returned as empty and not
    /// replaced by the default.
    /// </summary>
    private static bool Unchanged(string text, out string value)
    {
        value = text;
        return true;
    }
}
