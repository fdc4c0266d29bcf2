/*
 * Shows the bonus win streak as a row of steps, either at rest on the main menu or moving from the
 * previous streak to the current one after a level. Init reads and clamps the streaks, draws the
 * starting state and sets up the slider's run; UpdateProgressBar starts that run, at once or when
 * the caller asks. Update steps it each frame and, in the frame it ends, redraws the row for the
 * streak reached. ShowMainMenu and ShowInGame both decide which steps look done and where the
 * markers go.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>
/// The stepped streak bar: a row of step widgets with current-step markers and a multiplier badge. Its slider runs
/// from 0 to the number of steps, so its start and target are step counts.
/// </summary>
public sealed partial class WinStreakAlternateProgressBarUI : SceneActor
{
    private Slider _progressSlider = null!;
    private Label _progressText = null!;
    private float _progressBarUpdateTime = 0.5f;
    private readonly List<WinStreakAlternateStepUI> _steps = new();
    /// <summary>
    /// While true, a step is not marked at the start of a rise; the marking waits until the slider
    /// has arrived.
    /// </summary>
    private bool _noStepsIntro = true;
    private SceneNode? _markerBackground;
    private SceneNode? _markerForeground;
    private RectBox? _markerBackgroundLoss;
    private MaskableGraphicOffscreenCallbackHandler? _markerBackgroundLossOffscreenHandler;
    private readonly List<SceneNode> _noStreakDisplay = new();
    private WinStreakAlternateStepUI? _lossDisplay;
    private WinStreakMultiplierUI? _multiplierUI;
    private Button? _descriptionButton;
    private Template<WinStreakAlternateDescriptionDialog>? _descriptionDialogTemplate;
    private UiGroup? _selfUiGroup;
    private int _currStreak;
    private int _previousStreak;
    private bool _inGame;
    private readonly SliderRun _fill = new();
    private WinStreakAlternateDescriptionDialog? _descriptionDialog;
    /// <summary>
    /// The group of the dialog the bar stands in, hidden along with the bar while the description
    /// is open; may be null.
    /// </summary>
    private UiGroup? _priorDialogUiGroup;

    public IReadOnlyList<WinStreakAlternateStepUI> Steps => _steps;
    public float SliderValue => _progressSlider.Value;
    public string ProgressText => _progressText.Text;
    public SceneNode? MarkerBackground => _markerBackground;
    public RectBox? LossMarker => _markerBackgroundLoss;
    public WinStreakMultiplierUI? Multiplier => _multiplierUI;

    public void InitFromMainMenu(bool showDescriptionButton, UiGroup? priorDialogUiGroup, bool updateProgressImmediate) =>
        Init(false, false, showDescriptionButton, priorDialogUiGroup, updateProgressImmediate);

    public void InitFromGame(bool didWin, bool showDescriptionButton, UiGroup? priorDialogUiGroup, bool updateProgressImmediate) =>
        Init(true, didWin, showDescriptionButton, priorDialogUiGroup, updateProgressImmediate);

    /// <summary>
    /// Does nothing without a progression or while the bonus streak is locked, so the bar then
    /// keeps its earlier look. For a win from 2 to 3 it draws ShowInGame(2, 3), sets the text to
    /// "2/5" and prepares the slider to run from 2 to 3.
    /// </summary>
    private void Init(bool fromInGame, bool didWin, bool showDescriptionButton, UiGroup? priorDialogUiGroup, bool updateProgressImmediate)
    {
        var progression = Player.Progression;
        if (progression == null || progression.IsBonusWinStreakLocked(false))
            return;
        var steps = _steps.Count;
        _progressSlider.MinValue = 0;
        _progressSlider.MaxValue = steps;
        _currStreak = Math.Clamp(progression.GetBonusWinStreak(), 0, steps);
        _inGame = fromInGame;
        var manager = WinStreakManager.Instance;
        var fromLevel = fromInGame && manager != null;
        if (fromInGame)
        {
            if (manager != null)
                _previousStreak = Math.Clamp(manager.PreviousStreak, 0, steps);
            // Needs both streaks set, and comes before ShowInGame, which places the ring it
            // switches on.
            SetUpLossMarker();
            ShowInGame(_previousStreak, _currStreak);
        }
        else
            ShowMainMenu(_currStreak);
        if (fromLevel)
        {
            // Without a win the slider empties to 0; on the menu, or with no manager, both ends
            // are equal and nothing moves.
            _fill.From = _previousStreak;
            _fill.To = didWin ? _currStreak : 0;
        }
        else
            _fill.From = _fill.To = _currStreak;
        _progressText.Text = $"{(fromLevel ? _previousStreak : _currStreak)}/{steps}";
        _progressSlider.Value = _fill.From;
        // When this is false the bar stays at its starting value until the caller runs
        // UpdateProgressBar.
        if (updateProgressImmediate)
            UpdateProgressBar();
        _descriptionButton?.Node.SetActive(showDescriptionButton);
        _priorDialogUiGroup = priorDialogUiGroup;
    }

    // A lost streak leaves its marker where it ended; once that marker scrolls out of view the loss step plays.
    private void SetUpLossMarker()
    {
        if (_markerBackgroundLoss == null)
            return;
        // Only a streak that has just dropped to 0 counts as lost: 3 to 0 shows the ring, 0 to 0
        // does not.
        var show = _previousStreak != 0 && _currStreak == 0;
        _markerBackgroundLoss.Node.SetActive(show);
        if (show && _markerBackgroundLossOffscreenHandler != null)
            _markerBackgroundLossOffscreenHandler.SetOnInvisibleCallback(() => _lossDisplay?.MarkAsCurrent_InGame(null, null));
    }

    public void UpdateProgressBar()
    {
        _fill.Seconds = _progressBarUpdateTime;
        _fill.Start(_progressSlider);
    }

    protected override void Update()
    {
        // True just once per run. A run between equal values never gets here, so the state drawn
        // by Init stays.
        if (!_fill.Step(_progressSlider, Clock.DeltaTime))
            return;
        _progressText.Text = $"{_currStreak}/{_steps.Count}";
        if (_inGame)
            ShowInGame(_currStreak, _currStreak);
        else
            ShowMainMenu(_currStreak);
    }

    private void ShowMainMenu(int s)
    {
        _markerBackground?.SetActive(s > 0);
        _markerForeground?.SetActive(s > 0);
        foreach (var display in _noStreakDisplay)
            display.SetActive(s == 0);
        // With no streak the steps are left as they are and only the "none" text shows.
        if (s <= 0)
            return;
        for (var i = 1; i <= _steps.Count; i++)
        {
            var step = _steps[i - 1];
            // Steps before the current one lose their contents and show the done plate: at s = 3,
            // steps 1 and 2 are done and 3 to 5 keep theirs.
            step.DisplayContents(i >= s);
            if (i == s || (s > _steps.Count && i == _steps.Count))
                step.MarkAsCurrent_MainMenu(_markerBackground, _markerForeground);
        }
        if (s == _steps.Count)
            _multiplierUI?.ShowGlow();
    }

    private void ShowInGame(int current, int target)
    {
        var steps = _steps.Count;
        // False only for an unchanged streak on one of the last two steps. With five steps, 5 to 5
        // is posed without playing, while 3 to 3 still plays.
        var changed = _currStreak != _previousStreak || target < steps - 1;
        // Marks when the streak has arrived or is being lost. A rise from 2 to 3 is not marked on
        // the first call, but is on the second, made as (3, 3).
        var mayMark = current == target || !_noStepsIntro || (current > 0 && target == 0);
        foreach (var display in _noStreakDisplay)
            display.SetActive(current == 0 && target == 1);
        // A win from 4 to 5 celebrates only when the slider arrives, as current is still 4 on the
        // first call.
        if (current >= 5 && WinStreakManager.Instance is { } manager && _multiplierUI != null)
            manager.CelebrateInGameStreakMax(_multiplierUI.Node.Position, _progressBarUpdateTime);
        for (var i = 1; i <= steps; i++)
        {
            var step = _steps[i - 1];
            // Runs before the marking, whose animation takes the current step's contents away
            // again.
            step.DisplayContents(i >= target);
            var isCurrent = i == current || (current > steps && i == steps);
            if (!mayMark || !isCurrent)
                continue;
            if (!changed)
                step.MarkAsCurrent_MainMenu(_markerBackground, _markerForeground);
            else if (target > 0)
                step.MarkAsCurrent_InGame(_markerBackground, _markerForeground);
            else if (_markerBackgroundLoss != null && step.Node.GetComponent<RectBox>() is { } box)
                _markerBackgroundLoss.AnchoredPosition = new Point2(box.AnchoredPosition.X, _markerBackgroundLoss.AnchoredPosition.Y);
        }
        if (current == steps)
            _multiplierUI?.ShowGlow();
    }

    public void OnOpenDescription()
    {
        // Made on the first opening and then reused, so Init adds its close listeners once.
        if (_descriptionDialog == null && _descriptionDialogTemplate is not null)
        {
            // The dialog goes under the topmost node because anything inside the bar would vanish
            // when the bar's own group is dimmed below.
            var root = Node;
            while (root.Parent is { } parent)
                root = parent;
            _descriptionDialog = _descriptionDialogTemplate.Instantiate(root);
            _descriptionDialog.Init(0, OnCloseDescription);
        }
        _descriptionDialog?.Show();
        StreakDialogs.Dim(_priorDialogUiGroup, true);
        StreakDialogs.Dim(_selfUiGroup, true);
    }

    /// <summary>
    /// Undoes both dims, so the bar and the dialog around it can be seen and touched again.
    /// </summary>
    public void OnCloseDescription()
    {
        _descriptionDialog?.Hide();
        StreakDialogs.Dim(_priorDialogUiGroup, false);
        StreakDialogs.Dim(_selfUiGroup, false);
    }
}
