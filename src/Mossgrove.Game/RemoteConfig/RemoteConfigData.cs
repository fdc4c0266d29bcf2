using Mossgrove.Core;

namespace Mossgrove.RemoteConfig;

/// <summary>A settings record bound to one remote key, read on demand with the general JSON reader.</summary>
public sealed class RemoteConfigData<T> where T : class
{
    public RemoteConfigData(string key) => KEY = key;

    public string KEY { get; }

    public T? Value { get; private set; }

    public void LoadFromRemoteConfig()
    {
        Value = null;
        var text = RemoteConfigStrings.GetString(KEY, "");
        if (text.Length == 0)
            return;
        // The shared reader logs a text it cannot read and gives no record.
        Value = SerializeJSON.FromJson<T>(text);
    }
}
