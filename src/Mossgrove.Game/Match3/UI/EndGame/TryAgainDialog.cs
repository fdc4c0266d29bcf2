/*
 * Runs the dialog between a lost level and its restart or end. SetUp comes first, because it fixes
 * the level number that CreateBoosterToggles and Show(continueCallback, cancelCallback) read. Show
 * then stores the two callbacks, binds the buttons, opens the frame and adds the streak panel. A
 * tap goes through OnTryAgain or OnCancel to the stored callback, and the caller can read the
 * chosen boosters from BookedBoosters.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>
/// After a declined continue: the level number, each goal marked reached or missed, boosters to book for the
/// restart and the win-streak panel of a loss. Try again restarts the level, cancel ends it.
/// </summary>
public partial class TryAgainDialog : SceneActor, IScreenCover
{
    protected Canvas _canvas = null!;
    protected DialogFrame _frame = null!;
    protected Button _tryAgainButton = null!;
    protected Button _cancelButton = null!;
    protected Label _levelText = null!;
    protected string _levelPrefix = "Level";
    protected Template<TryAgainGoal> _goalTemplate = null!;
    protected SceneNode _goalsParent = null!;
    protected SceneNode _boosterToggleParent = null!;
    protected BoosterShopPopup? _boosterShopPopup;
    protected UiGroup? _mainPanelUiGroup;
    protected SceneNode? _bottomPanelParent;
    protected Template<EndGameBottomPanel>? _bottomPanelTemplate;
    protected RectBox? _mainDialogRect;
    protected float _yOffsetWithAlternateWinStreakUI = 120;
    private Action? _tryAgainCallback;
    private Action? _cancelCallback;
    private int _currLevel;
    /// <summary>
    /// Latch for the layout change in Show, which must happen once per dialog however often it is
    /// shown.
    /// </summary>
    private bool _gapClosed;

    /// <summary>Room the streak strip takes in the card; without the strip the card is this much shorter.</summary>
    private const float StripHeight = 160;
    private readonly List<BoosterToggle> _boosterToggles = new();
    private readonly List<TryAgainGoal> _goals = new();

    public int CurrentLevel => _currLevel;

    public IReadOnlyList<TryAgainGoal> Goals => _goals;

    public IReadOnlyList<BoosterToggle> BoosterToggles => _boosterToggles;

    public bool IsShown => _canvas.Enabled;

    /// <summary>
    /// The pattern also gives null while _canvas is still unassigned, so a cover registered in
    /// Awake can be asked early.
    /// </summary>
    public Canvas? ShownCover => _canvas is { Enabled: true } ? _canvas : null;

    /// <summary>
    /// Registration lasts from Awake to OnDestroy, whether or not the dialog is open; ShownCover
    /// tells the two apart.
    /// </summary>
    protected override void Awake() => ScreenCovers.Add(this);

    protected override void OnDestroy() => ScreenCovers.Remove(this);

    public string LevelLine => _levelText.Text;

    public void SetUp(string gameMode, List<GameModeBase.LevelGoalWithStatus> goalsWithStatus)
    {
        foreach (var entry in goalsWithStatus)
        {
            var goal = _goalTemplate.Instantiate(_goalsParent);
            goal.SetImage(entry.LevelGoal, entry.Completed);
            _goals.Add(goal);
        }
        // The stored value counts completed levels, so the level being played is one more: 41
        // completed gives 42, and no entry gives 1. Without a handler _currLevel keeps its value,
        // 0 at first.
        if (ProgressionHandler.HasInstance)
            _currLevel = ProgressionHandler.Instance!.GetInt(gameMode.ToUpperInvariant() + ProgressionHandler.LEVELS_COMPLETED_SUFFIX, 0) + 1;
    }

    /// <summary>One toggle per booster kind, numbered from 1, each knowing all of them; they book boosters for the restart.</summary>
    public List<BoosterToggle> CreateBoosterToggles(int numBoosters, List<BoosterOrPowerupInfo>? boosterInfos)
    {
        var library = boosterInfos ?? new List<BoosterOrPowerupInfo>();
        _boosterShopPopup?.Init(library, null, null);
        _boosterToggles.Clear();
        if (numBoosters <= 0)
            return _boosterToggles;
        // Two passes, because SetUp hands every toggle the shared list: all toggles must be in it
        // before the first is set up.
        for (var i = 0; i < numBoosters; i++)
            _boosterToggles.Add(BoosterToggle.Template.Instantiate(_boosterToggleParent));
        // Booster numbers start at 1 and list positions at 0, so booster 3 sits at index 2.
        for (var i = 1; i <= numBoosters; i++)
            _boosterToggles[i - 1].SetUp(_currLevel, i, library, _mainPanelUiGroup, _boosterShopPopup, _boosterToggles);
        return _boosterToggles;
    }

    /// <summary>The boosters switched on, by number.</summary>
    public IEnumerable<int> BookedBoosters() => _boosterToggles.Where(t => t.IsToggleOn()).Select(t => t.BoosterNum);

    public void Show(Action? continueCallback, Action? cancelCallback)
    {
        _tryAgainCallback = continueCallback;
        _cancelCallback = cancelCallback;
        // Clearing first keeps a repeated Show from stacking listeners, which would run a callback
        // twice for one tap.
        _tryAgainButton.OnClick.RemoveAllListeners();
        _tryAgainButton.OnClick.AddListener(OnTryAgain);
        _cancelButton.OnClick.RemoveAllListeners();
        _cancelButton.OnClick.AddListener(OnCancel);
        Show();
        _levelText.Text = _levelPrefix + " " + _currLevel;
        if (_boosterShopPopup != null)
            _boosterShopPopup.Node.SetActive(false);
        if (_bottomPanelTemplate is not null && _bottomPanelParent is not null)
        {
            var panel = _bottomPanelTemplate.Instantiate(_bottomPanelParent);
            panel.ShowWinStreak(false, false, null);
            panel.ShowPanel();
            // Without the strip (a streak still locked) the button moves up under the boosters.
            if (panel.IsHidden && !_gapClosed && _mainDialogRect != null && _bottomPanelParent.GetComponent<RectBox>() is { } place)
            {
                // Set so that a later Show does not take the same 160 units off the card again.
                _gapClosed = true;
                EndGameBottomPanel.CloseGap(place, _mainDialogRect, StripHeight);
            }
            // Runs after CloseGap so that this height is the one that stays; X is kept as it was.
            if (Match3WinStreakABTest.UseAlternateSystem && _mainDialogRect != null)
                _mainDialogRect.AnchoredPosition = new Point2(_mainDialogRect.AnchoredPosition.X, _yOffsetWithAlternateWinStreakUI);
        }
    }

    public void Show()
    {
        // The node is activated before the frame is asked to show itself; Hide goes through the
        // frame alone.
        Node.SetActive(true);
        _frame.Show();
    }

    public void Hide() => _frame.Hide();

    /// <summary>
    /// The buttons are bound to this virtual step, so a subclass can act first and then call
    /// TryAgainAction to run the callback.
    /// </summary>
    public virtual void OnTryAgain() => TryAgainAction();

    public virtual void OnCancel() => CancelAction();

    public void TryAgainAction() => _tryAgainCallback?.Invoke();

    public void CancelAction() => _cancelCallback?.Invoke();
}
