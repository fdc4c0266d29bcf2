using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Platform;
using static Mossgrove.RemoteConfig.RemoteConfigInterface;

namespace Mossgrove.RemoteConfig;

/// <summary>
/// The one reader of remote-configured values. It fetches at boot and on every return of focus, keeps the
/// built-in table read from the shipped CSV files, tells its listeners of each arrival and answers typed lookups
/// by key: from the built-in table until the service holds a configuration, else from the service with the
/// table behind it.
/// </summary>
public partial class RemoteConfigHandler : SceneActor
{
    public const float ProbeWaitSeconds = 20;

    private IRemoteConfigService _service = null!;

    private static readonly bool ResetRegistered = Statics.Registered(() => CurrentRemoteConfigHandlerInstance = null);

    public static RemoteConfigHandler? CurrentRemoteConfigHandlerInstance { get; private set; }

    public List<RemoteConfigInterface>? RemoteConfigListenersList { get; private set; }

    public bool CheckingEnabled { get; private set; }

    public bool WaitingForResponse { get; private set; }

    public bool FirstPullRecieved { get; private set; }

    public bool UseBuiltIn { get; private set; } = true;

    public eRefreshSource CurrentRequestSource { get; private set; } = eRefreshSource.OTHER;

    /// <summary>The service's configuration, which the features without built-in defaults read directly.</summary>
    public static RemoteConfigSnapshot ServiceConfig => BootServices.RemoteConfig.Config;

    protected override void Awake()
    {
        if (CurrentRemoteConfigHandlerInstance != null)
        {
            Destroy(Node);
            return;
        }
        CurrentRemoteConfigHandlerInstance = this;
        World.Current.Scenes.KeepAcrossLoads(RootOf(Node));
        _service = BootServices.RemoteConfig;
        _service.FetchCompleted += ApplyRemoteSettings;
        WaitingForResponse = false;
        CurrentRequestSource = eRefreshSource.OTHER;
        LoadBuiltInTable();
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(CurrentRemoteConfigHandlerInstance, this))
            return;
        _service.FetchCompleted -= ApplyRemoteSettings;
        CurrentRemoteConfigHandlerInstance = null;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && FirstPullRecieved)
            PullConfigData(eRefreshSource.REFOCUS);
    }

    /// <summary>Flags the game's configured features for a re-read; the base has none.</summary>
    public virtual void MarkGameSystemsForRefresh()
    {
    }

    public static void RegisterSystem(RemoteConfigInterface n)
    {
        var handler = CurrentRemoteConfigHandlerInstance;
        if (handler == null)
            return;
        handler.RemoteConfigListenersList ??= new List<RemoteConfigInterface>();
        if (handler.RemoteConfigListenersList.Contains(n))
            return;
        handler.RemoteConfigListenersList.Add(n);
        if (handler.FirstPullRecieved)
            n.MarkForRefresh(eRefreshSource.COLD_BOOT);
    }

    public static void UnregisterSystem(RemoteConfigInterface n) => CurrentRemoteConfigHandlerInstance?.RemoteConfigListenersList?.Remove(n);

    public static void EnableChecking(bool Enabled)
    {
        if (CurrentRemoteConfigHandlerInstance is { } handler)
            handler.CheckingEnabled = Enabled;
    }

    public static void PullConfigData(eRefreshSource RefreshSource)
    {
        var handler = CurrentRemoteConfigHandlerInstance;
        if (handler == null || !handler.CheckingEnabled || handler.WaitingForResponse)
            return;
        handler.WaitingForResponse = true;
        handler.StartRoutine(handler.Pull(RefreshSource));
    }

    private IEnumerator Pull(eRefreshSource source)
    {
        yield return InternetTester.WaitForCheck((int)ProbeWaitSeconds);
        if (InternetTester.HasInternet() && !_service.IsSignedIn)
        {
            var signIn = Attempt(_service.SignInAnonymouslyAsync);
            yield return signIn;
            // A failed sign-in is only noted: the fetch goes ahead without it.
            if (signIn.IsFaulted)
                Log.Warning($"[RemoteConfigHandler] Anonymous sign-in failed: {signIn.Exception!.GetBaseException().Message}");
        }
        CurrentRequestSource = source;
        var fetch = Attempt(_service.FetchConfigsAsync);
        yield return fetch;
        if (fetch.IsFaulted && WaitingForResponse)
        {
            // The service will never report this fetch, so the pull ends here, a frame later at the soonest.
            Log.Error($"[RemoteConfigHandler] The configuration request failed: {fetch.Exception!.GetBaseException().Message}");
            yield return null;
            if (WaitingForResponse)
                FinishResponse();
        }
    }

    private static Task Attempt(Func<Task> start)
    {
        try
        {
            return start();
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    /// <summary>The service's fetch-completed report.</summary>
    public void ApplyRemoteSettings(ConfigOrigin origin)
    {
        UseBuiltIn = origin == ConfigOrigin.Default;
        FinishResponse();
    }

    // After a request that failed before it reached the service, the configuration in force stays: the
    // built-in table when nothing has arrived yet, else the current one.
    private void FinishResponse()
    {
        WaitingForResponse = false;
        MarkGameSystemsForRefresh();
        if (RemoteConfigListenersList is { } listeners)
        {
            foreach (var listener in listeners.ToArray())
            {
                try
                {
                    listener.MarkForRefresh(CurrentRequestSource);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "[RemoteConfigHandler] A configuration listener failed");
                }
            }
        }
        CurrentRequestSource = eRefreshSource.OTHER;
        FirstPullRecieved = true;
    }

    private static SceneNode RootOf(SceneNode node)
    {
        while (node.Parent is not null)
            node = node.Parent;
        return node;
    }
}
