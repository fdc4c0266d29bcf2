/*
 * Upgrades the business held in Business on entry, then shows the celebration with the top bar and
 * menu hidden; OnExit brings both back and moves a running upgrade lesson on. Business must be set
 * before the switch to this state.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A business goes up a level: the step is paid and its celebration shows the reward counting up.</summary>
public class BusinessUpgradedIdleState : State
{
    private static BusinessUpgradedIdleState? _instance;

    static BusinessUpgradedIdleState() => Statics.Register(() => _instance = null);

    public static BusinessUpgradedIdleState? Instance => _instance != null ? _instance : null;

    public Business? Business;

    protected override void Awake() => _instance = this;

    public override void OnEnter()
    {
        // Entering is what calls for the upgrade, so a second entry with the same business calls
        // for another one.
        Business?.Upgrade();
        IdleStateHelpers.HideTopBar();
        IdleStateHelpers.HideMenu();
        if (Business is null)
            return;
        BusinessUpgradedScreen.Instance?.Show(Business);
        IdleStateHelpers.SnapToBusinessReward(Business);
    }

    public override void OnExit()
    {
        // Read once and captured, so the callback below follows the lesson as it stood on exit.
        var lesson = IdleStateHelpers.Running(IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME);
        if (lesson)
            IdleStateHelpers.DisableMenuInput();
        IdleStateHelpers.ShowTopBar();
        IdleStateHelpers.ShowMenu(() =>
        {
            if (lesson)
                IdleStateHelpers.AdvanceTutorial();
        });
        BusinessUpgradedScreen.Instance?.Hide();
    }

    public override void OnStateUpdate()
    {
    }

    public void NextState() => _stateMachine.SetState<PrizeScreenIdleState>();
}
