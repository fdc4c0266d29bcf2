using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>
/// The lives counter: the count on a heart whose picture follows the state, and either "Full" or the time to the
/// next life (or to the end of infinite lives). It re-reads the lives timer every frame and redraws the icons only
/// when the state changed.
/// </summary>
public sealed class NewLivesTimerView : SceneActor
{
    public const string PULSE = "PULSE";
    public const string DAYS_FORMAT = "{0:D2}:{1:D2}:{2:D2}:{3:D2}";
    public const string HOURS_FORMAT = "{0:D2}:{1:D2}:{2:D2}";
    public const string MINUTES_FORMAT = "{0:D2}:{1:D2}";

    private Label? _timerText;
    private Label? _livesText;
    private Image? _heart;
    private Animator? _animator;
    private bool _showTextForZeroLives = true;
    private LivesTimerState? _livesState;

    public void Configure(Label timerText, Label livesText, Image heart)
    {
        _timerText = timerText;
        _livesText = livesText;
        _heart = heart;
        _animator = HudPulse.Build(heart.Node, PULSE);
    }

    public string TimerText => _timerText?.Text ?? "";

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

    public static string FormatRemaining(TimeSpan t)
    {
        if (t < TimeSpan.Zero)
            t = TimeSpan.Zero;
        var c = System.Globalization.CultureInfo.InvariantCulture;
        if (t.Days >= 1)
            return string.Format(c, DAYS_FORMAT, t.Days, t.Hours, t.Minutes, t.Seconds);
        if (t.Hours < 1)
            return string.Format(c, MINUTES_FORMAT, t.Minutes, t.Seconds);
        return string.Format(c, HOURS_FORMAT, t.Hours, t.Minutes, t.Seconds);
    }

    public void ShowRemainingTime(TimeSpan t)
    {
        if (_timerText == null)
            return;
        // The text shows whole seconds, so it is formatted again only when the second changes.
        var seconds = t < TimeSpan.Zero ? 0 : t.Ticks / TimeSpan.TicksPerSecond;
        if (seconds != _secondsShown || _secondsText is null)
        {
            _secondsShown = seconds;
            _secondsText = FormatRemaining(t);
        }
        _timerText.Text = _secondsText;
    }

    private long _secondsShown = -1;
    private string? _secondsText;

    public void ShowLivesFullText()
    {
        if (_timerText != null)
            _timerText.Text = "Full";
    }

    private void UpdateLivesIconState(LivesTimerState state)
    {
        if (_livesState == state)
            return;
        _livesState = state;
        _livesText?.Node.SetActive(!state.InfiniteLivesRunning && (_showTextForZeroLives || state.NumLives != 0));
        if (_livesText != null)
            _livesText.Text = state.NumLives.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (state.Flourish)
            _animator?.SetTrigger(PULSE);
        if (_heart != null)
            _heart.Sprite = UiStyle.Sprite(HeartSprite(state));
    }

    private static string HeartSprite(LivesTimerState state)
    {
        if (state.InfiniteLivesRunning || state.NumLives >= state.MaxLives)
            return "icons/heart_full";
        if (state.NumLives <= 0)
            return "icons/heart_0";
        return state.NumLives * 2 >= state.MaxLives ? "icons/heart_2" : "icons/heart_1";
    }
}
