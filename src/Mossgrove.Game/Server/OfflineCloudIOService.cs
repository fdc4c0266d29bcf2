namespace Mossgrove.Server;

/// <summary>
/// The cloud storage while no game server is configured: owners register as they would online, and every save
/// completes at once with the device's data standing as the only copy.
/// </summary>
public sealed class OfflineCloudIOService : ICloudIOService
{
    private readonly Dictionary<string, ICloudIOServiceSubscriber> _subscribers = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, ICloudIOServiceSubscriber> Subscribers => _subscribers;

    public void SubscribeToIO(ICloudIOServiceSubscriber subscriber) =>
        _subscribers.TryAdd(subscriber.GetSubscriberKey().ToUpperInvariant(), subscriber);

    public bool IsSaving() => false;

    public Task LoadDataAsync(List<string> subscriberKeys, bool isReload) => Task.CompletedTask;

    public Task SaveDataAsync(List<StorageObjectInfo> objects, bool reloadIfSaveFails, bool ignoreVersions) => Task.CompletedTask;

    public Task SaveDataBySubscriberKeysAsync(List<string> subscriberKeys, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff) =>
        Task.CompletedTask;

    public Task SaveDataByKeysAsync(Dictionary<string, List<string>?> keys, bool reloadIfSaveFails, bool ignoreVersions, bool checkDiff) =>
        Task.CompletedTask;

    public Task SaveSingleDataToRemote(string subscriberKey, string dataKey, bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff) =>
        _subscribers.TryGetValue(subscriberKey.ToUpperInvariant(), out var subscriber)
            ? subscriber.SaveSingleDataToRemote(dataKey, reloadIfSaveFails, ignoreVersion, checkDiff)
            : Task.CompletedTask;
}
