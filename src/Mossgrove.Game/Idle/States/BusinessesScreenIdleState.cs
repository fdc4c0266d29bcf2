/*
 * Shows the business list with the menu hidden, and leaves it in one of two ways. Closing brings
 * the menu back here, while an upgrade leaves it hidden for BusinessUpgradedIdleState, whose
 * OnExit shows it. That is why OnExit here closes the dialog and does not touch the menu.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The list of every business, with the menu's interface slid away.</summary>
public class BusinessesScreenIdleState : State
{
    private static BusinessesScreenIdleState? _instance;

    static BusinessesScreenIdleState() => Statics.Register(() => _instance = null);

    public static BusinessesScreenIdleState? Instance => _instance != null ? _instance : null;

    protected override void Awake() => _instance = this;

    public override void OnEnter()
    {
        IdleStateHelpers.HideMenu();
        BusinessesScreen.Instance?.OpenDialog();
    }

    public override void OnExit() => BusinessesScreen.Instance?.CloseDialog();

    public override void OnStateUpdate()
    {
    }

    public void OnCloseClicked()
    {
        IdleStateHelpers.ShowMenu(null);
        _stateMachine.SetState<PrizeScreenIdleState>();
    }

    /// <summary>A panel's upgrade: the celebration follows with the interface still away.</summary>
    public void OnBusinessUpgraded(Business business)
    {
        if (BusinessUpgradedIdleState.Instance is not { } upgraded)
            return;
        // Set before the switch, because that state's OnEnter upgrades and shows whatever business
        // it holds.
        upgraded.Business = business;
        _stateMachine.SetState(upgraded);
    }
}
