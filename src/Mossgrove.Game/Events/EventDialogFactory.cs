/*
 * Keeps one live factory in a static field and holds the menu boxes, icon lists and reward moulds
 * that its icon and dialog methods work from. Awake claims the static field and picks up the
 * registered moulds, so those must be set before it runs. Configure then supplies the boxes and
 * parents; until it does, icons and dialogs are made with a null parent and column scaling has
 * nothing to scale. Creating an icon adds it to its side's list and rescales both columns, while
 * each reward dialog is handed the fly-to list of the page showing at that moment.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Puts live events on the main menu: each event's HUD icon in the progress-bar slot or one of two side columns
/// (kept sorted by slot and scaled together so the taller column fits), every event dialog opened by its popup key,
/// the three reward dialogs, and where each reward type flies to on the current page. One per main menu; when it
/// goes, every running organizer forgets its icon.
/// </summary>
public sealed partial class EventDialogFactory : SceneActor
{
    public enum IconLocation
    {
        PROGRESSBAR = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    private static EventDialogFactory? _instance;

    /// <summary>
    /// The reset is registered once, when the type is first used, so that a run of the registered
    /// resets leaves no factory from before in the static field.
    /// </summary>
    static EventDialogFactory() => Statics.Register(() => _instance = null);

    public static EventDialogFactory? Instance => _instance != null ? _instance : null;

    private BasePopupDialogController? _stageSelectDialogController;
    private Mould<IEventRewardDialog>? _eventRewardDialogMould;
    private Mould<IEventRewardDialog>? _interactableEventRewardDialogMould;
    private Mould<IEventRewardDialog>? _chestEventRewardDialogMould;
    private Template<SeasonPassInstructionsDialog> _seasonPassInstructionsDialog = SeasonPassInstructionsDialog.Template;
    private RectBox? _pagesCanvasRect;
    private RectBox? _parentEventLayoutGroupRect;
    private RectBox? _progressBarParent;
    private RectBox? _leftSideEventIconParent;
    private RectBox? _rightSideEventIconParent;
    private SceneNode? _dialogParent;
    /// <summary>
    /// The least height a visible column entry counts for when the columns are measured; a taller
    /// box counts in full. With 215 and a spacing of 15, three ordinary icons need 3 * 215 + 2 * 15
    /// = 675.
    /// </summary>
    private int _iconHeight = 215;
    private int _iconSpacing = 15;
    private List<EventRewardTypeFlyToInfo> _rewardFlyToInfos = new();
    private List<EventRewardTypeFlyToInfoSet> _rewardFlyToInfoLibrary = new();
    private SceneNode? _rewardsUIParent;
    private List<BaseEventIcon> _leftSideIcons = new();
    private List<BaseEventIcon> _rightSideIcons = new();
    /// <summary>
    /// Height the progress-bar slot takes from both columns, spacing included: a bar of 100 with a
    /// spacing of 15 gives 115. It stays 0 for an empty bar or a slot anchored below the top, and
    /// is kept so that adding a side icon later still allows for the bar.
    /// </summary>
    private float _progressBarTotalHeight;
    private float _defaultSideIconSizeDeltaY = 1234;

    public BasePopupDialogController? StageSelectDialogController => _stageSelectDialogController;
    public Mould<IEventRewardDialog>? EventRewardDialogMould => _eventRewardDialogMould;
    public Mould<IEventRewardDialog>? InteractableEventRewardDialogMould => _interactableEventRewardDialogMould;
    public Mould<IEventRewardDialog>? ChestEventRewardDialogMould => _chestEventRewardDialogMould;
    public SceneNode? RewardsUIParent => _rewardsUIParent;
    public RectBox? LeftSideIconsParent => _leftSideEventIconParent;
    public RectBox? RightSideIconsParent => _rightSideEventIconParent;
    public RectBox? ProgressBarParent => _progressBarParent;
    public IReadOnlyList<BaseEventIcon> LeftSideIcons => _leftSideIcons;
    public IReadOnlyList<BaseEventIcon> RightSideIcons => _rightSideIcons;

    /// <summary>The three reward dialogs the organizers open; the game's content registers them before the menu is built.</summary>
    public static Mould<IEventRewardDialog>? DefaultEventRewardDialog { get; set; }
    public static Mould<IEventRewardDialog>? DefaultInteractableEventRewardDialog { get; set; }
    public static Mould<IEventRewardDialog>? DefaultChestEventRewardDialog { get; set; }

    protected override void Awake()
    {
        // A second factory removes its own node and leaves the first in place, before it has
        // touched any shared state.
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        // A mould already set on this factory wins over the registered default. One still null
        // here makes its reward dialog log an error and report done at once with status NONE.
        _eventRewardDialogMould ??= DefaultEventRewardDialog;
        _interactableEventRewardDialogMould ??= DefaultInteractableEventRewardDialog;
        _chestEventRewardDialogMould ??= DefaultChestEventRewardDialog;
        if (_leftSideEventIconParent != null)
            _defaultSideIconSizeDeltaY = _leftSideEventIconParent.SizeDelta.Y;
        _leftSideIcons = new List<BaseEventIcon>();
        _rightSideIcons = new List<BaseEventIcon>();
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate stops here, so its removal neither clears the live factory nor
        // strips the organizers of their icons.
        if (!ReferenceEquals(_instance, this))
            return;
        // Cleared before the organizers are told, so code they run while dropping their icons
        // finds no factory through Instance.
        _instance = null;
        if (EventManager.Instance is { } events)
        {
            var running = events.RunningEventOrganizers;
            var count = running.Count;
            // Bounded by both the starting count and the current one, so the index stays valid if
            // dropping an icon shortens the list, and organizers added meanwhile do not prolong
            // the loop.
            for (var i = 0; i < count && i < running.Count; i++)
                running[i].DestroyEventIcon();
        }
        _leftSideIcons.Clear();
        _rightSideIcons.Clear();
    }

    /// <summary>Wires the factory into the menu it belongs to; the main menu calls it while it is built.</summary>
    public void Configure(RectBox pagesCanvas, RectBox iconArea, RectBox progressBarSlot, RectBox leftColumn, RectBox rightColumn,
        SceneNode dialogParent, SceneNode rewardsParent, BasePopupDialogController? stageSelect,
        List<EventRewardTypeFlyToInfo> defaultFlyTo, List<EventRewardTypeFlyToInfoSet> flyToLibrary)
    {
        _pagesCanvasRect = pagesCanvas;
        _parentEventLayoutGroupRect = iconArea;
        _progressBarParent = progressBarSlot;
        _leftSideEventIconParent = leftColumn;
        _rightSideEventIconParent = rightColumn;
        _dialogParent = dialogParent;
        _rewardsUIParent = rewardsParent;
        _stageSelectDialogController = stageSelect;
        // Both fly-to lists are kept by reference, so later changes the caller makes to them show
        // up in lookups here.
        _rewardFlyToInfos = defaultFlyTo;
        _rewardFlyToInfoLibrary = flyToLibrary;
        _defaultSideIconSizeDeltaY = leftColumn.SizeDelta.Y;
    }

    /// <summary>
    /// Only stores the values; columns already laid out keep their scale until ScaleIcons next
    /// runs.
    /// </summary>
    public void SetIconMetrics(int iconHeight, int iconSpacing)
    {
        _iconHeight = iconHeight;
        _iconSpacing = iconSpacing;
    }

    /// <summary>
    /// An empty library gives the default list. Otherwise the first set whose key matches
    /// regardless of case is used, and an unmatched key falls back to the library's first set, not
    /// to the default list: with sets "Home" and "Shop", "shop" finds the second and "Map" gets the
    /// first.
    /// </summary>
    public List<EventRewardTypeFlyToInfo> GetRewardFlyToInfos(string setKey)
    {
        if (_rewardFlyToInfoLibrary.Count == 0)
            return _rewardFlyToInfos;
        var key = setKey.ToUpperInvariant();
        return (_rewardFlyToInfoLibrary.FirstOrDefault(s => s.SetKey.ToUpperInvariant() == key) ?? _rewardFlyToInfoLibrary[0]).RewardFlyToInfos;
    }

    public List<EventRewardTypeFlyToInfo> GetRewardFlyToInfosForCurrentPage() =>
        GetRewardFlyToInfos(MainMenuInputController.Instance?.GetCurrentPageName() ?? "");
}
