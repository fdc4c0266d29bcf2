/*
 * Answers what the level still asks for by comparing each goal's threshold with the live count in
 * GoalsManager. The Completed flags and _numGoalsRemaining are a separate record that
 * MarkCompletedGoals brings up to date from Update, so a goal can be met before it is marked. A
 * coin goal makes the level endless, which the win and remaining checks treat specially.
 */
namespace Mossgrove.Match3;

public partial class GameModeMatch3
{
    private static int CurrentVal(LevelGoal goal) =>
        GoalsManager.Instance?.GetCurrentVal(goal.GoalType, goal.ColorPieceType, 0) ?? 0;

    /// <summary>
    /// With a threshold of 10, a count of 9 remains, while 10 or 12 is met. Without a GoalsManager
    /// the count is 0.
    /// </summary>
    private static bool Remains(LevelGoal goal) => goal.Threshold - CurrentVal(goal) > 0;

    public bool IsInfinitePlayLevel() => _goals.Exists(g => g.GoalType == GoalsManager.GoalType.COIN);

    public override bool HasGoalRemaining(GoalsManager.GoalType goalType, PieceType pieceType)
    {
        // Coins never run out as a goal, so MarkCompletedGoals never marks a coin goal.
        if (goalType == GoalsManager.GoalType.COIN)
            return true;
        // Asked by the goal texts every frame, so the goals are searched without closures: the last exact one,
        // else the last one for any colour.
        LevelGoal? goal = null;
        for (var i = _goals.Count - 1; i >= 0 && goal is null; i--)
        {
            if (_goals[i].GoalType == goalType && _goals[i].ColorPieceType == pieceType)
                goal = _goals[i];
        }
        // Reached with a null goal only when no exact colour matched; an exact goal already met
        // therefore answers false even if an any-colour goal is still open.
        for (var i = _goals.Count - 1; i >= 0 && goal is null; i--)
        {
            if (_goals[i].GoalType == goalType && Piece.IsDiscoType(_goals[i].ColorPieceType))
                goal = _goals[i];
        }
        return goal is not null && Remains(goal);
    }

    public virtual bool HasGoalsRemaining() => IsInfinitePlayLevel() || _goals.Exists(Remains);

    public LevelGoal? GetGoal(GoalsManager.GoalType goalType) => _goals.Find(g => g.GoalType == goalType);

    public IReadOnlyList<LevelGoal> Goals => _goals;

    /// <summary>
    /// Null means an endless level, an empty list means that every goal is met.
    /// </summary>
    public override List<LevelGoal>? GetRemainingGoals() => IsInfinitePlayLevel() ? null : _goals.FindAll(Remains);

    /// <summary>
    /// Completed comes from the live count, not the goal's own flag, so grass held back by bushes
    /// already shows as done here.
    /// </summary>
    public override List<LevelGoalWithStatus> GetGoalsWithStatus() =>
        _goals.ConvertAll(g => new LevelGoalWithStatus { LevelGoal = g, Completed = !Remains(g) });

    public override bool ContainsGoal(GoalsManager.GoalType goalType, PieceType colorType)
    {
        foreach (var g in _goals)
        {
            if (g.GoalType == goalType && g.ColorPieceType == colorType)
                return true;
        }
        return false;
    }

    public override bool ContainsGoal(Goal checkGoal) =>
        _goals.Exists(g => g.GoalType == checkGoal.GoalType && g.ColorPieceType == checkGoal.ColorType);

    /// <summary>
    /// An endless level counts as won and as having goals remaining, so Update ends it only when
    /// the moves run out.
    /// </summary>
    public override bool DidPlayerWin() => IsInfinitePlayLevel() || !_goals.Exists(Remains);

    public override LevelDifficulty GetLevelDifficulty() => _config?.Difficulty ?? LevelDifficulty.NONE;

    public override bool LevelHasTutorial() =>
        _config is not null && !string.IsNullOrEmpty(_config.TutorialGameInfo.Name) && _config.TutorialGameInfo.TriggerOnStart;

    public bool IsRandomMode() => _inRandomMode;

    /// <summary>Goals not yet marked complete in this attempt.</summary>
    public virtual int NumGoalsRemaining() => _numGoalsRemaining;

    /// <summary>Marks newly met goals; grass waits while bushes or potted plants, which spread it, remain.</summary>
    private void MarkCompletedGoals()
    {
        foreach (var goal in _goals)
        {
            if (goal.Completed || HasGoalRemaining(goal.GoalType, goal.ColorPieceType))
                continue;
            // Grass at its full count stays unmarked while a bush goal is open; a later update
            // tries again.
            if (goal.GoalType == GoalsManager.GoalType.GRASS
                && (HasGoalRemaining(GoalsManager.GoalType.BUSH, PieceType.NONE)
                    || HasGoalRemaining(GoalsManager.GoalType.POTTEDPLANT, PieceType.NONE)))
                continue;
            goal.Completed = true;
            // Lowered before the test below: with 2 goals left the first gives 1 and the usual
            // sound, the second gives 0 and the last-goal sound, if there is one.
            _numGoalsRemaining--;
            var sounds = Core.SoundManager.Instance;
            var last = _numGoalsRemaining <= 0 && sounds != null && sounds.HasSound(SoundIds.LAST_GOAL_COMPLETED);
            Core.SoundManager.TryPlay(last ? SoundIds.LAST_GOAL_COMPLETED : SoundIds.GOAL_COMPLETED);
        }
    }
}
