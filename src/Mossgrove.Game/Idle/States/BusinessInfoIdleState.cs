/*
 * Opens the information dialog on entry for the business held in Business, and closes it on exit.
 * Business must be set before the switch to this state, because OnEnter reads it once and opens
 * nothing when it is null.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The information dialog of an open business over the map.</summary>
public class BusinessInfoIdleState : State
{
    private static BusinessInfoIdleState? _instance;

    static BusinessInfoIdleState() => Statics.Register(() => _instance = null);

    public static BusinessInfoIdleState? Instance => _instance != null ? _instance : null;

    public Business? Business;

    protected override void Awake() => _instance = this;

    public override void OnEnter()
    {
        if (Business is not null)
            BusinessInfoDialog.Instance?.OpenDialog(Business);
    }

    public override void OnExit() => BusinessInfoDialog.Instance?.CloseDialog();

    public override void OnStateUpdate()
    {
    }

    /// <summary>
    /// Only switches state; the dialog itself is closed by OnExit.
    /// </summary>
    public void OnCloseClicked() => _stateMachine.SetState<PrizeScreenIdleState>();
}
