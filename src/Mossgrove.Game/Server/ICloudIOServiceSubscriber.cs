namespace Mossgrove.Server;

/// <summary>What an owner of player data implements to keep its objects in the cloud.</summary>
public interface ICloudIOServiceSubscriber
{
    string GetSubscriberKey();

    Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff);

    StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff);

    List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff);

    /// <summary>Replaces the local copy of one object with the server's JSON and stores it on the device.</summary>
    void UpdateLocalSaveData(string dataKey, string jsonData, bool isReload);

    string GetVersionKey(string baseKey);

    /// <summary>Whether the two texts describe the same record, field by field.</summary>
    bool CompareData(string key, string data1, string data2);
}
