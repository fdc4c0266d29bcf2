using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>The live-event manager; with no events running there is none, and the title scene does not wait for it.</summary>
public sealed class EventManager : SceneActor
{
    private static EventManager? _instance;

    static EventManager() => Statics.Register(() => _instance = null);

    public static EventManager? Instance => _instance != null ? _instance : null;

    public bool IsInitialized { get; private set; }

    protected override void Awake() => _instance ??= this;

    /// <summary>Lives above the base maximum that running events grant; none while no event runs.</summary>
    public int GetExtraMaxLives() => 0;

    /// <summary>Whether a running collection event collects this level goal; none while no event runs.</summary>
    public bool IsGoalTypeInRunningCollectionEvent(Match3.Match3EventGoalTypes goal) => false;
}
