/*
 * Serves as the single live holder of the main-game collections and of the player's record about
 * them. Awake claims the instance and loads the record from disk, while Initialize separately
 * fills AllCollections from configuration. Marking a collection seen or claimed goes through
 * Record, which changes the list, sets the dirty flag and saves locally. For the cloud,
 * GetStorageObjectInfo wraps the text that GetDataString yields, and UpdateSaveData replaces the
 * record from a received text.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.Idle;

/// <summary>
/// Builds the main-game collections from configuration, tells which collection holds a skin, and keeps the player's
/// seen and claimed records on the device ("CollectionsData") and in the cloud ("maincollections"). Kept across scenes.
/// </summary>
public sealed class CollectionsManager : SceneActor
{
    public const string DATA_KEY = "CollectionsData";
    public const string COLLECTIONS_KEY_NAME = "maincollections";
    public const string VERSION_KEY = "COLLECTIONS_VERSION";

    private static CollectionsManager? _instance;

    static CollectionsManager() => Statics.Register(() => _instance = null);

    public static CollectionsManager? Instance => _instance != null ? _instance : null;

    public static bool HasInstance => _instance != null;

    public List<MainGameCollection> AllCollections = new();
    private AllIdleCollectionConfigs? _config;
    private readonly LocalStoresData<AllIdleCollectionData> _data = new(DATA_KEY);

    public AllIdleCollectionData Data => _data.Value!;

    protected override void Awake()
    {
        // A second manager removes its own node and returns before loading, so the first one keeps
        // its record and collections.
        if (Instance is not null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        World.Current.Scenes.KeepAcrossLoads(RootOf(Node));
        _data.LoadFromDisk();
    }

    protected override void OnDestroy()
    {
        // The check matters when a surplus manager is destroyed: it must not clear the reference
        // to the surviving one.
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    /// <summary>
    /// Rebuilds the list from scratch, so a repeated call duplicates nothing and null leaves it
    /// empty. IdleGame must exist by then, because each item looks its skin up once in its
    /// constructor and keeps null if there is no game.
    /// </summary>
    public void Initialize(AllIdleCollectionConfigs? config)
    {
        AllCollections.Clear();
        _config = config;
        if (config is not null)
            CreateCollections(config);
    }

    private void CreateCollections(AllIdleCollectionConfigs config)
    {
        foreach (var entry in config.AllCollections)
        {
            var collection = new MainGameCollection();
            collection.LoadConfig(entry);
            AllCollections.Add(collection);
        }
    }

    /// <summary>
    /// Returns the ID of the first match in configuration order, or an empty string when no
    /// collection holds the skin; items without a skin are passed over.
    /// MainGameCollectionItem.Purchase uses it to label the spending and the unlock.
    /// </summary>
    public string GetCollectionIdForSkin(Skin skin) =>
        AllCollections.FirstOrDefault(c => c.GetItems().Any(i => i.GetSkin() is { } s && s.CompareSkin(skin)))?.GetID() ?? "";

    public bool IsSkinInMainCollections(Skin skin) => AllCollections.Any(c => c.GetItems().Any(i => i.GetSkin() is { } s && s.CompareSkin(skin)));

    public void OnCollectionSeen(Collection collection) => Record(Data.CollectionsSeen, collection.GetID());

    public void OnCompletionRewardCollected(Collection collection) => Record(Data.RewardsCollected, collection.GetID());

    public bool WasSeen(Collection collection) => Data.CollectionsSeen.Contains(collection.GetID());

    public bool WasCompletionRewardCollected(Collection collection) => Data.RewardsCollected.Contains(collection.GetID());

    /// <summary>
    /// Keeps each ID once: a repeat returns before touching the flag or the disk, so the callers
    /// need not test first.
    /// </summary>
    private void Record(List<string> ids, string id)
    {
        if (ids.Contains(id))
            return;
        ids.Add(id);
        Data.IsDirty = true;
        SaveDataLocal();
    }

    public void SaveDataLocal() => _data.SaveToDisk();

    /// <summary>The record's text; with the dirty test, none when unchanged, and a dirty record is marked clean as it is taken.</summary>
    public string? GetDataString(bool checkDirty)
    {
        if (!checkDirty)
            return _data.GetDataString();
        if (!Data.IsDirty)
            return null;
        // Cleared as the text is taken, so two checked calls in a row give the text first and null
        // second, until Record sets the flag again.
        Data.IsDirty = false;
        SaveDataLocal();
        return _data.GetDataString();
    }

    /// <summary>
    /// Without data it gives a descriptor whose data is null. With data it gives one carrying the
    /// text, or null when that text is empty or, under checkDiff, unchanged. The checked path
    /// clears the dirty flag, so asking already counts as taking the change.
    /// </summary>
    public StorageObjectInfo? GetStorageObjectInfo(bool includeData, bool checkDiff)
    {
        string? data = null;
        if (includeData)
        {
            data = GetDataString(checkDiff);
            if (string.IsNullOrEmpty(data))
                return null;
        }
        return new StorageObjectInfo(IdleGameDataManager.SUBSCRIBER_KEY, IdleGameDataManager.IDLE_COLLECTION_NAME, COLLECTIONS_KEY_NAME, VERSION_KEY, data);
    }

    public void UpdateSaveData(string remoteData) => _data.OverrideDataFromString(remoteData);

    /// <summary>True when the two texts hold different records.</summary>
    public static bool CompareData(string data1, string data2) =>
        !Equals(Read(data1), Read(data2));

    /// <summary>
    /// Blank text reads as null, so CompareData finds two blank texts equal, and a blank one
    /// different from a text that parses to a record.
    /// </summary>
    private static AllIdleCollectionData? Read(string? text) => string.IsNullOrWhiteSpace(text) ? null : SerializeJSON.FromJson<AllIdleCollectionData>(text);

    public async Task SaveDataRemote()
    {
        if (!CloudServiceHandler.HasInstance)
            return;
        await CloudServiceHandler.Instance!.CloudIOService.SaveDataByKeysAsync(
            new Dictionary<string, List<string>?> { [IdleGameDataManager.SUBSCRIBER_KEY] = new() { COLLECTIONS_KEY_NAME } }, true, false, true);
    }

    public void ResetProgress()
    {
        Data.RewardsCollected.Clear();
        Data.CollectionsSeen.Clear();
        SaveDataLocal();
    }

    private static SceneNode RootOf(SceneNode node)
    {
        while (node.Parent is not null)
            node = node.Parent;
        return node;
    }
}
