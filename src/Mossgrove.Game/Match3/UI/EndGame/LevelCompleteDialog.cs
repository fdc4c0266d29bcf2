/*
 * Runs the won-level dialog from opening to the end of the level. The button and label fields have
 * to be filled before Awake, which hooks both buttons to OnClick. OpenDialog(gameMode) then writes
 * the texts, picks the usual celebration and adds the bottom panel, and ShowStreakMax may
 * afterwards swap in the top-streak one. OnClick ends the level through the callback given to
 * SetCompleteCallback, which must therefore be set before a press.
 */
using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>
/// The won level: its number, what it paid, the win-streak panel and a continue; continue and close both end the
/// level through the completion action.
/// </summary>
public partial class LevelCompleteDialog : BasePopupDialogController
{
    private static LevelCompleteDialog? _instance;

    /// <summary>
    /// Hands over a reset that drops the static reference, which would otherwise outlive the dialog
    /// it points to.
    /// </summary>
    static LevelCompleteDialog() => Statics.Register(() => _instance = null);

    public static LevelCompleteDialog? Instance => _instance != null ? _instance : null;

    protected Button? _xButton;
    protected Button? _continueButton;
    protected Label? _levelText;
    protected string _levelPrefix = "Level";
    protected SceneNode? _scaleableParent;
    protected bool _scaleOnAwake;
    protected string _sfx = "level_complete_dialog";
    protected string _randomModeName = "Bonus Level";
    protected Template<EndGameBottomPanel>? _bottomPanelTemplate;
    protected SceneNode? _bottomPanelParent;
    protected RectBox? _dialogTransform;
    /// <summary>
    /// A replacement for the card's Y, not an amount added to it; X is kept.
    /// </summary>
    protected float _yOffsetWithAlternateWinStreakUI = 120;
    protected SceneNode? _streakMax;
    protected SceneNode? _defaultCelebration;
    protected Template<FlyToTargetUI>? _streakMaxMultiplierFlyingUI;
    protected WinStreakMultiplierUI? _streakMaxMultiplier;
    protected Animator? _streakMaxAnimator;
    protected string _streakMaxContentsTrigger = "BounceContents";
    protected Label? _coinsText;
    private Action? _callback;
    /// <summary>
    /// Set by the first OnClick and not cleared in this class, so one dialog instance ends one
    /// level.
    /// </summary>
    private bool _clicked;

    /// <summary>
    /// Null until OpenDialog(gameMode) has run, and still null after it when there is no
    /// progression handler or panel template.
    /// </summary>
    public EndGameBottomPanel? BottomPanel { get; private set; }

    public string LevelLine => _levelText?.Text ?? "";

    protected override void Awake()
    {
        _instance = this;
        _xButton?.OnClick.AddListener(OnClick);
        _continueButton?.OnClick.AddListener(OnClick);
        if (_scaleOnAwake && _scaleableParent != null)
            _scaleableParent.LocalScale = new Point3(0, 0, 1);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this dialog's, so that a newer dialog which
        // took it over in Awake stays registered.
        if (_instance == this)
            _instance = null;
    }

    /// <summary>The coins the level paid.</summary>
    protected static int CoinsEarned => InGameStats.Current?.Get(ProgressionHandler.NUM_COINS, 0) ?? 0;

    public void SetCompleteCallback(Action? callback) => _callback = callback;

    /// <summary>
    /// Without a progression handler the dialog still opens with its sound, but keeps the
    /// template's texts and gets no bottom panel.
    /// </summary>
    public virtual void OpenDialog(string gameMode)
    {
        SoundManager.TryPlay(_sfx);
        OpenDialog();
        if (!ProgressionHandler.HasInstance)
            return;
        var progression = ProgressionHandler.Instance!;
        if (_levelText != null)
        {
            // A random mode shows its fixed name. Otherwise the number is the stored count of
            // completed levels, looked up under the upper-cased mode name plus the suffix: a count
            // of 12 gives "Level 12", a missing one "Level 0".
            _levelText.Text = progression.IsInRandomMode(GameModeBase.Instance?.GetGameName() ?? gameMode)
                ? _randomModeName
                : _levelPrefix + " " + progression.GetInt(gameMode.ToUpperInvariant() + ProgressionHandler.LEVELS_COMPLETED_SUFFIX, 0);
        }
        if (_coinsText != null)
            _coinsText.Text = "+" + CoinsEarned.ToString("N0");
        // Resets to the usual celebration, so ShowStreakMax has to be called after this method or
        // its choice is undone.
        _streakMax?.SetActive(false);
        _defaultCelebration?.SetActive(true);
        if (_bottomPanelTemplate is not null)
        {
            BottomPanel = _bottomPanelTemplate.Instantiate(_bottomPanelParent ?? Node);
            BottomPanel.ShowWinStreak(true, false, null);
            BottomPanel.ShowPanel();
            if (Match3WinStreakABTest.UseAlternateSystem && _dialogTransform != null)
                _dialogTransform.AnchoredPosition = new Point2(_dialogTransform.AnchoredPosition.X, _yOffsetWithAlternateWinStreakUI);
        }
    }

    /// <summary>Continue and close end the level alike; a second press does nothing more.</summary>
    public virtual void OnClick()
    {
        if (_clicked)
            return;
        // Set before the callback runs, so that a callback which leads back here cannot end the
        // level twice.
        _clicked = true;
        _callback?.Invoke();
        CloseDialog();
    }

    /// <summary>The highest-streak celebration replaces the usual one.</summary>
    public bool IsStreakMaxShown => _streakMax != null && _streakMax.ActiveSelf;

    public WinStreakMultiplierUI? StreakMaxMultiplier => _streakMaxMultiplier;

    /// <summary>The top-streak celebration; the multiplier badge flies in from the streak bar and lands on its place.</summary>
    public void ShowStreakMax(Point3 flyingUIOrigin, float delaySeconds)
    {
        // A dialog built without the top-streak node keeps its usual celebration.
        if (_streakMax == null)
            return;
        _streakMax.SetActive(true);
        if (_streakMaxMultiplierFlyingUI is not null && _streakMaxMultiplier != null)
        {
            // The badge stays hidden while its flying copy is on the way, so that two are not seen
            // at once; the landing callback shows it again.
            _streakMaxMultiplier.Node.SetActive(false);
            StartRoutine(FlyMultiplier(flyingUIOrigin, delaySeconds));
        }
        // Outside the flyer check, because the celebrations swap even when no badge flies in.
        _defaultCelebration?.SetActive(false);
    }

    /// <summary>
    /// Started only once ShowStreakMax has found both the flyer template and the badge, which is
    /// what the null-forgiving uses below rely on.
    /// </summary>
    private IEnumerator FlyMultiplier(Point3 origin, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        var flyer = _streakMaxMultiplierFlyingUI!.Instantiate(Node);
        flyer.Node.Position = origin;
        // Registered before StartAnimation, so that the landing finds its callback in place. It
        // reveals the real badge and fires the trigger that bounces the celebration's contents.
        flyer.SetCompleteCallback(() =>
        {
            if (_streakMaxMultiplier != null)
                _streakMaxMultiplier.Node.SetActive(true);
            _streakMaxAnimator?.SetTrigger(_streakMaxContentsTrigger);
        });
        flyer.InitAndControlRotationAndScale(_streakMaxMultiplier!.Node, new Point2(1.5f, 1.5f), null);
        flyer.StartAnimation();
    }
}
