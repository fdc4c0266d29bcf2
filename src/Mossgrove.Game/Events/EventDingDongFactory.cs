using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// Spawns the small "+N" pops: in a level, above a collected piece whose goal a running collection event counts; in
/// menus, for a reward. One for the whole run, kept across scenes.
/// </summary>
public sealed partial class EventDingDongFactory : SceneActor
{
    public const string LOG_TAG = "<color=cyan>[EventDingDongFactory]</color> ";

    private static EventDingDongFactory? _instance;

    private Mould<EventDingDong> _dingDongMould_SceneNode = Mould<EventDingDong>.From(EventDingDong.Template);
    private Mould<EventDingDong_UI> _dingDongMould_UI = Mould<EventDingDong_UI>.From(EventDingDong_UI.Template);

    static EventDingDongFactory() => Statics.Register(() => _instance = null);

    public static EventDingDongFactory? Instance => _instance != null ? _instance : null;

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public EventDingDong? CreateDingDong(Enum goalType, int amount, Point3 position) => CreateDingDong(goalType.ToString(), amount, position);

    /// <summary>A pop at the piece's place, only for a goal a running collection event counts.</summary>
    public EventDingDong? CreateDingDong(string goalType, int amount, Point3 position)
    {
        if (goalType == nameof(DefaultEventGoalTypes.Unknown))
            Log.Error(LOG_TAG + "Attempted to create a dingdong for an unknown goal type, this is not allowed\n"
                + "If you have added a new piece type, it may not be accounted for in the current game mode");
        if (EventManager.Instance is not { } events || !events.IsGoalTypeInRunningCollectionEvent(goalType))
            return null;
        var pop = _dingDongMould_SceneNode.Make(null);
        pop.Node.Position = position;
        pop.SetUpDingDong(events.GoalIconDictionary.GetGoalIconParameter(goalType, null)?.GoalIcon, amount);
        return pop;
    }

    /// <summary>A reward's pop under a menu parent; the callback runs once it has played out.</summary>
    public EventDingDong_UI CreateRewardDingDong(EventRewardParameter reward, SceneNode parentTransform, Action? onDingDongDestroyed)
    {
        var pop = _dingDongMould_UI.Make(parentTransform);
        pop.SetUpDingDong(reward, onDingDongDestroyed);
        return pop;
    }
}
