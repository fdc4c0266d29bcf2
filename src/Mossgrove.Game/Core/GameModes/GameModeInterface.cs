using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// One kind of play driven by <see cref="GameModeRuntimeManager"/>: it wakes, pushes itself and is then stepped
/// through loading, running and unloading; its own per-frame steps stay empty.
/// </summary>
public abstract class GameModeInterface : SceneActor
{
    public delegate void ExecutionStateFunc(GameModeInterface mode);

    public sealed class ManagedStateData
    {
        public ExecutionStateFunc? CurrentExecutionState;
        public IEnumerator? LoadProcess;
    }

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

    protected override void Awake()
    {
        AwakenMode();
        GameModeRuntimeManager.PushMode(this);
    }

    protected override void OnDestroy() => GameModeRuntimeManager.PopMode(this);

    public ManagedStateData GetManagedState() => _CurrentManagedState;

    public void RequestQuitToMenu() => GameModeRuntimeManager.ExitToMenu(this);

    /// <summary>The level-start fact; the analytics hub reports it once it runs in this build.</summary>
    public void SendLevelStartAnalytics() => Log.Info($"[GameMode] {GetGameName()} level start");

    public void SendLevelRetryAnalytics() => Log.Info($"[GameMode] {GetGameName()} level retry");
}
