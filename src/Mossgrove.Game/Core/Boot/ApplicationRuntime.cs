using System.Security.Cryptography;
using System.Text;
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Core;

/// <summary>
/// Lives for the whole run from the boot scene on: owns the player id, starts the outside services in a fixed
/// order, holds while the app is below the remote minimum version, loads the title scene and measures sessions.
/// </summary>
public sealed partial class ApplicationRuntime : SceneActor, RemoteConfigInterface
{
    public const string ALREADY_INSTALLED_KEY = "ALREADY_INSTALLED";
    public const string PLAYER_UDID_KEY = "PLAYER_UDID";
    public const string FIRST_LAUNCH_DATE_KEY = "FIRST_LAUNCH_DATE";

    private ScenesInBuild _titleScene = ScenesInBuild.TitleScene;

    /// <summary>Seconds of the current session, counted on the device clock (see <see cref="Update"/>).</summary>
    public double SessionTime;
    public bool SessionBegins = true;
    public bool InitalizationComplete;
    public bool CrashlyticsLoaded;
    public bool RemoteConfigRecieved;

    private double _sessionStart;

    private static StoreReviewClient? _reviewManager;

    private VossarkHandler? CurrentVossarkHandler;
    private FacebookHandler? CurrentFacebookHandler;
    private CrashlyticsHandler? CurrentCrashlyticsHandler;

    /// <summary>Authoring: the handlers the boot routine starts.</summary>
    internal void Link(VossarkHandler? vossark, FacebookHandler? facebook, CrashlyticsHandler? crashLog)
    {
        CurrentVossarkHandler = vossark;
        CurrentFacebookHandler = facebook;
        CurrentCrashlyticsHandler = crashLog;
    }

    /// <summary>The device's own identifier; the player id is derived from it once and then kept.</summary>
    public static Func<string> DeviceUniqueIdentifier { get; set; } = () => Mossgrove.Platform.DeviceInfo.UniqueIdentifier;

    public static string GetPlayerID()
    {
        var stored = Prefs.GetString(PLAYER_UDID_KEY, "");
        if (!string.IsNullOrEmpty(stored))
            return stored;
        var id = CreateMD5Hash(DeviceUniqueIdentifier());
        Prefs.SetString(PLAYER_UDID_KEY, id);
        Prefs.Save();
        return id;
    }

    public static string CreateMD5Hash(string input) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    /// <summary>The remote-configuration listener: the first applied pull lets the boot go on.</summary>
    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource) => RemoteConfigRecieved = true;

    public void CrashlyticsInitCallback(bool success) => CrashlyticsLoaded = true;

    public void LoadMenuScene() =>
        LoadingManager.Instance?.SwapScenes(nameof(ScenesInBuild.MainMenuScene), World.Current.Scenes.ActiveScene.Name,
            nameof(ScenesInBuild.MainMenuScene), false);

    protected override void Awake()
    {
        LoadingScreenUI.Instance?.StartLoadingStep(2, false);
        World.Current.Scenes.KeepAcrossLoads(Node);
        BeginSession();
        InitalizationComplete = false;
        InternetTester.Template.Instantiate();
        CrashReporter.Start(GetPlayerID());
        LoadingScreenUI.Instance?.StartLoadingStep(3, false);
        Log.Info("Booting");
        StartRoutine(FinalInitializations());
    }

    protected override async void Start()
    {
        try
        {
            // The engine maker's services run locally on the desktop, with environment "production".
            await GameTask.NextFrame();
            Log.Info("Engine Services> initialized");
        }
        catch (OperationCanceledException)
        {
            // The world's waits were cancelled under it (a quit or a scene change in the first frame): no fault of
            // the services, and the boot goes on as after any start.
            Log.Info("Engine Services> initialized (the first frame's wait was cancelled)");
        }
        catch (Exception e)
        {
            Log.Exception(e, "Engine Services");
        }
        InitalizationComplete = true;
    }

    // The session's length is the player's: real seconds, also while the boot takes its steps faster than the game's
    // fixed pace behind the loading bar, when game time would run up to four times fast.
    protected override void Update() => SessionTime = Clock.RealTime - _sessionStart;

    /// <summary>A session starts from 0 now.</summary>
    private void BeginSession()
    {
        _sessionStart = Clock.RealTime;
        SessionTime = 0;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            if (!SessionBegins)
                VossarkHandler.SendEvent(new SessionBeginEvent());
            BeginSession();
            CancelAllNotifications();
            return;
        }
        ScheduleLocalPush();
        if (NotificationsEnabled())
            VossarkHandler.SendEvent(new PushNotificationEvent().Initialize("local", "re-engagement", "minimize", 1));
        SessionTime = Clock.RealTime - _sessionStart;
        AnalyticsManager.Instance?.SendSessionEnd(SessionTime);
    }
}
