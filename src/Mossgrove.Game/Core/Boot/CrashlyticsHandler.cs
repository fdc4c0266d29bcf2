/*
 * Keeps one crash-log component alive across scene loads and gives the game a static way to record
 * exceptions. Awake claims the single instance, Initialize runs the service's dependency check,
 * and only a passed check stores the service in app. LogException does nothing until then.
 */
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Core;

/// <summary>Starts the crash-log service during boot and reports whether it could.</summary>
public sealed partial class CrashlyticsHandler : SceneActor
{
    static CrashlyticsHandler() => Statics.Register(() => CurrentCrashlyticsHandler = null);

    public static CrashlyticsHandler? CurrentCrashlyticsHandler { get; private set; }

    /// <summary>The service once its check passed; null until then.</summary>
    public ICrashLogService? app { get; private set; }

    protected override void Awake()
    {
        if (CurrentCrashlyticsHandler != null && !ReferenceEquals(CurrentCrashlyticsHandler, this))
        {
            // A later duplicate removes its own node, so the first instance keeps its service.
            Destroy(Node);
            return;
        }
        CurrentCrashlyticsHandler = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnDestroy()
    {
        // A destroyed duplicate also gets here and must not clear the surviving instance.
        if (ReferenceEquals(CurrentCrashlyticsHandler, this))
            CurrentCrashlyticsHandler = null;
    }

    public void Initialize(Action<bool> callback)
    {
        // A duplicate, or an instance already started, returns without invoking the callback.
        if (!ReferenceEquals(CurrentCrashlyticsHandler, this) || app is not null)
            return;
        var service = BootServices.CrashLog;
        Task<DependencyStatus> check;
        try
        {
            // The service may throw here, before there is a task to await; failures inside the
            // task are caught in Answer. Both report false.
            check = service.CheckAndFixDependenciesAsync();
        }
        catch (Exception)
        {
            Log.Warning("Crashlytics failed to load!");
            callback(false);
            return;
        }
        Answer().Forget("Crash log start");

        async Task Answer()
        {
            DependencyStatus status;
            try
            {
                status = await check;
            }
            catch (Exception)
            {
                Log.Warning("Crashlytics failed to load!");
                callback(false);
                return;
            }
            if (status == DependencyStatus.Available)
            {
                // Set before the callback, so code run by it can already use LogException.
                app = service;
                Log.Info("Crashalytics load SUCCESS");
                callback(true);
            }
            else
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
                callback(false);
            }
        }
    }

    public static void LogException(Exception exception)
    {
        if (CurrentCrashlyticsHandler != null && CurrentCrashlyticsHandler.app is { } service)
            service.RecordException(exception);
    }
}
