using Mossgrove.Core;

namespace Mossgrove.Idle;

/// <summary>A slot's options being chosen: the next owned option takes the slot.</summary>
public class ChooseDecorationIdleState : State
{
    public Decoration? SelectedSlot;

    public override void OnEnter()
    {
        IdleViewModes.Set(BusinessView.ViewMode.NONE);
        if (SelectedSlot is { } slot)
        {
            var owned = slot.SkinOptions.Where(s => s.IsUnlocked()).ToList();
            if (owned.Count > 1)
            {
                var current = slot.GetCurrentlySelected();
                var next = owned[(owned.IndexOf(current!) + 1) % owned.Count];
                slot.Select(next);
                slot.Show();
            }
        }
        _stateMachine.SetState<PrizeScreenIdleState>();
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }
}
