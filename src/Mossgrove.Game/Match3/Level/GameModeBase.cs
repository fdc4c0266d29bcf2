using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The running level mode, between the game-mode runtime and the match-3 mode. Every other match-3 class reaches
/// the level through <see cref="Instance"/>. The operations answer neutrally here so that a bare level mode (a
/// board on its own) still stands; the match-3 mode overrides them all.
/// </summary>
public abstract partial class GameModeBase : GameModeInterface
{
    public enum LevelDifficulty { NONE = 0, EASY = 1, MEDIUM = 2, DIFFICULT = 3, BONUS = 4 }

    public sealed class LevelGoalWithStatus
    {
        public LevelGoal LevelGoal = null!;
        public bool Completed;
    }

    private static GameModeBase? _instance;

    static GameModeBase() => Statics.Register(() => _instance = null);

    public static GameModeBase? Instance
    {
        get => _instance;
        protected set => _instance = value;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ForgetIfLatest(ref _instance);
    }

    public Match3GameSettings? GameSettings { get; set; }

    public int RetryCount { get; protected set; }

    public bool IsLoaded { get; set; }

    private Action? _onStartAction;

    public void AddOnStartAction(Action action) => _onStartAction += action;

    public void ClearOnStartAction() => _onStartAction = null;

    protected void RunStartActions() => _onStartAction?.Invoke();

    public override string GetGameName() => GameModeMatch3.GAME_MODE;
    public override void AwakenMode() { }
    public override IEnumerator LoadAndInitialize() { yield break; }
    public override void StartMode() => RunStartActions();
    public override void UpdateMode(float deltaTime) { }
    public override IEnumerator ShutdownAndUnload() { yield break; }
    public override void FixedUpdateMode(float deltaTime) { }
    public override GameModeCompletionData GetGameData() => new();
    public override void EndGame(bool forceWin) { }
    public override void AddMovesRemaining(int moves) { }
    public override void ReloadGame() { }

    public virtual int GetMovesRemaining() => 0;
    public virtual bool HasGoalRemaining(GoalsManager.GoalType goalType, PieceType pieceType) => false;
    public virtual List<LevelGoal>? GetRemainingGoals() => new();
    public virtual List<LevelGoalWithStatus> GetGoalsWithStatus() => new();
    public virtual bool ContainsGoal(Goal checkGoal) => false;

    /// <summary>The same question without a goal object, for lookups made every frame.</summary>
    public virtual bool ContainsGoal(GoalsManager.GoalType goalType, PieceType colorType) => ContainsGoal(new Goal(goalType, colorType));
    public virtual void OnMove() { }
    public virtual void ResumeGame() { }
    public virtual LevelDifficulty GetLevelDifficulty() => LevelDifficulty.NONE;
    public virtual bool LevelHasTutorial() => false;
    public abstract bool DidPlayerWin();
}
