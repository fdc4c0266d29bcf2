/*
 * Decides which labels are due and fetches them one after another as a routine. DownloadsFor
 * builds the full list and strikes out what the player has not reached; DownloadProcess walks the
 * rest, and SingleDownload asks the size, starts the fetch and reports through the callbacks. The
 * saved State is moved along the way, so other code can tell missing data from downloaded data
 * after a restart.
 */
using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;

namespace Mossgrove.Core;

public sealed partial class AddressablesPredownloaderHandler
{
    /// <summary>Which labels to fetch now, in order; "Preload" only from the area before its content is needed.</summary>
    public static List<AssetDownloadDefinition> DownloadsFor(int levelsCompleted, int areaIndex, int? idleInitLevel)
    {
        // With no idle configuration the idle game counts as not reached, so its download never blocks.
        var blocksIdle = idleInitLevel is { } idle && levelsCompleted + 1 >= idle;
        // With idle level 20, a player with 19 levels completed is about to play level 20, so a
        // failed idle download is marked BLOCK; with 18 completed it is CONTINUE.
        var list = new List<AssetDownloadDefinition>
        {
            new() { AssetId = ADDRESSABLE_PRELOAD_ID, AreaRequired = GetMinAreaBeforeDownload(), FailureBehavior = DownloadFailureBehavior.CONTINUE },
            new()
            {
                AssetId = ADDRESSABLE_IDLE_PRELOAD_ID, Match3LevelToBlock = idleInitLevel ?? -1,
                FailureBehavior = blocksIdle ? DownloadFailureBehavior.BLOCK : DownloadFailureBehavior.CONTINUE,
            },
        };
        // Removal shifts later entries down, so the walk goes backwards to avoid skipping one.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var d = list[i];
            // A negative limit means no limit. "Preload" requires area 5, so it stays from
            // areaIndex 4 on; the idle entry sets neither limit tested here and stays in the list.
            if ((d.MinMatch3LevelToAttempt >= 0 && d.MinMatch3LevelToAttempt > levelsCompleted + 1)
                || (d.AreaRequired >= 0 && d.AreaRequired > areaIndex + 1))
                list.RemoveAt(i);
        }
        return list;
    }

    private IEnumerator DownloadProcess(GeneralCallback onComplete, GeneralCallback onProgress, FailedCallback onFailed)
    {
        var levels = Prefs.GetInt("MATCH3_LEVELS_COMPLETED", 0);
        var list = DownloadsFor(levels, MossgroveProgressionHandler.GetCurrentAreaIndex(), IdleInit.GetActiveConfig()?.idle_init_level);
        for (var i = 0; i < list.Count; i++)
        {
            Log.Info("Addressables> Attempting to download " + list[i].AssetId);
            // A failed label ends only its own SingleDownload, and the loop goes on to the next.
            // The definition, with its FailureBehavior, is handed to onFailed, which has to act on
            // it.
            yield return SingleDownload(list[i], i == list.Count - 1, onComplete, onProgress, onFailed);
        }
    }

    private IEnumerator SingleDownload(AssetDownloadDefinition definition, bool isFinal, GeneralCallback onComplete,
        GeneralCallback onProgress, FailedCallback onFailed)
    {
        var label = definition.AssetId;
        var (success, bytes) = DownloadSize(label);
        var size = bytes / 1024f / 1024f;
        if (!success)
        {
            Fail(definition, size, onProgress, onFailed);
            yield break;
        }
        if (size <= 0)
        {
            Log.Info($"Addressables> Asset '{label}' already downloaded ({size}MB)");
            State = (int)eAddressableDownloadStates.DOWNLOADED_MSG;
            Prefs.Save();
            // A total of -1 tells the listener that nothing had to be fetched; a real download
            // reports its size in MB.
            onComplete(1, -1, true);
            yield break;
        }
        Log.Info($"Addressables> Downloading Asset: '{label}' ({size}MB)");
        // Saved before the fetch starts, so a run that ends midway is still remembered as missing
        // data.
        State = (int)eAddressableDownloadStates.MISSING_DATA_MSG;
        Prefs.Save();
        var download = StartDependencyDownload(label);
        while (!download.IsDone)
        {
            onProgress(download.PercentComplete, size, isFinal);
            yield return null;
        }
        if (!download.Succeeded)
        {
            Fail(definition, size, onProgress, onFailed);
            yield break;
        }
        Log.Info($"Addressables> Asset '{label}' download complete!");
        State = (int)eAddressableDownloadStates.DOWNLOADED_MSG;
        Prefs.Save();
        onComplete(1, size, true);
    }

    private static void Fail(AssetDownloadDefinition definition, float size, GeneralCallback onProgress, FailedCallback onFailed)
    {
        Log.Error("Addressables> DOWNLOAD FAILED attempting to download " + definition.AssetId);
        // Progress goes back to 0 before onFailed is told, so the listener gets its last progress
        // value ahead of the failure.
        onProgress(0, size, false);
        onFailed(definition, -1, size, true);
    }
}
