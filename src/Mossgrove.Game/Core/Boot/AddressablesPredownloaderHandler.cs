/*
 * Answers whether downloadable content is present and starts the fetching of what is missing. Both
 * the Has... queries and the download routine ask DownloadSize, while one integer in the settings,
 * reached through State, records the progress between runs. StartDownloading skips the fetch on
 * the very first launch and hands later calls to DownloadProcess. The queries are not pure reads:
 * finding bytes still to fetch sets the state to missing data and saves it.
 */
using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// Fetches the downloadable labels while the title shows, and remembers in the settings how far downloads have
/// come. Every asset ships with the desktop game, so each size query answers success and 0 at once.
/// </summary>
public sealed partial class AddressablesPredownloaderHandler : SceneActor
{
    public const string ADDRESSABLE_FIRST_LAUNCH = "ADDRESSABLE_FIRST_LAUNCH";
    public const string ADDRESSABLE_PRELOAD_ID = "Preload";
    public const string ADDRESSABLE_IDLE_PRELOAD_ID = "Idle_Preload";
    public const int MIN_AREA_ASSET_INDEX = 6;
    public const float MIN_COMPLETE_AREA_INDEX_BEFORE_DOWNLOAD = 0.7f;

    /// <summary>
    /// The _MSG values are READY_BIT combined with the low four bits of a message, so 0x8000000
    /// with 2 gives MISSING_DATA_MSG. State is written with the _MSG forms, and 0 means nothing has
    /// been stored yet.
    /// </summary>
    public enum eAddressableDownloadStates
    {
        MESSAGE_MASK = 15,
        FIRST_LAUNCHED = 1,
        MISSING_DATA = 2,
        DOWNLOADED = 15,
        READY_BIT = 0x8000000,
        FIRST_LAUNCH_MSG = 0x8000001,
        MISSING_DATA_MSG = 0x8000002,
        DOWNLOADED_MSG = 0x800000F,
    }

    /// <summary>The download size of a label: whether the query succeeded, and the bytes still to fetch.</summary>
    public static Func<string, (bool Success, long Bytes)> DownloadSize { get; set; } = _ => (true, 0);

    /// <summary>Starts fetching a label's dependencies; only asked when a size above 0 was reported.</summary>
    public static Func<string, AssetDownloadOperation> StartDependencyDownload { get; set; } =
        _ => new AssetDownloadOperation { IsDone = true, Succeeded = false };

    /// <summary>
    /// The registered action repeats the defaults of the two properties above, so a changed default
    /// must be changed in both places.
    /// </summary>
    static AddressablesPredownloaderHandler() => Statics.Register(() =>
    {
        DownloadSize = _ => (true, 0);
        StartDependencyDownload = _ => new AssetDownloadOperation { IsDone = true, Succeeded = false };
    });

    /// <summary>
    /// 0.7 * 6 = 4.2, rounded up to 5, so the download is asked for before area index 6 needs its
    /// content.
    /// </summary>
    public static int GetMinAreaBeforeDownload() => (int)MathF.Ceiling(MIN_COMPLETE_AREA_INDEX_BEFORE_DOWNLOAD * MIN_AREA_ASSET_INDEX);

    private static int State
    {
        get => Prefs.GetInt(ADDRESSABLE_FIRST_LAUNCH, 0);
        // Only sets the value; callers that need it on disk at once call Prefs.Save themselves.
        set => Prefs.SetInt(ADDRESSABLE_FIRST_LAUNCH, value);
    }

    public static bool HasWorldData(int area)
    {
        Log.Info("Addressables> Checking if we have area " + area);
        // Areas 0 to 5 answer true without a size query, and so without touching the saved state.
        return area < MIN_AREA_ASSET_INDEX || HasPreloadData();
    }

    public static bool HasPreloadData()
    {
        var (success, bytes) = DownloadSize(ADDRESSABLE_PRELOAD_ID);
        // A failed size query counts as having the data here, whereas HasIdleData answers false in
        // that case.
        if (!success || bytes == 0)
            return true;
        State = (int)eAddressableDownloadStates.MISSING_DATA_MSG;
        Prefs.Save();
        return false;
    }

    public static bool HasIdleData()
    {
        Log.Info("Addressables> Checking if we have idle");
        var (success, bytes) = DownloadSize(ADDRESSABLE_IDLE_PRELOAD_ID);
        if (!success)
        {
            Log.Info("Cant get idle download size");
            return false;
        }
        if (bytes == 0)
        {
            Log.Info("Dont need to download idle assets");
            return true;
        }
        State = (int)eAddressableDownloadStates.MISSING_DATA_MSG;
        Prefs.Save();
        Log.Info("Need to download idle assets");
        return false;
    }

    /// <summary>
    /// Anything but DOWNLOADED_MSG counts as missing, including 0 before the first launch is
    /// recorded.
    /// </summary>
    public static bool IsMissingData() => State != (int)eAddressableDownloadStates.DOWNLOADED_MSG;

    public static bool IsFirstLaunch() => State is 0 or (int)eAddressableDownloadStates.FIRST_LAUNCH_MSG;

    public static void ClearFirstLaunchFlag()
    {
        // The test keeps a later state, such as DOWNLOADED_MSG, from being set back.
        if (IsFirstLaunch())
            State = (int)eAddressableDownloadStates.MISSING_DATA_MSG;
    }

    public void StartDownloading(GeneralCallback onComplete, GeneralCallback onProgress, FailedCallback onFailed)
    {
        var state = State;
        if (state == 0)
        {
            // Leaving 0 here is what lets the next call go past this branch and download. The
            // listener is still told of completion, with a total of 0 MB, so whatever waits on it
            // can go on.
            State = (int)eAddressableDownloadStates.FIRST_LAUNCH_MSG;
            Prefs.Save();
            Log.Info("Addressables> First launch, skipping download");
            onComplete(1, 0, true);
            return;
        }
        Log.Info($"Addressables> READY STATE ({state})... Attemtping to download...");
        StartRoutine(DownloadProcess(onComplete, onProgress, onFailed));
    }
}
