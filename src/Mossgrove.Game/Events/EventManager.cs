using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The live-event manager. No event is defined yet, so it is ready as soon as it wakes and every query answers
/// "no event"; it lives for the whole run, as the boot scene's managers do.
/// </summary>
public sealed partial class EventManager : SceneActor
{
    private static EventManager? _instance;

    static EventManager() => Statics.Register(() => _instance = null);

    public static EventManager? Instance => _instance != null ? _instance : null;

    public bool IsInitialized { get; private set; }

    /// <summary>Set while a dialog that the running events must not disturb is up.</summary>
    public bool pauseUpdateRunningEvents;

    /// <summary>The rewards the events present themselves; none while no event defines its own.</summary>
    public CustomRewardsHandler? customRewardsHandler;

    /// <summary>Whether the main menu's event icons are on screen (not slid away for an area animation).</summary>
    public bool areIconsOnscreen = true;

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
        IsInitialized = true;
    }

    /// <summary>Starts every live event again from its saved records (after an account change); nothing runs yet.</summary>
    public void Restart() { }

    /// <summary>Lives above the base maximum that running events grant; none while no event runs.</summary>
    public int GetExtraMaxLives() => 0;

    /// <summary>Whether a running collection event collects this level goal; none while no event runs.</summary>
    public bool IsGoalTypeInRunningCollectionEvent(Match3.Match3EventGoalTypes goal) => false;

    /// <summary>Whether the streak multiplier of a running event doubles the streak rewards; set by the streak record holder.</summary>
    public bool WinStreakMultiplierActive { get; set; }

    /// <summary>The goal icon of the first running in-level collection event; none while no event runs.</summary>
    public Sprite? GetInGameCollectionEventGoalIcon(bool requireSprite) => null;

    /// <summary>Keeps the won level's event goal counts for the events to absorb; nothing is kept while no event runs.</summary>
    public void SaveLastLevelEventProgress(string levelDifficulty)
    {
    }

    /// <summary>Takes the result of a purchased or failed event offer; no event offer runs yet, so it is only logged.</summary>
    public void SaveIAPResults(string offer, bool success, string productId) =>
        Log.Info($"[EventManager] No running event takes the result of {offer} ({productId}): {success}");

    /// <summary>Sets up the running events when the main menu opens; none is defined yet.</summary>
    public void SetUpRunningEvents() { }

    /// <summary>
    /// Starts the per-frame event phases of a main-menu visit. With no event queued, the first phase ends at once:
    /// input goes back to the menu unless a tutorial holds it, and the popup queue learns that no event popup is
    /// coming, so the popups waiting for the events (the random-level mode's dialog among them) may open.
    /// </summary>
    public void RunEventUpdates()
    {
        if (Tutorial.TutorialManager.HasInstance && !Tutorial.TutorialManager.Instance!.IsTutorialRunning)
            UI.MainMenuInputController.Instance?.EnableMainMenuInput();
        Core.PopupManager.Instance?.DoneAddingEventPopups();
    }

    public void PauseEventUpdates(bool pause) { }

    /// <summary>Notes the level start for the running events; none runs.</summary>
    public void PrepareForInGameEvents() { }
}
