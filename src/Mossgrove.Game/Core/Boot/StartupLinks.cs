using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// The calls that start-up makes into remote configuration, crash reports and notifications, which
/// live in their own areas. Each area sets its entries when it joins the game; an entry left unset gives the
/// answer that holds while that service is absent (built-in configuration at once, any version allowed).
/// </summary>
public static class StartupLinks
{
    static StartupLinks() => Statics.Register(Reset);

    /// <summary>Starts the engine maker's services with environment "production" and their data collection.</summary>
    public static Func<Task>? InitializeEngineServices { get; set; }

    // ---- remote configuration ----

    /// <summary>Creates the object "RemoteConfigHandler" with the game's configuration client.</summary>
    public static Action? CreateRemoteConfigClient { get; set; }

    /// <summary>Registers the listener and asks for a cold-boot pull; the listener is told when a configuration applies.</summary>
    public static Action<Action>? PullColdBootConfig { get; set; }

    /// <summary>A JSON value by key, with a default, falling back to the built-in value.</summary>
    public static Func<string, string, string>? GetJson { get; set; }

    /// <summary>The current configuration's assignment hash.</summary>
    public static Func<string>? ConfigAssignmentHash { get; set; }

    /// <summary>Creates the object "ForcedUpdateChecker"; the boot holds while the version is below the remote minimum.</summary>
    public static Action? CreateForcedUpdateChecker { get; set; }

    public static Func<bool>? IsVersionAllowed { get; set; }

    /// <summary>Opens the store page of the game (the forced-update screen's one button).</summary>
    public static Action? OpenStorePage { get; set; }

    /// <summary>UTC time of the synchronised clock.</summary>
    public static Func<DateTime>? ServerSyncedTime { get; set; }

    /// <summary>Creates the object "InternetTester" with the connectivity tester.</summary>
    public static Action? CreateInternetTester { get; set; }

    // ---- crash reports ----

    /// <summary>Starts the crash reporter with the player id as user id and release stage "production".</summary>
    public static Action<string>? StartCrashReporter { get; set; }

    /// <summary>Starts the crash-log service; the callback may come on another thread.</summary>
    public static Action<Action<bool>>? InitializeCrashLog { get; set; }

    /// <summary>A breadcrumb (text, kind: "state", "log", "request", "navigation").</summary>
    public static Action<string, string>? LeaveBreadcrumb { get; set; }

    // ---- notifications ----

    public static Action? InitializeNotifications { get; set; }

    public static Func<bool>? NotificationsEnabled { get; set; }

    public static Action? ScheduleLocalPush { get; set; }

    public static Action? CancelAllNotifications { get; set; }

    public static void Breadcrumb(string text, string kind = "log") => LeaveBreadcrumb?.Invoke(text, kind);

    public static DateTime SyncedUtcNow => ServerSyncedTime?.Invoke() ?? Clock.UtcNow;

    public static void Reset()
    {
        InitializeEngineServices = null;
        CreateRemoteConfigClient = null;
        PullColdBootConfig = null;
        GetJson = null;
        ConfigAssignmentHash = null;
        CreateForcedUpdateChecker = null;
        IsVersionAllowed = null;
        OpenStorePage = null;
        ServerSyncedTime = null;
        CreateInternetTester = null;
        StartCrashReporter = null;
        InitializeCrashLog = null;
        LeaveBreadcrumb = null;
        InitializeNotifications = null;
        NotificationsEnabled = null;
        ScheduleLocalPush = null;
        CancelAllNotifications = null;
    }
}
