using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>
/// The outside services of start-up. Each defaults to its local form (recorded under "services/" in the data
/// folder); the time server and the probe are real clients used only when the settings name their hosts.
/// Tests and the host may replace any of them before the objects that use them wake.
/// </summary>
public static class BootServices
{
    private static IRemoteConfigService? _remoteConfig;
    private static IConnectivityService? _connectivity;
    private static ICrashLogService? _crashLog;
    private static IFacebookClient? _facebook;
    private static IEmailAuthService? _emailAuth;
    private static INotificationService? _notifications;
    private static IPurchaseStore? _purchases;
    private static IAppleSignIn? _appleSignIn;

    static BootServices() => Statics.Register(Reset);

    public static void Reset()
    {
        _remoteConfig = null;
        _connectivity = null;
        _crashLog = null;
        _facebook = null;
        _emailAuth = null;
        _notifications = null;
        _purchases = null;
        _appleSignIn = null;
    }

    public static IRemoteConfigService RemoteConfig
    {
        get => _remoteConfig ??= new LocalRemoteConfigService();
        set => _remoteConfig = value;
    }

    public static IConnectivityService Connectivity
    {
        get => _connectivity ??= new ConnectivityProbe();
        set => _connectivity = value;
    }

    public static ICrashLogService CrashLog
    {
        get => _crashLog ??= new LocalCrashLog(LocalRecords.Open("crash-log.jsonl"));
        set => _crashLog = value;
    }

    public static IFacebookClient Facebook
    {
        get => _facebook ??= new LocalFacebookClient(LocalRecords.Open("facebook.jsonl"));
        set => _facebook = value;
    }

    public static IEmailAuthService EmailAuth
    {
        get => _emailAuth ??= new LocalEmailAuth(LocalRecords.Open("email-auth.jsonl"));
        set => _emailAuth = value;
    }

    public static INotificationService Notifications
    {
        get => _notifications ??= new LocalNotificationService(LocalRecords.Open("notifications.jsonl"));
        set => _notifications = value;
    }

    public static IPurchaseStore Purchases
    {
        get => _purchases ??= new LocalPurchaseStore(LocalRecords.Open("store.jsonl"));
        set => _purchases = value;
    }

    public static IAppleSignIn AppleSignIn
    {
        get => _appleSignIn ??= new LocalAppleSignIn();
        set => _appleSignIn = value;
    }
}
