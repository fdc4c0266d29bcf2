using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Idle;

/// <summary>
/// Walks the player through what waits on the map when its page is opened: each won skin with its screen (the first
/// three of a run; later ones only take their place), then each business that can be opened.
/// </summary>
public sealed class AutoRewards : SceneActor
{
    public static int MAX_REWARDS = 3;

    private static AutoRewards? _instance;

    // The developer tools lift the limit for the rest of a run; a new run starts from the shipped one.
    static AutoRewards() => Statics.Register(() =>
    {
        _instance = null;
        MAX_REWARDS = 3;
    });

    public static AutoRewards? Instance => _instance != null ? _instance : null;

    private bool _running;
    private int _rewardsGiven;

    public bool IsRunning => _running;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    public void Run()
    {
        if (RewardQueue.Instance?.HasPendingRewards() == true)
        {
            _rewardsGiven = 0;
            _running = true;
        }
        else
            _running = false;
    }

    public bool IsDisplayingRewards() => RewardQueue.Instance?.HasPendingRewards() == true && _rewardsGiven < MAX_REWARDS;

    protected override void Update()
    {
        if (!_running || IdleGame.Instance is not { } idle || idle.StateMachine?.CurrentState is not PrizeScreenIdleState)
            return;
        if (TutorialManager.HasInstance && TutorialManager.Instance!.IsTutorialRunning
            && !TutorialManager.IsTutorialWithNameRunning(IdleTutorialDescriptions.COLLECTIONS_UNLOCK_TUTORIAL))
            return;
        Step(idle);
    }

    private void Step(IdleGame idle)
    {
        var queue = RewardQueue.Instance;
        if (queue is not null && queue.HasPendingRewards())
        {
            _rewardsGiven++;
            if (queue.Dequeue() is not { } skin)
                return;
            if (_rewardsGiven <= MAX_REWARDS)
            {
                skin.Slot.Select(skin);
                skin.ShowUnlockVisual();
            }
            else
                skin.Slot.Show();
            return;
        }
        var opening = idle.Businesses.FirstOrDefault(b => b.GetCurrentUpgradeLevel() == 0 && b.CanUpgrade());
        if (opening is not null && idle.StateMachine?.GetState<BusinessUnlockedScreenIdleState>() is { } unlocked)
        {
            unlocked.Business = opening;
            idle.StateMachine.SetState(unlocked);
            return;
        }
        _running = false;
    }
}
