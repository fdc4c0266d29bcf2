using System.Collections;
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Core;

/// <summary>
/// The title scene's boot: waits for sign-in and the live events, opens the server session, refunds removed
/// tasks, pre-downloads, and then loads the first scenes: the menu and the current area for a returning player,
/// the default area and the first level for a new one.
/// </summary>
public sealed partial class BootManager : SceneActor
{
    private ScenesInBuild _firstActiveScene = ScenesInBuild.MainMenuScene;
    private ScenesInBuild _newGameFirstActiveScene = ScenesInBuild.Match3;
    private AreaScenesInBuild _defaultArea = AreaScenesInBuild.Area1_Mansion;
    private GiveAdjustedStarsController _giveAdjustedStarsController = null!;
    private BasePopupDialogController? NeedInternetToDownloadDialog;
    private Camera2D? _titleSceneCamera;
    private bool _startedLoading;
    private bool FileLoadingComplete;
    private SceneNode? DownloadingTextRoot;
    private SceneNode? LoadingTextRoot;
    private ProgressBar? LoadingBarImage;
    private Label? ProcessBarText;
    private AddressablesPredownloaderHandler? CurrentAssetDownloader;
    private double _operationStartTime;
    private float _appleTimeoutTime = 10;

    public bool StartedLoading => _startedLoading;

    public bool IsFileLoadingComplete => FileLoadingComplete;

    /// <summary>Whether the engine's splash screen has ended; the desktop shows none.</summary>
    public static Func<bool> SplashScreenFinished { get; set; } = () => true;

    // The boot's times are real seconds: behind the loading bar the world may step faster than the wall clock.
    private string Elapsed => (Clock.RealTime - _operationStartTime).ToString("0.###", CultureInfo.InvariantCulture) + "s";

    protected override void Awake() => CrashReporter.LeaveBreadcrumb("BootManager Awake", "state");

    protected override void Start()
    {
        LoadingScreenUI.Instance?.StartLoadingStep(13, false);
        CrashReporter.LeaveBreadcrumb("BootManager Start", "state");
        FileLoadingComplete = CurrentAssetDownloader == null;
        DownloadingTextRoot?.SetActive(false);
        LoadingTextRoot?.SetActive(FileLoadingComplete);
        _operationStartTime = Clock.RealTime;
        StartRoutine(WaitForNonTasks());
    }

    private IEnumerator WaitForNonTasks()
    {
        if (AppleHandler.Instance is { } apple)
        {
            apple.Initialize();
            var started = Clock.RealTime;
            while (apple != null && apple.IsAuthenticating && Clock.RealTime - started < _appleTimeoutTime)
                yield return null;
            CrashReporter.LeaveBreadcrumb("BootManager completed AppleHandler Authenticating. Total time elapsed since Start: " + Elapsed);
        }
        if (EventManager.Instance is { } events)
        {
            while (!events.IsInitialized)
                yield return null;
        }
        Initialize().Forget("BootManager.Initialize");
    }

    private async Task Initialize()
    {
        CrashReporter.LeaveBreadcrumb("BootManager completed AppleHandler Authenticating. Total time elapsed since Start: " + Elapsed);
        // Neither a server nor a refund failure may hold the title for ever: each is logged and the boot goes on,
        // with the session counted as set up offline. The refund is local work and runs after a server failure too.
        try
        {
            if (CloudServiceHandler.HasInstance)
                await CloudServiceHandler.Instance!.Initialize();
            CrashReporter.LeaveBreadcrumb("BootManager completed Nakama initialization. Total time elapsed since Start: " + Elapsed);
        }
        catch (Exception e)
        {
            Log.Exception(e, "BootManager could not set up the server session; continuing offline");
            ServerSetUpOffline = true;
        }
        if (this == null)
            return;
        try
        {
            if (_giveAdjustedStarsController != null)
                await _giveAdjustedStarsController.RemoveUnusedTasks();
            CrashReporter.LeaveBreadcrumb("BootManager completed removing unused tasks from giving adjusted stars controller. Total time elapsed since Start: " + Elapsed);
        }
        catch (Exception e)
        {
            Log.Exception(e, "BootManager could not refund the stars of removed tasks; continuing");
            ServerSetUpOffline = true;
        }
        if (this == null)
            return;
        LoadingScreenUI.Instance?.StartLoadingStep(14, false);
        FileLoadingComplete = CurrentAssetDownloader == null;
        if (CurrentAssetDownloader != null)
        {
            CrashReporter.LeaveBreadcrumb("BootManager is starting to download assets. Total time elapsed since Start: " + Elapsed);
            CurrentAssetDownloader.StartDownloading(LoadingCompleteCallback, LoadingProcessCallback, FailedToDownloadNecessaryAssets);
        }
        if (LoadingBarImage != null)
            LoadingProcessCallback(FileLoadingComplete ? 1 : 0, -1, FileLoadingComplete);
        LoadingScreenUI.Instance?.StartLoadingStep(15, false);
        CrashReporter.LeaveBreadcrumb("BootManager Start function completed. Total time elapsed since Start: " + Elapsed);
    }

    /// <summary>Set when the server session could not be opened and the game goes on without it.</summary>
    public bool ServerSetUpOffline { get; private set; }

    private bool ServerReady => ServerSetUpOffline || !CloudServiceHandler.HasInstance || CloudServiceHandler.Instance!.Initialized;

    protected override void Update()
    {
        if (!FileLoadingComplete || !SplashScreenFinished() || _startedLoading || !ServerReady)
            return;
        LoadFirstScenes();
    }
}
