using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>Presents a purchase's rewards flying to their counters; the popup queue waits while it plays.</summary>
public sealed class IAPPurchaseRewardAnimationManager : SceneActor
{
    private static IAPPurchaseRewardAnimationManager? _instance;

    static IAPPurchaseRewardAnimationManager() => Statics.Register(() => _instance = null);

    public static IAPPurchaseRewardAnimationManager? Instance => _instance != null ? _instance : null;

    public bool IsAnimatingReward { get; private set; }

    protected override void Awake() => _instance ??= this;
}
