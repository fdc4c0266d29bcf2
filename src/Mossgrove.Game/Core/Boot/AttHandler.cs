/*
 * Starts the app by loading scene index 1 exactly once. Start shows loading step 0 and runs a
 * routine that waits for focus and a short pause. The routine and the three permission callbacks
 * all end in LoadFirstGameScene, where one flag decides which call does the load.
 */
using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// The first scene's component: lets the app settle on screen, asks for the notification permission (the desktop
/// needs none) and loads the boot scene once.
/// </summary>
public sealed class AttHandler : SceneActor
{
    public const float k_FocusTimeoutSeconds = 5.0f;
    public const string NotificationPermission = "android.permission.POST_NOTIFICATIONS";

    private bool m_FirstSceneLoadStarted;

    /// <summary>Whether the notification permission is held; the desktop posts notifications without asking.</summary>
    public static Func<string, bool> HasPermission { get; set; } = _ => true;

    public bool FirstSceneLoadStarted => m_FirstSceneLoadStarted;

    public static bool IsTrackingAllowed() => true;

    public void LoadFirstGameScene()
    {
        // The first caller wins. A permission callback arriving after the routine has already
        // loaded finds the flag set and returns, so scene 1 is not requested twice.
        if (m_FirstSceneLoadStarted)
            return;
        m_FirstSceneLoadStarted = true;
        LoadingScreenUI.Instance?.StartLoadingStep(1, false);
        World.Current.Scenes.LoadAsync(1, SceneLoadMode.Single);
        Log.Info("ATT Done, Loading initial scene...");
    }

    public void PermissionCallbacks_PermissionDenied(string permission)
    {
        Log.Info(permission + " PermissionCallbacks_PermissionDenied");
        LoadFirstGameScene();
    }

    public void PermissionCallbacks_PermissionGranted(string permission)
    {
        Log.Info(permission + " PermissionCallbacks_PermissionGranted");
        LoadFirstGameScene();
    }

    public void PermissionCallbacks_PermissionDeniedAndDontAskAgain(string permission)
    {
        Log.Info(permission + " PermissionDeniedAndDontAskAgain");
        LoadFirstGameScene();
    }

    protected override void Start()
    {
        LoadingScreenUI.Instance?.StartLoadingStep(0, false);
        StartRoutine(RunDelayedAttProcess());
    }

    private IEnumerator RunDelayedAttProcess()
    {
        var start = Clock.RealTime;
        // Gives up after 5 real seconds without focus, so an app started in the background still
        // goes on to load.
        while (!World.Current.HasFocus && Clock.RealTime - start < k_FocusTimeoutSeconds)
            yield return null;
        // One more frame and an eighth of a real second pass after focus or timeout before the
        // permission is checked.
        yield return null;
        yield return Wait.RealSeconds(0.125f);
        if (HasPermission(NotificationPermission))
            LoadFirstGameScene();
        else
            PermissionCallbacks_PermissionGranted(NotificationPermission);
    }
}
