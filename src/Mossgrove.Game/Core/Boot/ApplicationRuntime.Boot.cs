/*
 * Carries the boot from the first frame to the title scene, and handles the store review request.
 * FinalInitializations is the spine: it waits for Start, pulls the remote configuration, starts
 * the crash log, starts the other services, waits for the purchase manager and then for an allowed
 * version, and only then loads the title. The waits rest on flags that other methods of the class
 * set, polled once a frame. The order matters, as the services read settings that the
 * configuration pull has to deliver first.
 */
using System.Collections;
using System.Globalization;
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;
using Mossgrove.Shop;

namespace Mossgrove.Core;

public sealed partial class ApplicationRuntime
{
    private static string ServiceSetting(string key) => Mossgrove.Platform.ServiceSettings.Current.Get(key);

    private IEnumerator FinalInitializations()
    {
        // Awake clears this flag and starts the routine; Start sets it a frame later, even when
        // its own work throws, so the wait ends either way.
        while (!InitalizationComplete)
            yield return null;
        Log.Info("Starting setup functions");
        LoadingScreenUI.Instance?.StartLoadingStep(4, false);
        ZNTRemoteConfigHandler.Template.Instantiate();
        yield return null;
        yield return null;
        ForcedUpdateChecker.Template.Instantiate();
        RemoteConfigHandler.EnableChecking(true);
        // Registered before the pull, so that an answer arriving at once is still heard.
        // MarkForRefresh then sets RemoteConfigRecieved, and the loop below has no time limit of
        // its own.
        RemoteConfigHandler.RegisterSystem(this);
        RemoteConfigHandler.PullConfigData(RemoteConfigInterface.eRefreshSource.COLD_BOOT);
        while (!RemoteConfigRecieved)
            yield return null;

        _reviewManager = new StoreReviewClient();
        LoadingScreenUI.Instance?.StartLoadingStep(5, false);
        StartCrashLog();
        // The volatile read looks at the field afresh on each pass, in case the callback sets it
        // from another thread.
        while (!Volatile.Read(ref CrashlyticsLoaded))
            yield return null;
        LoadingScreenUI.Instance?.StartLoadingStep(6, false);
        Log.Info("Crashlytics loaded. Continueing boot...");
        StartServices();
        yield return waitForIapManager();
        // Asked again every frame without a time limit, so a version that is not allowed stays
        // behind the loading bar.
        while (!ForcedUpdateChecker.IsVersionAllowed())
            yield return null;
        CrashReporter.LeaveBreadcrumb("ApplicationRuntime about to start loading the title scene", "navigation");
        LoadingManager.Instance?.LoadScene(_titleScene.ToString(), SceneLoadMode.Single, null, false);
    }

    /// <summary>
    /// Each way through must end with CrashlyticsLoaded set, or the boot would wait forever. A
    /// missing handler and a throwing one set it here; otherwise CrashlyticsInitCallback does,
    /// whether or not the start succeeded.
    /// </summary>
    private void StartCrashLog()
    {
        if (CurrentCrashlyticsHandler is not { } handler)
        {
            CrashlyticsLoaded = true;
            return;
        }
        try
        {
            handler.Initialize(CrashlyticsInitCallback);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Crash log");
            CrashlyticsLoaded = true;
        }
    }

    // Steps 7 to 12 of the bar, all in one frame.
    private void StartServices()
    {
        // Awake has already asked for the id, so this normally reads the stored one, and the
        // services below that take a player are given the same id.
        var player = GetPlayerID();
        LoadingScreenUI.Instance?.StartLoadingStep(7, false);
        EngineAdsBase.InitializeAds(ServiceSetting(ServiceKeys.AdsKey), GameAdsHandler.RewardedAdUnitId);
        LoadingScreenUI.Instance?.StartLoadingStep(8, false);
        if (CurrentFacebookHandler != null)
            FacebookHandler.Initialize();
        LoadingScreenUI.Instance?.StartLoadingStep(9, false);
        if (CurrentVossarkHandler != null)
            CurrentVossarkHandler.Initialize(player);
        LoadingScreenUI.Instance?.StartLoadingStep(10, false);
        if (IAPManager.HasInstance)
            IAPManager.Instance!.Initialize();
        // Step 11 runs in parallel: it stays open while step 12 starts and is closed by
        // waitForIapManager.
        LoadingScreenUI.Instance?.StartLoadingStep(11, true);
        var offerwall = new Offerwall_GameCode_Implementation();
        TolvaWall.CreateAndRun<GameOfferwallPopupHandler>(player, ServiceSetting(ServiceKeys.OfferwallId), ServiceSetting(ServiceKeys.OfferwallToken),
            ServiceSetting(ServiceKeys.OfferwallSecondToken), offerwall);
        // The interface heard the first fetch before the wall existed; the wall takes the settings now, as the checkout does below.
        offerwall.MarkForRefresh(RemoteConfigInterface.eRefreshSource.COLD_BOOT);
        WebPaymentHandler_Neon.CreateAndRun(player, "", true, new WebPayments_GameCode_Implementation());
        WebPaymentHandler.RefreshConfig(RemoteConfigHandler.GetJson("WebPaymentConfig", "{}", true));
        UserAgeGateSystem.CreateAndRun(new UserAgeGate_GamecoreInterface(), true);
        try
        {
            UserAgeGateSystem.RefreshConfig(RemoteConfigHandler.GetJson("AgeGateConfig", "{}", true));
        }
        catch (Exception)
        {
            // The age gate keeps its defaults when its configuration cannot be read.
        }
        // The install event and first launch date belong to the first boot alone; the flag set
        // just after keeps later boots out.
        if (Prefs.GetInt(ALREADY_INSTALLED_KEY, 0) == 0)
        {
            AnalyticsManager.Instance?.SendInstall("Organic", "", "", "", "", "", "", "");
            Prefs.SetString(FIRST_LAUNCH_DATE_KEY, Clock.UtcNow.ToString("G", CultureInfo.CurrentCulture));
        }
        Prefs.SetInt(ALREADY_INSTALLED_KEY, 1);
        AnalyticsManager.Instance?.SendSessionBegin();
        // Restarts the count begun in Awake, so the time spent booting is not part of the session.
        BeginSession();
        // From now on a regained focus also sends a session begin event; before this point
        // OnFocusChanged leaves it out.
        SessionBegins = false;
        // A notification service that was already set is kept.
        mCurrentNoticationManager ??= BootServices.Notifications;
        GooglePlayAchievementHandler.CreateAndInitialize();
        LoadingScreenUI.Instance?.StartLoadingStep(12, false);
    }

    /// <summary>How long the boot waits for the purchase manager before it goes on to the title without it.</summary>
    public const float IapWaitSeconds = 10;

    private IEnumerator waitForIapManager()
    {
        // Without a purchase manager there is nothing to wait for. The store is given its 10 s on the device's clock,
        // as behind the loading bar the world may take several steps to one of real time; it is asked every frame, so
        // a store that answers in the next one holds the boot no longer than that.
        var giveUpAt = Clock.RealTime + IapWaitSeconds;
        // Started at 3 s, the wait gives up in the first frame after 13 s.
        while (IAPManager.HasInstance && !IAPManager.Instance!.IsInitialized)
        {
            if (Clock.RealTime > giveUpAt)
            {
                CrashReporter.LeaveBreadcrumb("App loading timed out while waiting for IAPManager to initialize", "error");
                Log.Error("App loading timed out while waiting for IAPManager to initialize");
                break;
            }
            yield return null;
        }
        if (!IAPManager.HasInstance || IAPManager.Instance!.IsInitialized)
            CrashReporter.LeaveBreadcrumb("IAPManager initialized successfully", "request");
        // Reached after success, after the time limit and without a manager, so the parallel step
        // is closed in each case.
        LoadingScreenUI.Instance?.FinishParallelLoadingStep(11);
    }

    /// <summary>
    /// Static so that callers need no reference: it finds the running node by name and uses its
    /// component. When either is missing, it logs the reason and does nothing more.
    /// </summary>
    public static void RequestApplicationStoreReview()
    {
        var node = FindRoot("ApplicationRuntime");
        if (node is null)
        {
            Log.Info("Review Error: Cannot find main program");
            return;
        }
        if (node.GetComponent<ApplicationRuntime>() is not { } runtime)
        {
            Log.Info("Review Error: Cannot find main script");
            return;
        }
        // The routine is started on the found runtime, since a static method has no actor of its
        // own to run it.
        runtime.StartRoutine(runtime.Review());
    }

    private IEnumerator Review()
    {
        // Takes the client made during the boot, or makes one if the review is asked for earlier.
        var client = _reviewManager ??= new StoreReviewClient();
        var flow = client.RequestReviewFlow();
        yield return flow;
        // Result is read only after the yield, when the request has finished. An error ends the
        // review here, as there is then no usable flow to launch.
        if (flow.Result.Error is { } flowError)
        {
            Log.Info("Review Error(Flow): " + flowError);
            yield break;
        }
        var launch = client.LaunchReviewFlow(flow.Result);
        yield return launch;
        if (launch.Result is { } launchError)
            Log.Info("Review Error(Operation): " + launchError);
    }

    private static SceneNode? FindRoot(string name)
    {
        var scenes = World.Current.Scenes;
        // The persistent scene is searched after the loaded ones, because Awake asks for the
        // runtime's node to be kept across loads. The first active root with the name wins.
        foreach (var scene in scenes.Loaded.Append(scenes.Persistent))
            foreach (var root in scene.Roots)
                if (root.Name == name && root.ActiveInHierarchy)
                    return root;
        return null;
    }
}
