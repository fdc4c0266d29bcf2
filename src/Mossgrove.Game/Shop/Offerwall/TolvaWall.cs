/*
 * Owns the single running wall, from creation through remote settings and service start to showing
 * and closing it. CreateAndRun builds the node and starts AwaitStartup, which waits until
 * RefreshConfig has led to a downloaded configuration. StartSdk then subscribes to the service,
 * starts it and schedules the first reward check. The static methods work on
 * CurrentTolvaWallInstance and do nothing, or return a neutral value, when there is none.
 * Settings, configuration and Initialized together decide whether the wall is enabled.
 */
using System.Collections;
using System.Diagnostics;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Shop;

/// <summary>
/// The offerwall kit over an offerwall service: it starts the service once the remote settings and a downloaded
/// configuration allow it, shows the wall, asks for newly earned currency, keeps what is reported in a stored queue
/// guarded against duplicate transactions, and hands the rewards one by one to the game's popup, which credits them.
/// </summary>
public sealed partial class TolvaWall : SceneActor
{
    public const string OFFER_WALL_OBJ_NAME = "OfferWallHandler";

    private static readonly bool ResetRegistered = Statics.Registered(() => CurrentTolvaWallInstance = null);

    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so it also tells whether a wall is running.
    /// </summary>
    public static TolvaWall? CurrentTolvaWallInstance { get; private set; }

    public TolvawallGamecoreInterface? CurrentGameCoreInterface { get; private set; }

    public string APP_ID { get; private set; } = "";
    public string SECURITY_TOKEN { get; private set; } = "";
    public string SALT_TOKEN { get; private set; } = "";
    public string UserID { get; private set; } = "";

    /// <summary>
    /// Set once in StartSdk and not reset when the wall is later disabled; IsEnabled sees that
    /// through the settings and the configuration.
    /// </summary>
    public bool Initialized { get; private set; }

    public OfferWallRemoteConfigSettings? CurrentOfferWallSettings { get; private set; }

    /// <summary>
    /// Null means no usable configuration: before the first download, during a new one, and after a
    /// failure or disabling settings.
    /// </summary>
    public OfferWallConfig? CurrentOfferWallConfig { get; private set; }

    private IOfferwallService? _sdk;

    /// <summary>
    /// A call while a wall is running returns that wall and ignores the new IDs, tokens and popup
    /// type. T is the popup side that is put on the same node.
    /// </summary>
    public static TolvaWall? CreateAndRun<T>(string UserID, string AppID, string SecurityToken, string SaltToken, TolvawallGamecoreInterface? GameInterface)
        where T : TolvaWallRewardPopupDisplayInterface, new()
    {
        if (GameInterface is null)
        {
            Log.Warning("OFFERWALL> ERROR! No game interface given! Skipping...");
            return null;
        }
        GameInterface.DebugLogFunc("OFFER WALL> Beginging...");
        if (CurrentTolvaWallInstance is { } running)
            return running;
        GameInterface.DebugLogFunc("OFFER WALL> Creating...");
        SceneNode? node = null;
        try
        {
            node = new SceneNode(OFFER_WALL_OBJ_NAME);
            // The wall has to outlive scene changes, because its routines and service events
            // belong to the whole run.
            World.Current.Scenes.KeepAcrossLoads(node);
            var wall = node.AddComponent<TolvaWall>();
            // Set before Initialize, so that log lines and reports from the startup routine have
            // somewhere to go.
            wall.CurrentGameCoreInterface = GameInterface;
            wall.Initialize(UserID, AppID, SecurityToken, SaltToken);
            var manager = node.AddComponent<TolvaWallPopupManager>();
            // The popup side may be added after Initialize, because AwaitStartup cannot pass its
            // wait before a configuration has arrived.
            manager.Initialize(node.AddComponent<T>());
            GameInterface.DebugLogFunc("OFFER WALL> Created and awaiting initialization");
            return wall;
        }
        catch (Exception e)
        {
            GameInterface.DebugLogFunc("OFFER WALL> Cannot create instance... memory issues?");
            GameInterface.SendBugReport("Offer Wall Info", "Cannot create instance... memory issues?", e.StackTrace ?? new StackTrace().ToString());
            // Removes the half-built wall; its OnDestroy clears the instance, so a later call can
            // try again.
            if (node is not null)
                Destroy(node);
            return null;
        }
    }

    protected override void Awake()
    {
        // A second wall removes its own whole node and leaves the first one in place.
        if (CurrentTolvaWallInstance is not null)
        {
            Destroy(Node);
            return;
        }
        CurrentTolvaWallInstance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake must not clear the instance that belongs to the running
        // wall.
        if (!ReferenceEquals(CurrentTolvaWallInstance, this))
            return;
        // The service comes from a static property and can outlast this wall, so handlers left on
        // it could be called on a destroyed actor.
        if (_sdk is { } sdk)
        {
            sdk.WallShown -= OnWallShown;
            sdk.WallClosed -= OnWallClosed;
            sdk.WallFailedToShow -= OnWallFailed;
            sdk.CurrencyResponse -= OnCurrencyResponse;
            sdk.CurrencyError -= OnCurrencyError;
        }
        CurrentTolvaWallInstance = null;
    }

    private void DebugLog(string line) => CurrentGameCoreInterface?.DebugLogFunc(line);

    public void Initialize(string UserID, string AppID, string SecurityToken, string SaltToken)
    {
        (this.UserID, APP_ID, SECURITY_TOKEN, SALT_TOKEN) = (UserID, AppID, SecurityToken, SaltToken);
        StartRoutine(AwaitStartup());
    }

    // The service starts once, with the first configuration; one that keeps the wall off leaves it off for the run.
    private IEnumerator AwaitStartup()
    {
        if (Initialized)
            yield break;
        // Polls every half second with no time limit, as settings may come late or not at all.
        while (CurrentOfferWallConfig is null)
            yield return Wait.RealSeconds(0.5f);
        DebugLog("OFFER WALL> Config found, should start? " + (CurrentOfferWallConfig.EnableWall ? "True" : "False"));
        if (CurrentOfferWallConfig.EnableWall)
            StartSdk();
    }

    private void StartSdk()
    {
        var sdk = _sdk = OfferwallServices.Offerwall;
        sdk.SetUserId(UserID);
        // Handlers are attached before Start so that no event raised while starting is missed.
        sdk.WallShown += OnWallShown;
        sdk.WallClosed += OnWallClosed;
        sdk.WallFailedToShow += OnWallFailed;
        sdk.CurrencyResponse += OnCurrencyResponse;
        sdk.CurrencyError += OnCurrencyError;
        // The salt goes before the security token here, the reverse of Initialize. Both are
        // strings, so the compiler would not notice a swap.
        sdk.Start(APP_ID, SALT_TOKEN, SECURITY_TOKEN);
        // Has to be true before the routine below reaches CheckForRewards, which returns at once
        // otherwise.
        Initialized = true;
        DebugLog("OFFER WALL> Basic initialization complete");
        StartRoutine(CheckWhenFocused());
    }

    private IEnumerator CheckWhenFocused()
    {
        while (!World.Current.HasFocus)
            yield return null;
        yield return Wait.RealSeconds(0.5f);
        CheckForRewards();
    }

    /// <summary>
    /// True means only that a wall received the settings, not that they were valid or enabled it.
    /// </summary>
    public static bool RefreshConfig(string NewConfigJson, RemoteConfigInterface.eRefreshSource RefreshSource)
    {
        if (CurrentTolvaWallInstance is not { } wall)
            return false;
        wall.ApplySettings(NewConfigJson, RefreshSource);
        return true;
    }

    private void ApplySettings(string json, RemoteConfigInterface.eRefreshSource source)
    {
        DebugLog("OFFER WALL> Remote Config marked for refresh from " + source);
        try
        {
            CurrentOfferWallSettings = PlainJson.FromJson<OfferWallRemoteConfigSettings>(json);
        }
        catch (Exception e)
        {
            DebugLog("OFFER WALL> Config Exception... why?");
            // Reported before the configuration is cleared, so the VerboseCrashReportInfo of the
            // one in use still decides whether it is sent.
            SendBugReport("Config Exception... why?", e.StackTrace ?? "");
            (CurrentOfferWallSettings, CurrentOfferWallConfig) = (null, null);
            return;
        }
        // The pattern also fails for null settings, so the string checks after it run only on a
        // real object.
        if (CurrentOfferWallSettings is not { Enabled: true } settings || settings.BucketPath.Length == 0 || settings.DataTag.Length == 0)
        {
            DebugLog("OFFER WALL> Disabled of null strings. Stopping.");
            // Clearing the configuration is what turns the wall off; the settings stay, so the
            // minimum level can still be read.
            CurrentOfferWallConfig = null;
            return;
        }
        DebugLog("OFFER WALL> Remote Config retrieved. Starting asset process");
        // A configuration already in use stays until DownloadConfig has a network path and clears
        // it.
        StartRoutine(DownloadConfig());
    }

    /// <summary>
    /// Needs the remote switch, the downloaded switch and a started service; a null anywhere on the
    /// way gives false.
    /// </summary>
    public static bool IsEnabled() =>
        CurrentTolvaWallInstance is { CurrentOfferWallSettings.Enabled: true, CurrentOfferWallConfig.EnableWall: true, Initialized: true };

    public static bool CanShowWall() =>
        IsEnabled() && CurrentTolvaWallInstance!.CurrentGameCoreInterface is { } game && game.IsAllowedOnDevice() && game.IsInternetAvalible()
        && CurrentTolvaWallInstance.GetPlacementID().Length > 0 && GetSelectedCurrencyName().Length > 0;

    public static void ShowWall()
    {
        // Checked again at the click, since the network or the configuration may have changed
        // after the button appeared.
        if (CanShowWall())
            CurrentTolvaWallInstance!._sdk?.Show(CurrentTolvaWallInstance.GetPlacementID());
    }

    public static string GetSelectedCurrencyName()
    {
        var config = CurrentTolvaWallInstance?.CurrentOfferWallConfig;
        // With the types "coins" and "cash", index 1 gives "cash", while 2 or -1 gives an empty
        // name, which makes CanShowWall false.
        return config?.CurrencyTypes is { Length: > 0 } types && config.CurrencyIndex >= 0 && config.CurrencyIndex < types.Length
            ? types[config.CurrencyIndex] ?? "" : "";
    }

    public string GetPlacementID() => CurrentOfferWallConfig?.AndroidPlacementId ?? "";

    /// <summary>
    /// Without settings this is -1, and IsLevelAllowed takes a negative minimum as no level limit.
    /// </summary>
    public static int GetMinLevelForDisplay() => CurrentTolvaWallInstance?.CurrentOfferWallSettings?.MinLevelForDisplay ?? -1;

    public static void SendBugReport(string Message, string StackTrace)
    {
        if (CurrentTolvaWallInstance is not { CurrentGameCoreInterface: { } game } wall)
            return;
        // With no configuration loaded each report is sent, so download and parse failures are not
        // silenced; a loaded one can turn reports off.
        if (wall.CurrentOfferWallConfig is null || wall.CurrentOfferWallConfig.VerboseCrashReportInfo)
            game.SendBugReport("Offer Wall Info", Message, StackTrace);
    }

    private void OnWallShown(string placement) => DebugLog("OFFER WALL> Shown with placement '" + placement + "'");

    private void OnWallClosed(string placement)
    {
        // CreateAndRun puts the popup side on this same node, so it is found by its base type.
        GetComponent<TolvaWallRewardPopupDisplayInterface>()?.WallPanelClosed(placement);
        DebugLog("OFFER WALL> Closed with placement '" + placement + "'");
    }

    private void OnWallFailed(string placement, OfferwallError error)
    {
        GetComponent<TolvaWallRewardPopupDisplayInterface>()?.WallFailShow(placement);
        DebugLog("OFFER WALL> failed to show with placement '" + placement + "'\n" + error);
    }
}
