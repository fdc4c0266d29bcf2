/*
 * Switches the goal panel to coins, waits half a second and goes on to spawning powerups. A press
 * during the wait asks the controller to skip, and once DoSkip is set this state stops counting.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The goal panel turns into the coin counter and holds a moment before the leftover moves fly.</summary>
public sealed class ShowRewardEndGameState : EndGameState
{
    private float _timeToProgress = 0.5f;
    private float _timeUntilNextState;

    public override void OnEnter()
    {
        // Reloaded on each entry, since the countdown uses it up.
        _timeUntilNextState = _timeToProgress;
        _endGameManager.SetUpCoinsGoal();
        // A wait of zero moves on without waiting for an update.
        if (_timeUntilNextState <= 0)
            NextState();
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        if (_endGameManager.DoSkip)
            return;
        if (Utilities.MouseDown(0))
        {
            OnMouseClick();
            return;
        }
        _timeUntilNextState -= Clock.DeltaTime;
        if (_timeUntilNextState <= 0)
            NextState();
    }

    public override void OnMouseClick() => _endGameManager.SkipFanfare();

    public void NextState() => _stateMachine.SetState<SpawnPowerupsEndGameState>();
}
