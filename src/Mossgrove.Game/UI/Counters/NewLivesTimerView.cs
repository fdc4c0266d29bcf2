using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>
/// The lives counter: the count on a heart whose picture follows the state, and either "Full" or the time to the
/// next life (or to the end of infinite lives) at the coarsest precision that fits. It re-reads the lives timer every
/// frame and redraws the icons only when the state changed.
/// </summary>
public sealed partial class NewLivesTimerView : SceneActor
{
    public const string PULSE = "PULSE";
    public const string DAYS_FORMAT = "{0:D2}:{1:D2}:{2:D2}:{3:D2}";
    public const string HOURS_FORMAT = "{0:D2}:{1:D2}:{2:D2}";
    public const string MINUTES_FORMAT = "{0:D2}:{1:D2}";

    private Label? _livesTimerTextDays;
    private Label? _livesTimerTextHours;
    private Label? _livesTimerTextMinutes;
    private Label? _livesFullText;
    private bool _showTextForZeroLives = true;
    private Label? _livesText;
    private Image? _fullLivesImage;
    private Image? _partialLivesImage;
    private Image? _noLivesImage;
    private Image? _infiniteLivesImage;
    private SceneNode? _particleParent;
    private Template<TolvaUIParticle>? _particleTemplate = TolvaUIParticle.Sparkles;
    private Animator? _animator;
    private LivesTimerState? _livesState;

    /// <summary>The text now showing: the full text or whichever timer text is on.</summary>
    public string TimerText => new[] { _livesFullText, _livesTimerTextDays, _livesTimerTextHours, _livesTimerTextMinutes }
        .FirstOrDefault(t => t != null && t.Node.ActiveSelf)?.Text ?? "";

    /// <summary>Which heart pictures show, in the order full, partial, none, infinite.</summary>
    public IReadOnlyList<bool> HeartsShown => new[] { _fullLivesImage, _partialLivesImage, _noLivesImage, _infiniteLivesImage }
        .Select(i => i != null && i.Node.ActiveSelf).ToList();

    /// <summary>Whether the count shows 0 or hides at no lives.</summary>
    public bool ShowTextForZeroLives { get => _showTextForZeroLives; set => _showTextForZeroLives = value; }

    public bool CountShown => _livesText != null && _livesText.Node.ActiveSelf;

    protected override void Awake() => UpdateHUD();

    protected override void Update() => UpdateHUD();

    public void UpdateHUD()
    {
        if (!NewLivesTimerManager.HasInstance)
            return;
        var timer = NewLivesTimerManager.Instance!;
        var state = timer.LivesState;
        if (state.LivesRegenRunning)
            ShowRemainingTime(timer.GetLivesRegenTimeRemaining());
        else if (state.InfiniteLivesRunning)
            ShowRemainingTime(timer.GetInfiniteLivesTimeRemaining());
        else
            ShowLivesFullText();
        UpdateLivesIconState(state);
    }

    public void ShowRemainingTime(TimeSpan t)
    {
        _livesFullText?.Node.SetActive(false);
        if (t < TimeSpan.Zero)
            t = TimeSpan.Zero;
        var c = System.Globalization.CultureInfo.InvariantCulture;
        var days = t.Days >= 1;
        var minutes = !days && t.Hours < 1;
        _livesTimerTextDays?.Node.SetActive(days);
        _livesTimerTextMinutes?.Node.SetActive(minutes);
        _livesTimerTextHours?.Node.SetActive(!days && !minutes);
        var shown = days ? _livesTimerTextDays : minutes ? _livesTimerTextMinutes : _livesTimerTextHours;
        if (shown == null)
            return;
        // The text shows whole seconds, so it is formatted again only when the second changes.
        var seconds = t.Ticks / TimeSpan.TicksPerSecond;
        if (seconds != _secondsShown || _secondsText is null)
        {
            _secondsShown = seconds;
            _secondsText = days ? string.Format(c, DAYS_FORMAT, t.Days, t.Hours, t.Minutes, t.Seconds)
                : minutes ? string.Format(c, MINUTES_FORMAT, t.Minutes, t.Seconds)
                : string.Format(c, HOURS_FORMAT, t.Hours, t.Minutes, t.Seconds);
        }
        shown.Text = _secondsText;
    }

    private long _secondsShown = -1;
    private string? _secondsText;

    public void ShowLivesFullText()
    {
        _livesFullText?.Node.SetActive(true);
        _livesTimerTextDays?.Node.SetActive(false);
        _livesTimerTextHours?.Node.SetActive(false);
        _livesTimerTextMinutes?.Node.SetActive(false);
    }

    internal void UpdateLivesIconState(LivesTimerState state)
    {
        if (_livesState == state)
            return;
        _livesState = state;
        _livesText?.Node.SetActive(!state.InfiniteLivesRunning && (_showTextForZeroLives || state.NumLives != 0));
        if (_livesText != null)
            _livesText.Text = state.NumLives.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (state.Flourish && _animator != null)
        {
            _animator.SetTrigger(PULSE);
            if (UIParticleFactory.Instance is { } factory && _particleParent != null && _particleTemplate is { } template)
                factory.CreateSingleInstance(_particleParent, template);
        }
        _fullLivesImage?.Node.SetActive(state.NumLives >= state.MaxLives);
        _partialLivesImage?.Node.SetActive(state.NumLives > 0 && state.NumLives < state.MaxLives);
        _noLivesImage?.Node.SetActive(state.NumLives <= 0);
        _infiniteLivesImage?.Node.SetActive(state.InfiniteLivesRunning);
        // The partial heart is drawn fuller while at least half the lives are left.
        if (_partialLivesImage != null && state.NumLives > 0 && state.NumLives < state.MaxLives)
            _partialLivesImage.Sprite = UiStyle.Sprite(state.NumLives * 2 >= state.MaxLives ? "icons/heart_2" : "icons/heart_1");
    }
}
