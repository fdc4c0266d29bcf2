using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A business opens: it takes its first step and its celebration shows over the map, at its reward.</summary>
public class BusinessUnlockedScreenIdleState : State
{
    private static BusinessUnlockedScreenIdleState? _instance;

    static BusinessUnlockedScreenIdleState() => Statics.Register(() => _instance = null);

    public static BusinessUnlockedScreenIdleState? Instance => _instance != null ? _instance : null;

    public Business? Business;
    private bool _showUIOnExit = true;

    protected override void Awake() => _instance = this;

    public override void OnEnter()
    {
        _showUIOnExit = true;
        Business?.Upgrade();
        IdleStateHelpers.HideTopBar();
        IdleStateHelpers.HideMenu();
        if (Business is null)
            return;
        BusinessUnlockedScreen.Instance?.Show(Business);
        IdleStateHelpers.SnapToBusinessReward(Business);
    }

    public override void OnExit()
    {
        var lesson = IdleStateHelpers.Running(IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME);
        var collections = IdleStateHelpers.Running(IdleTutorialDescriptions.COLLECTIONS_UNLOCK_TUTORIAL);
        if (lesson || collections)
            IdleStateHelpers.DisableMenuInput();
        IdleStateHelpers.ShowTopBar();
        if (_showUIOnExit)
        {
            IdleStateHelpers.ShowMenu(() =>
            {
                if (collections)
                    IdleStateHelpers.EnableMenuInput();
                if (lesson || collections)
                    IdleStateHelpers.AdvanceTutorial();
            });
        }
        BusinessUnlockedScreen.Instance?.Hide();
    }

    public override void OnStateUpdate()
    {
    }

    /// <summary>
    /// More won skins to present keep the interface away; otherwise back to the map. The grove's opening lesson holds
    /// the won skins back until it ends and goes on from here once the interface is back, so while it runs the
    /// interface comes back whatever waits: a season decoration bought before the grove opened waited in the queue
    /// and left the lesson stopped on this screen's stage.
    /// </summary>
    public void NextState()
    {
        if (AutoRewards.Instance?.IsDisplayingRewards() == true && !IdleStateHelpers.Running(IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME))
            _showUIOnExit = false;
        _stateMachine.SetState<PrizeScreenIdleState>();
    }
}
