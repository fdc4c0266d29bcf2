/*
 * Forms the base of the component that moves the player's progress to and from the cloud. Awake
 * makes the first one the shared instance and keeps its node tree across scene loads, then Start
 * subscribes it to the cloud handler's IO service. A subclass supplies the keys, the stored data,
 * the comparison and the saving behind that subscription.
 */
using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.Progression;

/// <summary>The cloud-save owner of the player's progress, "STATS"; it registers with the cloud storage when it starts.</summary>
public abstract class ProgressionDataCloudIOManager : SceneActor, ICloudIOServiceSubscriber
{
    public const string SUBSCRIBER_KEY = "STATS";

    private static ProgressionDataCloudIOManager? _instance;

    static ProgressionDataCloudIOManager() => Statics.Register(() => _instance = null);

    public static ProgressionDataCloudIOManager? Instance => _instance != null ? _instance : null;

    protected override void Awake()
    {
        if (Instance is not null)
            return;
        _instance = this;
        World.Current.Scenes.KeepAcrossLoads(RootOf(Node));
    }

    // Without the cloud handler at this moment the owner never registers.
    protected override void Start()
    {
        if (CloudServiceHandler.HasInstance)
            CloudServiceHandler.Instance!.CloudIOService.SubscribeToIO(this);
    }

    /// <summary>
    /// Only the object held as the instance clears the field, so destroying a duplicate leaves the
    /// first one reachable.
    /// </summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    /// <summary>
    /// Climbs to the topmost node, so that KeepAcrossLoads gets the whole tree and not this node
    /// alone.
    /// </summary>
    private static SceneNode RootOf(SceneNode node)
    {
        while (node.Parent is not null)
            node = node.Parent;
        return node;
    }

    public abstract bool CompareData(string key, string data1, string data2);
    public abstract StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff);
    public abstract List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff);
    public abstract string GetSubscriberKey();
    public abstract string GetVersionKey(string baseKey);
    public abstract Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff);
    public abstract void UpdateLocalSaveData(string dataKey, string jsonData, bool isReload);
}
