using Mossgrove.Core;

namespace Mossgrove.Tutorial;

/// <summary>
/// Seam for the tutorial kit: its state names and its analytics callback, which the event client listens to.
/// The tutorial code replaces this file and keeps these members; until then no tutorial runs.
/// </summary>
public class TutorialManager : SceneActorSingleton<TutorialManager>
{
    public enum TutorialState
    {
        NONE = 0,
        LOADING = 1,
        BEGIN = 2,
        ADVANCING = 3,
        WAIT_FOR_INPUT = 4,
        COMPLETED = 5,
        FAILED = 6,
        EXITED = 7,
    }

    public delegate void TutorialAnalyticsDelegate(string name, string description, int step, TutorialState state);

    private TutorialAnalyticsDelegate? _analyticsListeners;

    /// <summary>A tutorial stage is running.</summary>
    public virtual bool IsTutorialRunning => false;

    public const string ALL_TUTORIALS_COMPLETED = "ALL_TUTORIALS_COMPLETED";

    /// <summary>The comma list of completed tutorials; empty when none.</summary>
    public string GetAllTutorialsCompleted() => Engine.Prefs.GetString(ALL_TUTORIALS_COMPLETED, "");

    public void SetAllTutorialsCompleted(string value) => Engine.Prefs.SetString(ALL_TUTORIALS_COMPLETED, value);

    public void AddAnalyticsListener(TutorialAnalyticsDelegate callback) => _analyticsListeners += callback;

    public void RemoveAnalyticsListener(TutorialAnalyticsDelegate callback) => _analyticsListeners -= callback;

    protected void FireAnalytics(string name, string description, int step, TutorialState state) =>
        _analyticsListeners?.Invoke(name, description, step, state);

    /// <summary>
    /// Reports a game action; the running tutorial advances when its stage waits for that action and the condition
    /// (when given) holds. Nothing happens while no tutorial runs.
    /// </summary>
    public virtual void TriggerNextStage(int gameActionNumber, Func<bool>? advanceCondition = null)
    {
    }

    /// <summary>Called when the running tutorial fails; nothing runs while no tutorial does.</summary>
    public virtual void AddFailureListener(Action onFailure)
    {
    }

    /// <summary>Called when the next tutorial to load begins; nothing runs while no tutorial does.</summary>
    public virtual void AddTutorialBeginListener(Action onBegin)
    {
    }

    /// <summary>Moves the running tutorial on by hand, for stages that wait for a screen to open.</summary>
    public virtual void DoManualAdvance()
    {
    }
}
