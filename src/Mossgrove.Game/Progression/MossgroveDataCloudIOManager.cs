/*
 * Turns the player's progression into JSON for two cloud objects and applies the JSON that comes
 * back. Outgoing data runs from the live progression handler through ProgressionJson into a
 * StorageObjectInfo; incoming text is parsed in UpdateLocalSaveData and handed to the same
 * handler, which writes it to the device. IsProfile alone decides the route, so a key it does not
 * recognise is treated as the match record. The class has no instance fields of its own: each call
 * looks the handler up again.
 */
using Mossgrove.Server;

namespace Mossgrove.Progression;

/// <summary>
/// Maps the progression to its two cloud objects: the match record "stats"/"metadata", private to the player,
/// and the profile "stats"/"profile", which every player may read.
/// </summary>
public sealed class MossgroveDataCloudIOManager : ProgressionDataCloudIOManager
{
    public const string STATS_COLLECTION_NAME = "stats";
    public const string STATS_KEY_NAME = "metadata";
    public const string STATS_COLLECTION_VERSION_KEY = "STATS_COLLECTION_VERSION";
    public const string PROFILE_COLLECTION_NAME = "stats";
    public const string PROFILE_KEY_NAME = "profile";
    public const string PROFILE_COLLECTION_VERSION_KEY = "PROFILE_COLLECTION_VERSION";
    public const int PROFILE_READ_PERMISSION = 2;

    /// <summary>
    /// Null when no handler exists and also when the running one is of another type; callers then
    /// produce empty text or skip their work.
    /// </summary>
    private static MossgroveProgressionHandler? Game =>
        ProgressionHandler.HasInstance ? ProgressionHandler.Instance as MossgroveProgressionHandler : null;

    /// <summary>
    /// A substring test that ignores case: "profile" and "PROFILE_COLLECTION_VERSION" both match,
    /// "metadata" does not. The collection name could not decide, since both objects use "stats".
    /// </summary>
    private static bool IsProfile(string key) => key.ToLowerInvariant().Contains(PROFILE_KEY_NAME, StringComparison.Ordinal);

    public override string GetSubscriberKey() => SUBSCRIBER_KEY;

    public override string GetVersionKey(string baseKey) => baseKey;

    // Both objects always count as changed.
    public override List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff) =>
        new() { MetaDataInfo(includeData), ProfileInfo(includeData) };

    /// <summary>
    /// Carries the data in either case and gives the same answer whatever checkDiff says, in line
    /// with both objects always counting as changed.
    /// </summary>
    public override StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff) =>
        IsProfile(dataKey) ? ProfileInfo(true) : MetaDataInfo(true);

    private StorageObjectInfo MetaDataInfo(bool includeData) => new(SUBSCRIBER_KEY, STATS_COLLECTION_NAME, STATS_KEY_NAME,
        STATS_COLLECTION_VERSION_KEY, includeData ? GetMetaDataJsonString() : null);

    private StorageObjectInfo ProfileInfo(bool includeData) => new(SUBSCRIBER_KEY, PROFILE_COLLECTION_NAME, PROFILE_KEY_NAME,
        PROFILE_COLLECTION_VERSION_KEY, includeData ? GetProfileDataJsonString() : null, PROFILE_READ_PERMISSION);

    public string GetMetaDataJsonString() => Game is { } game ? ProgressionJson.Write(game.GetLocalData()) : "";

    /// <summary>
    /// Not a pure read: when no readable profile is stored, GetProfileStatData creates one and
    /// saves it on the device before it is written out here.
    /// </summary>
    public string GetProfileDataJsonString() => Game is { } game ? ProgressionJson.Write(game.GetProfileStatData()) : "";

    /// <summary>Text that parses to no record, or no game handler, changes nothing.</summary>
    public override void UpdateLocalSaveData(string dataKey, string jsonData, bool isReload)
    {
        if (IsProfile(dataKey))
        {
            if (ProgressionJson.Read<ProfileStatData>(jsonData) is { } profile && Game is { } game)
                game.SetProfileStatData(profile);
        }
        else if (ProgressionJson.Read<MossgroveMatchMetaData>(jsonData) is { } data && Game is { } game)
            game.UpdateLocalData(data, isReload);
    }

    /// <summary>
    /// Compares parsed records instead of text, so spacing or field order in the JSON makes no
    /// difference. Two texts that both parse to nothing count as equal.
    /// </summary>
    public override bool CompareData(string key, string data1, string data2) => IsProfile(key)
        ? Equals(ProgressionJson.Read<ProfileStatData>(data1), ProgressionJson.Read<ProfileStatData>(data2))
        : Equals(ProgressionJson.Read<MossgroveMatchMetaData>(data1), ProgressionJson.Read<MossgroveMatchMetaData>(data2));

    /// <summary>Saving the match record also writes both global leaderboards.</summary>
    public override async Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff)
    {
        if (!CloudServiceHandler.HasInstance)
            return;
        var cloud = CloudServiceHandler.Instance!;
        var info = GetSingleStorageObjectInfo(dataKey, checkDiff);
        await cloud.CloudIOService.SaveDataAsync(info is null ? new() : new() { info }, reloadIfSaveFails, ignoreVersion);
        // Only a key containing "metadata" goes on to the leaderboards; a profile save ends here.
        if (!dataKey.ToLowerInvariant().Contains(STATS_KEY_NAME, StringComparison.Ordinal) || Game is not { } game)
            return;
        // The score is the level to play next: 12 completed levels post 13. The awaits run in
        // sequence, so a save that throws leaves both leaderboards untouched.
        await cloud.LeaderboardService.UpdateLeaderboardAsync(MossgroveProgressionHandler.GLOBAL_LEADERBOARD,
            game.GetLevelsCompleted(MossgroveProgressionHandler.GAME_MODE) + 1);
        await cloud.LeaderboardService.UpdateLeaderboardAsync(MossgroveProgressionHandler.GLOBAL_WIN_STREAK_LEADERBOARD, game.GetTotalWinStreak());
    }
}
