using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// What the store offers once every skin is owned, when the configuration allows it: the item placed least often so
/// far, so that each comes round about as often as the others.
/// </summary>
public sealed class EndOfContentManager : SceneActor
{
    private static EndOfContentManager? _instance;

    static EndOfContentManager() => Statics.Register(() => _instance = null);

    public static EndOfContentManager? Instance => _instance != null ? _instance : null;

    public List<Purchaseable> AllPurchaseable = new();

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public List<Purchaseable> GetAllPurchaseable() => new(AllPurchaseable);

    public bool IsEndOfContent(Purchaseable item) => AllPurchaseable.Contains(item);

    /// <summary>The least placed item not already showing; its count goes up as it is placed.</summary>
    public Purchaseable? GetNextPurchaseable(IReadOnlyCollection<Purchaseable> alreadyShowing)
    {
        if (!IdleGame.Configuration.UseEndOFContentInDecorateStore || IdleGame.Instance is not { } idle)
            return null;
        var counts = idle.IdleGameData.EndOfContentData;
        Purchaseable? best = null;
        var bestCount = int.MaxValue;
        foreach (var item in AllPurchaseable)
        {
            if (alreadyShowing.Contains(item))
                continue;
            var count = counts.GetPurchaseCount(item.Name);
            if (count < bestCount)
            {
                best = item;
                bestCount = count;
            }
        }
        if (best is not null)
            counts.IncrementPurchaseCount(best.Name);
        return best;
    }
}
