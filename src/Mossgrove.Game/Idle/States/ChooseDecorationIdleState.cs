using Mossgrove.Core;

namespace Mossgrove.Idle;

/// <summary>A slot's owned options side by side; a tapped option takes the slot at once, and both buttons lead back.</summary>
public class ChooseDecorationIdleState : State
{
    public Decoration? SelectedSlot;

    public override void OnEnter()
    {
        UIGradient.Instance?.Show();
        IdleStateHelpers.HideTopBar();
        if (SelectedSlot is not null)
        {
            IdleStateHelpers.SnapToDecoration(SelectedSlot);
            ChooseSkinScreen.Instance?.Show(SelectedSlot);
        }
        IdleViewModes.Set(BusinessView.ViewMode.NONE);
    }

    public override void OnExit()
    {
        UIGradient.Instance?.Hide();
        ChooseSkinScreen.Instance?.Hide();
    }

    public override void OnStateUpdate()
    {
    }

    public void OnEquipClicked() => _stateMachine.SetState<DecorateModeIdleState>();

    public void OnCancelClicked() => _stateMachine.SetState<DecorateModeIdleState>();
}
