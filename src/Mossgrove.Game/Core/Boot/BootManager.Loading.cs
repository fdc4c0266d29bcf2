/*
 * Chooses the first pair of scenes and reflects download progress on the title screen. The asset
 * downloader is given the progress, completion and failure callbacks here; completion sets
 * FileLoadingComplete, which Update waits for before it calls LoadFirstScenes. A blocking failure
 * clears that flag instead, so the title scene stays. Configure supplies the views and the
 * optional downloader that all of this works on.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Core;

public sealed partial class BootManager
{
    private void LoadFirstScenes()
    {
        const string mode = nameof(ScenesInBuild.Match3);
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        // Without a progression handler the count comes from the saved preference, with 0 for a
        // player who has none.
        var levels = progression?.GetLevelsCompleted(mode) ?? Prefs.GetInt(ProgressionHandler.LevelsCompletedKey(mode), 0);
        string primary, secondary, active;
        // With 3 levels completed, the menu is primary and active and the current area is
        // secondary. With 0, the default area is primary, and the level scene is secondary but
        // becomes the active one.
        if (levels != 0)
        {
            primary = _firstActiveScene.ToString();
            secondary = MossgroveProgressionHandler.GetCurrentArea() ?? _defaultArea.ToString();
            if (_titleSceneCamera != null)
                _titleSceneCamera.Depth = 200;
            active = primary;
        }
        else
        {
            var source = progression?.IsInRandomMode(mode) == true ? "end_of_content" : "level";
            progression?.PrepareToEnterLevel(mode, source);
            primary = _defaultArea.ToString();
            secondary = _newGameFirstActiveScene.ToString();
            if (_titleSceneCamera != null)
                _titleSceneCamera.Depth = -100;
            active = secondary;
        }
        LoadingManager.Instance?.LoadInitialScenesAndUnloadUnusedScenes(primary, new List<string> { secondary }, nameof(ScenesInBuild.TitleScene), active);
        // Update tests this flag each frame, so setting it keeps the load from being requested
        // again.
        _startedLoading = true;
    }

    public void LoadingProcessCallback(float percent, float totalMB, bool isFinalDownload)
    {
        var screen = LoadingScreenUI.Instance;
        // A negative total means the size is unknown. Progress is then not shown in megabytes and
        // the text stays empty, whereas 0.5 of 40 MB reads "20.00/40.00MB".
        if (totalMB < 0 && isFinalDownload)
            screen?.DownloadComplete(true);
        if (percent >= 1 && isFinalDownload)
            screen?.DownloadComplete(false);
        else if (totalMB >= 0)
            screen?.ShowDownloadProgress(totalMB * percent, totalMB);
        // With no size known there is nothing to count: the loading view stays.
        DownloadingTextRoot?.SetActive(totalMB >= 0);
        if (LoadingBarImage != null)
            LoadingBarImage.Value = percent;
        if (ProcessBarText != null)
            ProcessBarText.Text = totalMB >= 0
                ? (totalMB * percent).ToString("0.00", CultureInfo.InvariantCulture) + "/" + totalMB.ToString("0.00", CultureInfo.InvariantCulture) + "MB"
                : "";
    }

    public void LoadingCompleteCallback(float percent, float totalMB, bool isFinalDownload)
    {
        FileLoadingComplete = true;
        // Passes 1 and true whatever the caller reported, so the bar fills and the final-download
        // branch runs.
        LoadingProcessCallback(1, totalMB, true);
        CrashReporter.LeaveBreadcrumb("BootManager is finished downloading assets. Total time elapsed in Start: " + Elapsed);
        // Must follow the progress callback, which switches this node on again whenever the size
        // is known.
        DownloadingTextRoot?.SetActive(false);
        LoadingTextRoot?.SetActive(true);
    }

    public void FailedToDownloadNecessaryAssets(AssetDownloadDefinition definition, float percent, float totalMB, bool isFinalDownload)
    {
        if (definition.FailureBehavior == DownloadFailureBehavior.CONTINUE)
        {
            Log.Error($"BootManager failed to load necessary assets for {definition.AssetId}. Allowing player to continue. Total time elapsed in Start: {Elapsed}");
            // Treats the failure as a completed download: -1 hides the size text, and the
            // completion callback lets Update go on to the first scenes.
            LoadingCompleteCallback(percent, -1, false);
            return;
        }
        // Keeps Update from loading the first scenes while the dialog is open.
        FileLoadingComplete = false;
        Log.Error($"BootManager failed to load necessary assets for {definition.AssetId}. Player blocked from main menu. Total time elapsed in Start: {Elapsed}");
        NeedInternetToDownloadDialog?.OpenDialog();
    }

    public void SaveLoadingCompleteCallback()
    {
    }
}

public sealed partial class BootManager
{
    /// <summary>Authoring: what the title scene links to its boot.</summary>
    internal void Configure(GiveAdjustedStarsController stars, BasePopupDialogController needInternet, Camera2D camera,
        SceneNode downloadingText, SceneNode? loadingText, ProgressBar bar, Label barText, AddressablesPredownloaderHandler? downloader)
    {
        _giveAdjustedStarsController = stars;
        NeedInternetToDownloadDialog = needInternet;
        _titleSceneCamera = camera;
        DownloadingTextRoot = downloadingText;
        LoadingTextRoot = loadingText;
        LoadingBarImage = bar;
        ProcessBarText = barText;
        // Null means there is nothing to download. Start reads this field to set
        // FileLoadingComplete, so Configure has to run before it.
        CurrentAssetDownloader = downloader;
    }
}
