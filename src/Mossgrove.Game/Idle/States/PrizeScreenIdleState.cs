using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The map itself: businesses show their rewards, and a tap on a business with a ready reward collects it.</summary>
public class PrizeScreenIdleState : State
{
    private static PrizeScreenIdleState? _instance;

    static PrizeScreenIdleState() => Statics.Register(() => _instance = null);

    public static PrizeScreenIdleState? Instance => _instance != null ? _instance : null;

    protected override void Awake() => _instance = this;

    public override void OnEnter() => IdleViewModes.Set(BusinessView.ViewMode.PRIZE_SCREEN);

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }

    /// <summary>A tap that reached the map on a business.</summary>
    public virtual void OnBusinessTapped(Business business)
    {
        if (business.HasRewardAvailable())
            business.Collect();
    }
}
