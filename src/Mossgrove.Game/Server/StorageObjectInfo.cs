namespace Mossgrove.Server;

/// <summary>One cloud storage object: its owner, where it lives on the server, and its JSON when saving.</summary>
public sealed class StorageObjectInfo(string subscriberKey, string collection, string key, string versionKey, string? data,
    int permissionRead = -1, int permissionWrite = -1)
{
    public string SubscriberKey = subscriberKey;
    public string Collection = collection;
    public string Key = key;
    public string VersionKey = versionKey;

    /// <summary>Absent when the descriptor was asked for without data.</summary>
    public string? Data = data;

    /// <summary>A negative value means the default, 1 (owner only); 2 lets every player read it.</summary>
    public int PermissionRead = permissionRead;

    public int PermissionWrite = permissionWrite;
}
