/*
 * Lets input code read swipes without knowing how they are detected. SetSwipeMode picks a
 * Match3Swiping component from under this node, and the three swipe calls then go to it; until one
 * is picked they log an error and CheckForSwipe answers NONE.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Holds the current swipe strategy and forwards to it.</summary>
public sealed class SwipeManager : SceneActor
{
    private static SwipeManager? _instance;

    static SwipeManager() => Statics.Register(() => _instance = null);

    public static SwipeManager? Instance => _instance;

    public Match3Swiping? CurrentSwipeMode;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void StartSwiping()
    {
        if (Check())
            CurrentSwipeMode!.StartSwiping();
    }

    public Directions CheckForSwipe() => Check() ? CurrentSwipeMode!.CheckForSwipe() : Directions.NONE;

    public void StopSwiping()
    {
        if (Check())
            CurrentSwipeMode!.StopSwiping();
    }

    public Match3Swiping? GetSwipeMode() => CurrentSwipeMode;

    public void SetSwipeMode<T>() where T : Match3Swiping
    {
        // Inactive children count too, so a strategy on a disabled node can be chosen; if none is
        // found, the previous choice stays in force.
        var found = Node.GetComponentInChildren<T>(includeInactive: true);
        if (found is null)
        {
            Log.Error($"Cannot find swiping implementation: {typeof(T).Name}");
            return;
        }
        CurrentSwipeMode = found;
    }

    private bool Check()
    {
        if (CurrentSwipeMode != null)
            return true;
        Log.Error("No swiping implementation selected");
        return false;
    }
}
