using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Places the boosters booked before a level as powerups on the board. Each entry of the list is one unit to place,
/// keyed "NUM_BOOST" + the booster number; the completion callback runs once placing is done.
/// </summary>
public abstract class BoostManager : SceneActor
{
    private static BoostManager? _instance;

    static BoostManager() => Statics.Register(() => _instance = null);

    public static BoostManager? Instance
    {
        get => _instance != null ? _instance : null;
        protected set => _instance = value;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    protected List<string>? _allBoosts;
    protected Action? _onCompleteSpawnAction;

    public abstract IReadOnlyDictionary<string, PieceType> BoostDict { get; }

    public IReadOnlyList<string>? PendingBoosts => _allBoosts;

    public abstract void StartBoosts(List<string> allBoosts);

    public abstract void DoDelayedBoosts();

    public virtual void OnCompleteSpawn()
    {
        _onCompleteSpawnAction?.Invoke();
        _allBoosts = null;
    }

    public abstract void UseBoost(int boostNum, int numToUse);

    public void OnCompleteSpawnAddListener(Action callback) => _onCompleteSpawnAction += callback;
}
