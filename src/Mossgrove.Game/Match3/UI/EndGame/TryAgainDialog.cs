using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>
/// After a declined continue: the level number, each goal marked reached or missed, boosters to book for the
/// restart and the win-streak panel of a loss. Try again restarts the level, cancel ends it.
/// </summary>
public partial class TryAgainDialog : SceneActor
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
    protected UiGroup? _mainPanelUiGroup;
    protected SceneNode? _bottomPanelParent;
    protected Template<EndGameBottomPanel>? _bottomPanelTemplate;
    protected RectBox? _mainDialogRect;
    protected float _yOffsetWithAlternateWinStreakUI = 120;
    private Action? _tryAgainCallback;
    private Action? _cancelCallback;
    private int _currLevel;
    private readonly List<TryAgainBoosterChoice> _boosterToggles = new();
    private readonly List<TryAgainGoal> _goals = new();

    public int CurrentLevel => _currLevel;

    public IReadOnlyList<TryAgainGoal> Goals => _goals;

    public IReadOnlyList<TryAgainBoosterChoice> BoosterToggles => _boosterToggles;

    public bool IsShown => _canvas.Enabled;

    public string LevelLine => _levelText.Text;

    public void SetUp(string gameMode, List<GameModeBase.LevelGoalWithStatus> goalsWithStatus)
    {
        foreach (var entry in goalsWithStatus)
        {
            var goal = _goalTemplate.Instantiate(_goalsParent);
            goal.SetImage(entry.LevelGoal, entry.Completed);
            _goals.Add(goal);
        }
        if (ProgressionHandler.HasInstance)
            _currLevel = ProgressionHandler.Instance!.GetInt(gameMode.ToUpperInvariant() + ProgressionHandler.LEVELS_COMPLETED_SUFFIX, 0) + 1;
    }

    /// <summary>One choice per booster kind, numbered from 1; each can be booked for the restart when owned.</summary>
    public List<TryAgainBoosterChoice> CreateBoosterToggles(int numBoosters, List<BoosterOrPowerupInfo>? boosterInfos)
    {
        _boosterToggles.Clear();
        for (var i = 1; i <= numBoosters; i++)
        {
            var toggle = TryAgainBoosterChoice.Build(_boosterToggleParent, i, boosterInfos?.Find(b => b.NumKey == i), _currLevel);
            toggle.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2((i - (numBoosters + 1) / 2f) * 220, 0);
            _boosterToggles.Add(toggle);
        }
        return _boosterToggles;
    }

    /// <summary>The boosters switched on, by number.</summary>
    public IEnumerable<int> BookedBoosters() => _boosterToggles.Where(t => t.IsOn).Select(t => t.BoosterNum);

    public void Show(Action? continueCallback, Action? cancelCallback)
    {
        _tryAgainCallback = continueCallback;
        _cancelCallback = cancelCallback;
        _tryAgainButton.OnClick.RemoveAllListeners();
        _tryAgainButton.OnClick.AddListener(OnTryAgain);
        _cancelButton.OnClick.RemoveAllListeners();
        _cancelButton.OnClick.AddListener(OnCancel);
        Show();
        _levelText.Text = _levelPrefix + " " + _currLevel;
        if (_bottomPanelTemplate is not null && _bottomPanelParent is not null)
        {
            var panel = _bottomPanelTemplate.Instantiate(_bottomPanelParent);
            panel.ShowWinStreak(false, false, _mainPanelUiGroup);
            panel.ShowPanel();
            if (Match3WinStreakABTest.UseAlternateSystem && _mainDialogRect != null)
                _mainDialogRect.AnchoredPosition = new Point2(_mainDialogRect.AnchoredPosition.X, _yOffsetWithAlternateWinStreakUI);
        }
    }

    public void Show()
    {
        Node.SetActive(true);
        _frame.Show();
    }

    public void Hide() => _frame.Hide();

    public virtual void OnTryAgain() => TryAgainAction();

    public virtual void OnCancel() => CancelAction();

    public void TryAgainAction() => _tryAgainCallback?.Invoke();

    public void CancelAction() => _cancelCallback?.Invoke();
}
