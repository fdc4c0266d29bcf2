using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.Idle;

/// <summary>
/// The cloud side: the objects of "idle" ("gamedata", one per business key, "maincollections"), handed out with the rules
/// of the diff flags. Taking a record for a save clears its flag at once, so a change made while the save is on its way
/// marks it again for the next one. A server copy replaces the stored record whole.
/// </summary>
public sealed partial class IdleGameDataManager
{
    public static readonly string IDLE_COLLECTION_NAME = "idle";
    public static readonly string IDLE_GAME_REMOTE_KEY_NAME = "gamedata";
    public static readonly string IDLE_GAME_VERSION_KEY = "IDLE_GAME_VERSION";
    public static readonly string IDLE_BUSINESS_VERSION_NAME = "{0}_VERSION";

    private static ICloudIOService? IO => CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance!.CloudIOService : null;

    public string GetSubscriberKey() => SUBSCRIBER_KEY;

    public async Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff)
    {
        if (GetSingleStorageObjectInfo(dataKey, checkDiff) is { } info && IO is { } io)
            await io.SaveDataAsync(new List<StorageObjectInfo> { info }, reloadIfSaveFails, ignoreVersion);
    }

    public StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff)
    {
        if (IO is null)
            return null;
        if (dataKey == CollectionsManager.COLLECTIONS_KEY_NAME)
            return CollectionsManager.HasInstance ? CollectionsManager.Instance!.GetStorageObjectInfo(true, checkDiff) : null;
        if (dataKey == IDLE_GAME_REMOTE_KEY_NAME)
            return GetIdleGameInfo(true, checkDiff, false, true);
        return GetSingleBusinessInfo(dataKey, checkDiff);
    }

    /// <summary>Every idle object from the stored texts (the live records are stored after every change, so both agree).</summary>
    public List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff)
    {
        var list = new List<StorageObjectInfo>();
        if (GetIdleGameInfo(includeData, checkDiff, false, false) is { } game)
            list.Add(game);
        list.AddRange(GetBusinessInfos(includeData, checkDiff, false, false));
        if (CollectionsManager.HasInstance && CollectionsManager.Instance!.GetStorageObjectInfo(includeData, checkDiff) is { } collections)
            list.Add(collections);
        return list;
    }

    /// <summary>Stores a server copy that reads as its record; anything else leaves the stored record as it is.</summary>
    public void UpdateLocalSaveData(string dataKey, string jsonData, bool isReload)
    {
        if (dataKey == IDLE_GAME_REMOTE_KEY_NAME)
        {
            if (TryRead<IdleGameData>(jsonData) is not null)
                Prefs.SetString(IDLE_GAME_KEY, jsonData);
            return;
        }
        if (dataKey == CollectionsManager.COLLECTIONS_KEY_NAME)
        {
            if (CollectionsManager.HasInstance)
                CollectionsManager.Instance!.UpdateSaveData(jsonData);
            return;
        }
        if (TryRead<BusinessData>(jsonData) is { } business)
        {
            Prefs.SetString(string.Format(BUSINESS_KEY, business.Name), jsonData);
            AddBusinessKey(business.Name);
        }
    }

    public string GetVersionKey(string baseKey)
    {
        if (baseKey == IDLE_GAME_REMOTE_KEY_NAME)
            return IDLE_GAME_VERSION_KEY;
        if (baseKey == CollectionsManager.COLLECTIONS_KEY_NAME)
            return CollectionsManager.VERSION_KEY;
        return string.Format(IDLE_BUSINESS_VERSION_NAME, baseKey);
    }

    /// <summary>
    /// Whether the two texts hold the same record (two that read as nothing are the same), as the cloud service asks it
    /// after a failed save: the same record adopts the server's version, another one reloads the server's copies.
    /// </summary>
    public bool CompareData(string key, string data1, string data2)
    {
        if (key == IDLE_GAME_REMOTE_KEY_NAME)
            return Equals(TryRead<IdleGameData>(data1), TryRead<IdleGameData>(data2));
        if (key == CollectionsManager.COLLECTIONS_KEY_NAME)
            return !CollectionsManager.CompareData(data1, data2);
        return Equals(TryRead<BusinessData>(data1), TryRead<BusinessData>(data2));
    }

    /// <summary>The stored idle record's text for a save: none when unchanged (with the diff test), its flag cleared when taken.</summary>
    public string? GetLocalGameJSONData(bool checkDiff)
    {
        var text = Prefs.GetString(IDLE_GAME_KEY, "");
        if (!checkDiff || TryRead<IdleGameData>(text) is not { } record)
            return text;
        if (record.DiffFlag == 0)
            return null;
        record.DiffFlag = 0;
        text = PlainJson.ToJson(record);
        Prefs.SetString(IDLE_GAME_KEY, text);
        return text;
    }

    /// <summary>The stored business texts for a save, by key; unchanged ones left out with the diff test, taken ones cleared.</summary>
    public Dictionary<string, string> GetAllLocalBusinessJSONData(bool checkDiff)
    {
        var texts = new Dictionary<string, string>();
        foreach (var key in GetAllBusinessKeys())
        {
            var text = Prefs.GetString(key, "");
            if (checkDiff && TryRead<BusinessData>(text) is { } record)
            {
                if (record.DiffFlag == 0)
                    continue;
                record.DiffFlag = 0;
                text = PlainJson.ToJson(record);
                Prefs.SetString(key, text);
            }
            texts[key] = text;
        }
        return texts;
    }

    public StorageObjectInfo? GetIdleGameInfo(bool includeData, bool checkDiff, bool saveLocal, bool checkIdleGameInstance)
    {
        if (checkIdleGameInstance && IdleGame.Instance is { } idle)
            return Info(IDLE_GAME_REMOTE_KEY_NAME, PlainJson.ToJson(idle.IdleGameData));
        if (!includeData)
            return Info(IDLE_GAME_REMOTE_KEY_NAME, null);
        var text = GetLocalGameJSONData(checkDiff);
        if (string.IsNullOrEmpty(text))
            return null;
        if (saveLocal)
            Prefs.SetString(IDLE_GAME_KEY, text);
        return Info(IDLE_GAME_REMOTE_KEY_NAME, text);
    }

    public List<StorageObjectInfo> GetBusinessInfos(bool includeData, bool checkDiff, bool saveLocal, bool checkIdleGameInstance)
    {
        var list = new List<StorageObjectInfo>();
        if (checkIdleGameInstance && IdleGame.Instance is { } idle)
        {
            foreach (var business in idle.Businesses)
            {
                var text = PlainJson.ToJson(business.Data);
                if (saveLocal)
                    Prefs.SetString(business.GetBusinessStorageName(), text);
                list.Add(Info(business.GetBusinessStorageName(), text));
            }
            return list;
        }
        foreach (var (key, text) in GetAllLocalBusinessJSONData(checkDiff))
        {
            if (!includeData)
                list.Add(Info(key, null));
            else if (text.Length > 0)
            {
                if (saveLocal)
                    Prefs.SetString(key, text);
                list.Add(Info(key, text));
            }
        }
        return list;
    }

    public StorageObjectInfo? GetSingleBusinessInfo(string dataKey, bool checkDiff)
    {
        if (IdleGame.Instance is { } idle)
        {
            var business = idle.Businesses.FirstOrDefault(b => b.GetBusinessStorageName() == dataKey);
            if (business is null || (checkDiff && business.Data.DiffFlag == 0))
                return null;
            business.Data.DiffFlag = 0;
            var text = PlainJson.ToJson(business.Data);
            Prefs.SetString(dataKey, text);
            return Info(dataKey, text);
        }
        return GetAllLocalBusinessJSONData(checkDiff).TryGetValue(dataKey, out var stored) && stored.Length > 0 ? Info(dataKey, stored) : null;
    }

    /// <summary>Starts, without waiting, the cloud save of one business and, by the flags, of the idle record and the player's progress.</summary>
    public void SaveSingleBusinessData(string businessName, IdleGameDataSaveType saveTypes)
    {
        if (IO is not { } io)
            return;
        var idleKeys = new List<string> { string.Format(BUSINESS_KEY, businessName) };
        if (saveTypes.HasFlag(IdleGameDataSaveType.IDLE_MAIN))
            idleKeys.Add(IDLE_GAME_REMOTE_KEY_NAME);
        var keys = new Dictionary<string, List<string>?> { [SUBSCRIBER_KEY] = idleKeys };
        if (saveTypes.HasFlag(IdleGameDataSaveType.CORE))
            keys[Progression.ProgressionDataCloudIOManager.SUBSCRIBER_KEY] = null;
        _ = io.SaveChangesNow(keys);
    }

    /// <summary>Writes every idle object from the live records, on the device and to the cloud.</summary>
    public async Task DebugSaveAllData(bool saveLocal, string source, bool reloadIfSaveFails, bool ignoreVersion)
    {
        var infos = new List<StorageObjectInfo>();
        if (GetIdleGameInfo(true, true, saveLocal, true) is { } game)
            infos.Add(game);
        infos.AddRange(GetBusinessInfos(true, true, saveLocal, true));
        if (CollectionsManager.HasInstance && CollectionsManager.Instance!.GetStorageObjectInfo(true, false) is { } collections)
            infos.Add(collections);
        if (IO is not { } io)
            return;
        if (source.Length > 0)
            Log.Info("<color=#77DD77>[IdleGameDataManager > NakamaDataManager] </color> Idle save source triggered from " + source);
        await io.SaveDataAsync(infos, reloadIfSaveFails, ignoreVersion);
    }

    private static StorageObjectInfo Info(string key, string? data) =>
        new(SUBSCRIBER_KEY, IDLE_COLLECTION_NAME, key, key == IDLE_GAME_REMOTE_KEY_NAME ? IDLE_GAME_VERSION_KEY : string.Format(IDLE_BUSINESS_VERSION_NAME, key), data);
}
