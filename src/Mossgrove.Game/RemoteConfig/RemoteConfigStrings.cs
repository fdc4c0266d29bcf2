using Mossgrove.Core;

namespace Mossgrove.RemoteConfig;

/// <summary>Plain text lookups of remote keys for any code, with the built-in value behind the service's.</summary>
public sealed partial class RemoteConfigStrings : SceneActorSingleton<RemoteConfigStrings>
{
    public sealed class DebugVal
    {
        public string Key = "";
        public string Val = "";
    }

    private bool _useDebugValues;
    private List<DebugVal> _debugValues = new();

    /// <summary>Editor-set values kept for the debug tools; lookups never consult them.</summary>
    public bool UseDebugValues => _useDebugValues;

    public IReadOnlyList<DebugVal> DebugValues => _debugValues;

    public static string GetString(string key, string defaultVal) => RemoteConfigHandler.GetJson(key, defaultVal, true);

    public static string GetRemoteConfigString(string key, string defaultVal) => RemoteConfigHandler.GetJson(key, defaultVal, true);
}
