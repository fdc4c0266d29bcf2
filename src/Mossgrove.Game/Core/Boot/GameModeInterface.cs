/*
 * Defines the contract between a kind of play and GameModeRuntimeManager, plus the level analytics
 * that modes share. Awake prepares the mode and pushes it; the manager then steps
 * LoadAndInitialize, calls StartMode, and calls UpdateMode each frame while the mode is on top.
 * RequestQuitToMenu switches it to ShutdownAndUnload, and OnDestroy takes it off the stack. The
 * per-level flags in LevelStats are static, so live modes share one set.
 */
using System.Collections;
using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Core;

/// <summary>The result of a finished game mode.</summary>
public sealed class GameModeCompletionData
{
    public int Stars;
    public bool Complete;
}

public delegate void ExecutionStateFunc(GameModeInterface mode);

/// <summary>Where the runtime stands with one mode: its state function and the stepwise load or unload.</summary>
public sealed class ManagedStateData
{
    /// <summary>
    /// Null until the mode is pushed; the manager's Update then skips the call.
    /// </summary>
    public ExecutionStateFunc? CurrentExecutionState;
    /// <summary>
    /// One field serves both directions: the load enumerator first, later replaced by the unload
    /// one.
    /// </summary>
    public IEnumerator? LoadProcess;
}

/// <summary>
/// One kind of play. The runtime drives it through loading, running and unloading, one step a frame; its own
/// start and update are empty.
/// </summary>
public abstract class GameModeInterface : SceneActor
{
    public const string LEVEL_CONTINUE_ANALYTICS_SENT = "LEVEL_CONTINUE_ANALYTICS_SENT";

    private readonly ManagedStateData _CurrentManagedState = new();

    public abstract string GetGameName();
    public abstract void AwakenMode();
    public abstract IEnumerator LoadAndInitialize();
    public abstract void StartMode();
    public abstract void UpdateMode(float deltaTime);
    public abstract IEnumerator ShutdownAndUnload();
    public abstract void FixedUpdateMode(float deltaTime);
    public abstract GameModeCompletionData GetGameData();
    public abstract void EndGame(bool forceWin);
    public abstract void AddMovesRemaining(int moves);
    public abstract void ReloadGame();

    public ManagedStateData GetManagedState() => _CurrentManagedState;

    public void RequestQuitToMenu() => GameModeRuntimeManager.ExitToMenu(this);

    protected override void Awake()
    {
        // AwakenMode must come first, because PushMode at once asks the mode for its name and its
        // load enumerator.
        AwakenMode();
        GameModeRuntimeManager.PushMode(this);
    }

    protected override void OnDestroy() => GameModeRuntimeManager.PopMode(this);

    /// <summary>
    /// Normally returns levels completed plus one, so 12 completed gives 13. In random mode the
    /// level is negated, so random level 40 gives -40 and the sign tells the two apart. Without a
    /// progression handler it reads the saved count, and a missing entry gives level 1.
    /// </summary>
    public static int GetCurrentLevel(string gameMode)
    {
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        if (progression is null)
            return Prefs.GetInt(ProgressionHandler.LevelsCompletedKey(gameMode), 0) + 1;
        return progression.IsInRandomMode(gameMode) ? -progression.GetRandomLevel() : progression.GetLevelsCompleted(gameMode) + 1;
    }

    /// <summary>
    /// The forced Instance access is evaluated inside the callback, which Send runs only after
    /// checking that the handler exists.
    /// </summary>
    public void SendLevelStartAnalytics() =>
        Send(hub => hub.SendLevelStart(GetGameName(), GetCurrentLevel(GetGameName()), ProgressionHandler.Instance!.GetBonusWinStreak()));

    public void SendLevelCompleteAnalytics() => Send(hub => hub.SendLevelComplete(GetGameName(), GetCurrentLevel(GetGameName())));

    public void SendLevelLostAnalytics() => Send(hub => hub.SendLevelLost(GetGameName(), GetCurrentLevel(GetGameName())));

    /// <summary>Once per level however often the continue offer shows.</summary>
    public void SendLevelContinueDialogShownAnalytics()
    {
        // Checking for the handler before adding the flag keeps the level's single report from
        // being used up while there is no progression.
        if (!ProgressionHandler.HasInstance || LevelStats.Contains(LEVEL_CONTINUE_ANALYTICS_SENT))
            return;
        LevelStats.Add(LEVEL_CONTINUE_ANALYTICS_SENT);
        Send(hub => hub.SendLevelContinueDialogShown(GetGameName(), GetCurrentLevel(GetGameName())));
    }

    public void SendLevelContinuedAnalytics(string offerId) =>
        Send(hub => hub.SendLevelContinue(GetGameName(), GetCurrentLevel(GetGameName()), offerId));

    public void SendLevelRetryAnalytics() => Send(hub => hub.SendLevelRetry(GetGameName(), GetCurrentLevel(GetGameName())));

    public void SendLevelQuitAnalytics() => Send(hub => hub.SendLevelExit(GetGameName(), GetCurrentLevel(GetGameName())));

    /// <summary>Per-level flags, cleared whenever a level starts loading.</summary>
    public static HashSet<string> LevelStats { get; } = new();

    /// <summary>
    /// Drops the report silently when either progression or the analytics manager is absent, so the
    /// senders need no checks of their own.
    /// </summary>
    private static void Send(Action<AnalyticsManager> report)
    {
        if (ProgressionHandler.HasInstance && AnalyticsManager.Instance is { } hub)
            report(hub);
    }
}
