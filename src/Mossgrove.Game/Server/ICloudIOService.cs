namespace Mossgrove.Server;

/// <summary>Load and save of cloud storage objects for their owners, one save at a time.</summary>
public interface ICloudIOService
{
    /// <summary>A second subscriber under the same key is ignored.</summary>
    void SubscribeToIO(ICloudIOServiceSubscriber subscriber);

    bool IsSaving();

    Task LoadDataAsync(List<string> subscriberKeys, bool isReload);

    Task SaveDataAsync(List<StorageObjectInfo> objects, bool reloadIfSaveFails, bool ignoreVersions);

    Task SaveDataBySubscriberKeysAsync(List<string> subscriberKeys, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff);

    /// <summary>An empty or absent key list saves all of that subscriber's objects.</summary>
    Task SaveDataByKeysAsync(Dictionary<string, List<string>?> keys, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff);

    Task SaveSingleDataToRemote(string subscriberKey, string dataKey, bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff);
}
