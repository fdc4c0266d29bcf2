using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// Pictures, names and points of the idle skin an event reward names, for event screens that must not depend on the
/// idle game. The first copy to wake answers; later copies remove themselves.
/// </summary>
public abstract class IdleSkinDataFetcher : SceneActor
{
    private static IdleSkinDataFetcher? _instance;

    static IdleSkinDataFetcher() => Statics.Register(() => _instance = null);

    public static IdleSkinDataFetcher? Instance => _instance != null ? _instance : null;

    protected override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    public abstract bool HasCloseupIcon(EventRewardParameter reward);

    public abstract Sprite? GetCloseupIcon(EventRewardParameter reward);

    public abstract Sprite? GetFullIcon(EventRewardParameter reward);

    public abstract string? GetBusinessName(EventRewardParameter reward);

    public abstract string? GetSkinName(EventRewardParameter reward);

    public abstract int GetSkinPoints(EventRewardParameter reward);
}
