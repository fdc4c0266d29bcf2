/*
 * Keeps one live controller for the home page, deciding when the mode's icon is visible and which
 * announcements enter the popup queue. Awake claims the shared instance, caches the progression
 * handler and refreshes the icon, so the icon must be assigned before the node wakes. Start then
 * queues each popup as a key with a condition and an action. Both actions, like the icon's click,
 * open their dialogs through GRVInstantiatedPopupDialogController.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>
/// The home page's side of the random-level mode and the super disco ball: the mode's icon, and the popups that
/// announce them, queued when the menu starts.
/// </summary>
public sealed partial class GRVEventUIController : SceneActor
{
    public const string GAME_MODE = "Match3";

    private static GRVEventUIController? _instance;

    private InGameEventIcon? _snackleModeEventIcon;
    private SceneNode? _superDiscoBallEventIcon;
    private MossgroveProgressionHandler? _progression;

    static GRVEventUIController() => Statics.Register(() => _instance = null);

    public static GRVEventUIController? Instance => _instance != null ? _instance : null;

    public InGameEventIcon? SnackleModeIcon => _snackleModeEventIcon;

    protected override void Awake()
    {
        // A second controller destroys its own node and returns before claiming the instance, so
        // the first stays registered.
        if (Instance != null && Instance != this)
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        _progression = Player.Progression as MossgroveProgressionHandler;
        UpdateSnackleModeUI();
    }

    protected override void OnDestroy()
    {
        // Only the registered controller clears the field; a destroyed duplicate must leave the
        // first one's registration alone.
        if (_instance == this)
            _instance = null;
    }

    protected override void Start()
    {
        var popups = PopupManager.Instance;
        if (popups == null)
            return;
        if (CanStartSnackleMode())
            popups.AddPopupToQueue(SnackleModeDialogController.POPUP_KEY, CanStartSnackleMode, StartSnackleMode, true, false, true);
        if (_progression != null && _progression.IsSuperDiscoBallFeatureUnlocked() && !_progression.GetSuperDiscoBallIsTutorialShown())
            popups.AddPopupToQueue(SuperDiscoBallDialogController.POPUP_KEY, CanShowSuperDiscoBallDialog, ShowSuperDiscoBallDialog, true, false, true);
    }

    public void UpdateSnackleModeUI()
    {
        if (_snackleModeEventIcon == null || _progression == null)
            return;
        var c = _progression.GetSnackleModeLevelsCompleted();
        var n = LevelsToComplete;
        // The icon is visible while the mode runs or when the completed count equals the target.
        // With a target of 10, a count of 10 shows the tick, while 9 shows the title and only if
        // the mode is running.
        _snackleModeEventIcon.Node.SetActive(_progression.IsInRandomMode(GAME_MODE) || c == n);
        _snackleModeEventIcon.SetEventCompletionStatus(c == n);
    }

    public bool CanStartSnackleMode() =>
        _progression != null && _progression.IsInRandomMode(GAME_MODE) && !_progression.GetStartedRandomMode(GAME_MODE);

    /// <summary>
    /// Setting the started flag makes CanStartSnackleMode false, so the next menu start does not
    /// queue the announcement again.
    /// </summary>
    public void StartSnackleMode()
    {
        GRVInstantiatedPopupDialogController.Instance?.InstantiateSnackleModeDialog();
        _progression?.SetStartedRandomMode(GAME_MODE, true);
    }

    public bool CanShowSuperDiscoBallDialog() => MainMenuDialogs.Has(MainMenuDialogs.SUPER_DISCO);

    public void ShowSuperDiscoBallDialog() => GRVInstantiatedPopupDialogController.Instance?.InstantiateSuperDiscoBallDialog();

    /// <summary>The mode icon's click: the mode's dialog, over which play leads on to the stage select.</summary>
    public void OnSnackleModeIconPressed() => GRVInstantiatedPopupDialogController.Instance?.InstantiateSnackleModeDialog();

    /// <summary>The home page's super disco ball icon, made in its own place on the page.</summary>
    public void SetSuperDiscoBallIcon(SceneNode icon) => _superDiscoBallEventIcon = icon;

    /// <summary>
    /// Without an event data controller the target comes from a fresh blueprint's default.
    /// </summary>
    private static int LevelsToComplete =>
        GRVEventDataController.HasInstance ? GRVEventDataController.Instance!.SnackleModeData.NumLevelsToComplete : new SnackleModeBlueprint().NumLevelsToComplete;
}
