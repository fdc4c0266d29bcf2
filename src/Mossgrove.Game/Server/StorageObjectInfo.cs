namespace Mossgrove.Server;

/// <summary>One cloud storage object: its owner, where it lives on the server, and its JSON when saving.</summary>
public sealed class StorageObjectInfo
{
    /// <summary>Read permission of an object only its owner may read.</summary>
    public const int OWNER_ONLY = -1;

    public string SubscriberKey = "";
    public string Collection = "";
    public string Key = "";
    public string VersionKey = "";
    public string? JsonData;
    public int ReadPermission = OWNER_ONLY;
    public int WritePermission = OWNER_ONLY;
}
