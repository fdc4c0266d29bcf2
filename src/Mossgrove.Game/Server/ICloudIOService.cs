using Mossgrove.Events;

namespace Mossgrove.Server;

/// <summary>
/// Load and save of cloud storage objects for their owners, one save at a time. No save reports its result:
/// the service alone decides whether the data was written, queued, dropped or written off as offline.
/// </summary>
public interface ICloudIOService
{
    enum DeleteStatus
    {
        NONE = 0,
        FAIL = 1,
        SUCCESS = 2,
        NOT_FOUND = 3,
    }

    /// <summary>A second subscriber under the same key is ignored.</summary>
    void SubscribeToIO(ICloudIOServiceSubscriber subscriber);

    bool IsSaving();

    Task LoadDataAsync(List<string> subscriberKeys, bool isReload);

    Task ReloadDataAsync();

    Task SaveDataAsync(List<StorageObjectInfo> objects, bool reloadIfSaveFails, bool ignoreVersions);

    Task SaveDataBySubscriberKeysAsync(List<string> subscriberKeys, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff);

    /// <summary>An empty or absent key list saves all of that subscriber's objects.</summary>
    Task SaveDataByKeysAsync(Dictionary<string, List<string>?> keys, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff);

    Task SaveSingleDataToRemote(string subscriberKey, string dataKey, bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff);

    Task SaveDataByRewardType(List<EventRewardParameter> rewards, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff);

    Task SaveAllDataAsync(bool reloadIfSaveFails, bool ignoreVersions);

    /// <summary>Cancels the write on its way; nothing is written again until the next start-up load.</summary>
    void CancelSaveTasks();

    Task<DeleteStatus> DeleteDataAsync(List<StorageObjectInfo> objects, CancellationToken cancellationToken);

    Task DebugPrintDataAsync(List<string> keys);

    void OnAppFocus();

    void OnAppUnfocus();

    void OnAppPause();

    void OnAppUnpause();
}
