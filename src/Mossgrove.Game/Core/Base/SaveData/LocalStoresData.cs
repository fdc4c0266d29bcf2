using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// One record kept as JSON text under one settings-store key, exportable for the cloud save and replaceable
/// from a text that came back from it. Writing only sets the value; the store makes it durable at its next flush.
/// </summary>
public sealed class LocalStoresData<T> where T : class, new()
{
    public LocalStoresData(string key) => KEY = key;

    public string KEY { get; }

    public T? Value { get; set; }

    public void LoadFromDisk() => LoadFromDisk(new T());

    public void LoadFromDisk(T? defaultVal)
    {
        Value = defaultVal;
        var stored = Prefs.GetString(KEY);
        if (string.IsNullOrEmpty(stored))
            return;
        var read = SerializeJSON.FromJson<T>(stored);
        if (read is not null)
            Value = read;
    }

    public void SaveToDisk() => Prefs.SetString(KEY, GetDataString());

    public string GetDataString() => Value is null ? "" : SerializeJSON.ToJson(Value);

    /// <summary>Takes a record from the server's copy; a text that holds none changes nothing.</summary>
    public void OverrideDataFromString(string? remoteData)
    {
        if (string.IsNullOrEmpty(remoteData))
            return;
        var read = SerializeJSON.FromJson<T>(remoteData);
        if (read is null)
            return;
        Value = read;
        SaveToDisk();
    }
}
