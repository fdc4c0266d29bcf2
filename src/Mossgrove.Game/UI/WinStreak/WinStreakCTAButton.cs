/*
 * Runs the main menu's streak counter. Init stores the open action and, after a won level, shows
 * the total less one together with the earned label and badge. Animate then sets the START
 * trigger; during that animation OnValueChange writes the real total, and OnAnimationComplete
 * hides the label and badge when state 0 is reported. The label and node fields have to be filled
 * before Init, which uses them without a null check.
 */
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>
/// The main menu's streak button. After a won level it shows the streak as it was, until its "START" animation
/// counts it up (<see cref="OnValueChange"/>); a click runs the open action.
/// </summary>
public partial class WinStreakCTAButton : SceneActor, IWinStreakCTAButton
{
    /// <summary>
    /// The animator has to be built with this same trigger name, or Animate starts nothing.
    /// </summary>
    public const string ANIMATION_START_TRIGGER_NAME = "START";

    protected Label _scoreText = null!;
    protected Label _fadingScoreText = null!;
    protected SceneNode _scoreNotifier = null!;
    protected Animator? _animator;
    protected AnimatorStateHandler? _animatorStateHandler;
    protected string _updateSfx = "";
    protected SceneNode? _multiplierTag;
    protected Image? _goalImage;
    private Action? _onOpenDialogAction;
    protected bool _didWid;
    protected bool _didAnimate;

    public string ScoreText => _scoreText.Text;
    public bool FadingTextShown => _fadingScoreText.Node.ActiveSelf;
    public bool NotifierShown => _scoreNotifier.ActiveSelf;

    public void Init(bool didWin, Action? onOpenDialogAction)
    {
        _onOpenDialogAction = onOpenDialogAction;
        _didWid = didWin;
        _didAnimate = false;
        var total = Player.Progression?.GetTotalWinStreak() ?? 0;
        int value;
        if (didWin)
        {
            // The total already includes the win, so one is taken off: a total of 8 shows 7 until
            // the animation writes 8. The floor keeps a total of 0 from showing -1.
            value = Math.Max(total - 1, 0);
            _fadingScoreText.Node.SetActive(true);
            _scoreNotifier.SetActive(true);
            // Registered again on every win: the handler keeps one registration per callback.
            _animatorStateHandler?.RemoveListener(0, OnAnimationComplete);
            _animatorStateHandler?.AddListener(0, OnAnimationComplete);
        }
        else
        {
            value = total;
            _fadingScoreText.Node.SetActive(false);
            _scoreNotifier.SetActive(false);
        }
        // The invariant culture groups thousands with commas on every device, as in "1,234".
        _scoreText.Text = _fadingScoreText.Text = value.ToString("n0", CultureInfo.InvariantCulture);
        var multiplier = EventManager.Instance is { WinStreakMultiplierActive: true };
        _multiplierTag?.SetActive(multiplier);
        if (multiplier && _goalImage != null)
        {
            // The instance cannot be null here, since multiplier is true only when the pattern
            // above matched one.
            var icon = EventManager.Instance!.GetInGameCollectionEventGoalIcon(true)?.GoalIcon;
            _goalImage.Sprite = icon;
            _goalImage.Node.SetActive(icon is not null);
        }
    }

    void IWinStreakCTAButton.Init(bool didWin, Action openAction) => Init(didWin, openAction);

    /// <summary>
    /// Without a win the trigger is not set, as Init has already shown the full total.
    /// </summary>
    public virtual void Animate()
    {
        if (_didWid && !_didAnimate && _animator != null)
            _animator.SetTrigger(ANIMATION_START_TRIGGER_NAME);
    }

    public void OnValueChange()
    {
        if (!string.IsNullOrEmpty(_updateSfx) && SoundManager.Instance != null)
            SoundManager.TryPlay(_updateSfx);
        // Reads the total afresh instead of adding one to the text, so the number ends up right
        // whatever was shown before.
        _scoreText.Text = (Player.Progression?.GetTotalWinStreak() ?? 0).ToString("n0", CultureInfo.InvariantCulture);
    }

    public void OnAnimationComplete()
    {
        _fadingScoreText.Node.SetActive(false);
        _scoreNotifier.SetActive(false);
    }

    public void OnOpenDialog() => _onOpenDialogAction?.Invoke();
}
