using System.Diagnostics;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.RemoteConfig;
using static Mossgrove.RemoteConfig.RemoteConfigInterface;

namespace Mossgrove.Core;

/// <summary>
/// Locks an outdated app: at each arrival of configuration it compares the installed version with the remote
/// minimum and, for an older one, replaces every scene with "ForcedUpdateLock". Any doubt lets the player in.
/// </summary>
public sealed partial class ForcedUpdateChecker : SceneActor, RemoteConfigInterface
{
    public const string KEY = "ForceUpdateMinVersion";
    public const string LockSceneName = "ForcedUpdateLock";
    public const string DefaultAppVersion = "1.0.0";

    static ForcedUpdateChecker() => Statics.Register(() => CurrentForcedUpdateCheckerInstance = null);

    public static ForcedUpdateChecker? CurrentForcedUpdateCheckerInstance { get; private set; }

    /// <summary>The installed version: the setting, else this build's.</summary>
    public static string InstalledVersion => ServiceSettings.Current.Get(ServiceKeys.AppVersion, DefaultAppVersion);

    protected override void Awake()
    {
        if (CurrentForcedUpdateCheckerInstance != null && !ReferenceEquals(CurrentForcedUpdateCheckerInstance, this))
        {
            Destroy(Node);
            return;
        }
        CurrentForcedUpdateCheckerInstance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
        RemoteConfigHandler.RegisterSystem(this);
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(CurrentForcedUpdateCheckerInstance, this))
            return;
        RemoteConfigHandler.UnregisterSystem(this);
        CurrentForcedUpdateCheckerInstance = null;
    }

    public static bool IsVersionAllowed() => IsVersionAllowed(InstalledVersion, RemoteConfigHandler.GetJson(KEY, "{}", true));

    /// <summary>Whether the version may be played under the remote minimum's JSON text.</summary>
    public static bool IsVersionAllowed(string installed, string minimumJson)
    {
        if (!AppVersion.TryParse(installed, out var current))
            return true;
        MinUpdateInfo? info;
        try
        {
            info = PlainJson.FromJson<MinUpdateInfo>(minimumJson);
        }
        catch (FormatException)
        {
            Log.Warning("Min Version Check> Config Exception... why?");
            Report("Config Exception... why?");
            return true;
        }
        if (info is null)
        {
            Log.Warning("Min Version Check> NULL MinVersionData found... why?");
            Report("NULL MinVersionData found... why?");
            return true;
        }
        if (string.IsNullOrEmpty(info.android))
        {
            Report("Empty version string found... why?");
            return true;
        }
        return !AppVersion.TryParse(info.android, out var minimum) || current.CompareTo(minimum) >= 0;
    }

    private static void Report(string message) =>
        BootServices.CrashLog.RecordException(new MinVersionDataException(message, new StackTrace(1, true).ToString()));

    /// <summary>
    /// A single-mode load through the loader replaces every scene, so nothing else stays on screen. A lock that is
    /// already requested (the loader names it as the active scene at once) is not loaded twice.
    /// </summary>
    public void MarkForRefresh(eRefreshSource RefreshSource)
    {
        if (IsVersionAllowed() || LoadingManager.Instance is not { } loader)
            return;
        if (loader.IsSceneLoaded(LockSceneName) || loader.CurrentActiveScene == LockSceneName)
            return;
        loader.LoadScene(LockSceneName, SceneLoadMode.Single, LockSceneName, false);
    }
}

/// <summary>What the crash log receives when the minimum version cannot be read.</summary>
public sealed class MinVersionDataException(string message, string stack) : Exception(message)
{
    public const string ReportName = "Empty MinVersionData";

    public override string? StackTrace { get; } = stack;
}
