using Mossgrove.Events;

namespace Mossgrove.Server;

/// <summary>
/// The save every owner makes after a change the player must not lose: what changed of its records, written now,
/// and reloaded from the server if the write fails. Owners call it through their own named operation.
/// </summary>
public static class CloudSaveCalls
{
    public static Task SaveChangesNow(this ICloudIOService io, params string[] subscriberKeys) =>
        io.SaveDataBySubscriberKeysAsync(subscriberKeys.ToList(), reloadIfSaveFails: true, ignoreVersions: false, checkDiff: true);

    /// <summary>The same for chosen objects of each owner (an empty or absent list: all of that owner's).</summary>
    public static Task SaveChangesNow(this ICloudIOService io, Dictionary<string, List<string>?> keys) =>
        io.SaveDataByKeysAsync(keys, reloadIfSaveFails: true, ignoreVersions: false, checkDiff: true);

    /// <summary>The same for the owners of whatever the rewards paid into (progress, the idle map, tokens).</summary>
    public static Task SaveRewardOwnersNow(this ICloudIOService io, List<EventRewardParameter> rewards) =>
        io.SaveDataByRewardType(rewards, reloadIfSaveFails: true, ignoreVersions: false, checkDiff: true);
}
