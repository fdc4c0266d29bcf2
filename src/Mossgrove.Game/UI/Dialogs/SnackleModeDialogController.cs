/*
 * Shows how far the random-level run has come and pays its prize at the end. OpenDialog reads the
 * seen and the current level counts from the progression and works out where the bar starts and
 * how far it grows; Update then moves it frame by frame. OnPlayButtonPress either hides the dialog
 * and raises OnOpenDialog, or resets the run, adds the prize to the progression and starts
 * ShowRewards for the flying items.
 */
using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>
/// The random-level mode's dialog: levels won in the run on a bar that grows from where it was last seen, and a
/// button that plays on or, once the run is complete, pays one of every booster and powerup.
/// </summary>
public sealed partial class SnackleModeDialogController : BasePopupDialogController
{
    public const string GAME_MODE = "Match3";
    public const string REWARD_KEY = "default";

    private Slider _eventProgressSlider = null!;
    private float _progressBarUpdateTime = 1;
    private Label _numLevelsRemainingText = null!;
    private string _numLevelsRemainingString = "random_mode_remaining";
    private string _eventCompleteString = "random_mode_complete";
    private Label _playButtonText = null!;
    private string _playString = "random_mode_play";
    private string _rewardString = "random_mode_reward";
    /// <summary>
    /// Starts equal to the duration, which means that no animation is running; OpenDialog sets it
    /// to 0 to start one.
    /// </summary>
    private float _currentProgressBarUpdateTime = 1;
    private float _startingFraction;
    /// <summary>
    /// The growth to add to the start, not the end value: with 3 levels seen and 5 won out of 10,
    /// the start is 0.3, this is 0.2 and the bar ends at 0.5.
    /// </summary>
    private float _targetFraction;
    private bool _eventComplete;

    public float BarValue => _eventProgressSlider.Value;
    public bool IsAnimating => _currentProgressBarUpdateTime < _progressBarUpdateTime;
    public bool EventComplete => _eventComplete;
    public string RemainingText => _numLevelsRemainingText.Text;
    public string PlayText => _playButtonText.Text;

    /// <summary>
    /// Null when there is no progression or it is of another type; OpenDialog then leaves the bar
    /// and labels as they were.
    /// </summary>
    private static MossgroveProgressionHandler? Progression => Player.Progression as MossgroveProgressionHandler;

    private static int LevelsToComplete =>
        GRVEventDataController.HasInstance ? GRVEventDataController.Instance!.SnackleModeData.NumLevelsToComplete : new SnackleModeBlueprint().NumLevelsToComplete;

    public override void OpenDialog()
    {
        if (Progression is { } progression)
        {
            var p = progression.GetSnackleModePreviousLevelsCompleted();
            var c = progression.GetSnackleModeLevelsCompleted();
            // At least 1, so that the divisions below never divide by zero.
            var n = Math.Max(LevelsToComplete, 1);
            _startingFraction = p / (float)n;
            _targetFraction = (c - p) / (float)n;
            _eventProgressSlider.Value = _startingFraction;
            if (p != c)
            {
                // Storing the current count as seen right away means this growth plays once, even
                // if the dialog is closed halfway; the next opening starts from the new count.
                _currentProgressBarUpdateTime = 0;
                progression.SetSnackleModePreviousLevelsCompleted(c);
            }
            _eventComplete = c == n;
            _playButtonText.Text = PopupKit.Text(_eventComplete ? _rewardString : _playString);
            _numLevelsRemainingText.Text = _eventComplete
                ? PopupKit.Text(_eventCompleteString)
                : Strings.Get(PopupKit.TABLE, _numLevelsRemainingString, new { NumLevels = n - c });
        }
        base.OpenDialog();
    }

    // The fill grows by the elapsed seconds themselves (not divided by the duration), as the bar always has.
    protected override void Update()
    {
        if (_currentProgressBarUpdateTime >= _progressBarUpdateTime)
            return;
        _currentProgressBarUpdateTime += Clock.DeltaTime;
        // The last step sets the exact sum, because a frame can overshoot: 0.95 s plus 0.1 s would
        // otherwise fill 1.05 times the growth.
        _eventProgressSlider.Value = _currentProgressBarUpdateTime >= _progressBarUpdateTime
            ? _startingFraction + _targetFraction
            : _startingFraction + _currentProgressBarUpdateTime * _targetFraction;
    }

    public override void CloseDialog()
    {
        // Marks the animation as finished, so Update leaves the bar alone until an opening starts
        // a new one.
        _currentProgressBarUpdateTime = _progressBarUpdateTime;
        base.CloseDialog();
    }

    public void OnPlayButtonPress()
    {
        if (!_eventComplete)
        {
            HideDialog();
            OnOpenDialog?.Invoke();
            return;
        }
        if (Progression is { } progression)
        {
            // Both counts must go back together: with only the won levels reset, the next opening
            // would start from a full bar and shrink it.
            progression.SetSnackleModePreviousLevelsCompleted(0);
            progression.SetSnackleModeLevelsCompleted(0);
            // Boosters are numbered 1 to 3 and powerups 1 to 4; ShowRewards walks the same ranges,
            // so change both places together.
            for (var boost = 1; boost <= 3; boost++)
                progression.UpdateBoost(boost, 1, ProgressionHandler.GAMEPLAY_SOURCE, "snackleMode", "");
            for (var powerup = 1; powerup <= 4; powerup++)
                progression.UpdatePowerup(powerup, 1, ProgressionHandler.GAMEPLAY_SOURCE, "snackleMode", "");
        }
        // Another press before the next opening now plays on instead of paying the prize twice.
        _eventComplete = false;
        GRVEventUIController.Instance?.UpdateSnackleModeUI();
        CloseDialog();
        StartRoutine(ShowRewards());
    }

    /// <summary>One booster of each kind, then one powerup of each kind, fly to the level button a tenth of a second apart.</summary>
    private IEnumerator ShowRewards()
    {
        for (var boost = 1; boost <= 3; boost++)
        {
            SnackleRewards.Spawn(REWARD_KEY, isBoost: true, boost);
            yield return Wait.Seconds(0.1f);
        }
        for (var powerup = 1; powerup <= 4; powerup++)
        {
            SnackleRewards.Spawn(REWARD_KEY, isBoost: false, powerup);
            yield return Wait.Seconds(0.1f);
        }
    }
}
