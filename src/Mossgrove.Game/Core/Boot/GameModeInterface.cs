using System.Collections;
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
    public ExecutionStateFunc? CurrentExecutionState;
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
        AwakenMode();
        GameModeRuntimeManager.PushMode(this);
    }

    protected override void OnDestroy() => GameModeRuntimeManager.PopMode(this);

    public static int GetCurrentLevel(string gameMode)
    {
        var progression = ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;
        if (progression is null)
            return Prefs.GetInt(ProgressionHandler.LevelsCompletedKey(gameMode), 0) + 1;
        return progression.IsInRandomMode(gameMode) ? -progression.GetRandomLevel() : progression.GetLevelsCompleted(gameMode) + 1;
    }

    public void SendLevelStartAnalytics() =>
        SendLevel("SendLevelStart", ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetBonusWinStreak().ToString(System.Globalization.CultureInfo.InvariantCulture) : "");

    public void SendLevelCompleteAnalytics() => SendLevel("SendLevelComplete");

    public void SendLevelLostAnalytics() => SendLevel("SendLevelLost");

    /// <summary>Once per level however often the continue offer shows.</summary>
    public void SendLevelContinueDialogShownAnalytics()
    {
        if (!ProgressionHandler.HasInstance || LevelStats.Contains(LEVEL_CONTINUE_ANALYTICS_SENT))
            return;
        LevelStats.Add(LEVEL_CONTINUE_ANALYTICS_SENT);
        SendLevel("SendLevelContinueDialogShown");
    }

    public void SendLevelContinuedAnalytics(string offerId) => SendLevel("SendLevelContinue", offerId);

    public void SendLevelRetryAnalytics() => SendLevel("SendLevelRetry");

    public void SendLevelQuitAnalytics() => SendLevel("SendLevelExit");

    /// <summary>Per-level flags, cleared whenever a level starts loading.</summary>
    public static HashSet<string> LevelStats { get; } = new();

    private void SendLevel(string fact, string extra = "")
    {
        if (!ProgressionHandler.HasInstance)
            return;
        StartupLinks.SendLevelAnalytics?.Invoke(fact, GetGameName(), GetCurrentLevel(GetGameName()), extra);
    }
}
