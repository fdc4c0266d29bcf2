using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Starts a fly-to-goal presentation for a fixed goal type, without scale control.</summary>
public sealed class GoalTypeFlyToGoalUI : SceneActor
{
    public FlyToGoalUI? _flyToUI;
    public GoalsManager.GoalType _goalType;

    protected override void Start() => _flyToUI?.Init(_goalType, false);
}
