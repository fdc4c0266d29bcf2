using Mossgrove.Core;

namespace Mossgrove.Idle;

/// <summary>A business that has gathered what it needs opens: it takes its first step, and the map shows its first reward.</summary>
public class BusinessUnlockedScreenIdleState : State
{
    public Business? Business;

    public override void OnEnter()
    {
        Business?.Upgrade();
        if (Business is not null)
            IdleGame.Instance?.Scrolling?.SnapTo(Business.Node);
        _stateMachine.SetState<PrizeScreenIdleState>();
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }
}
