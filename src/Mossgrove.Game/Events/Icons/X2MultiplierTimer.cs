using System.Collections;
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// The x2 tag on the main menu: while the player's double-progress time runs it counts down beside the goal piece
/// of the running collection event; with the win-streak multiplier on it shows without a time. It reads the end
/// time when its countdown starts, and counts in real time, whatever the game's pace. It stands at the foot of an
/// event icon column and takes room there only while it shows, so the column's fit keeps it off the area's art.
/// </summary>
public sealed partial class X2MultiplierTimer : SceneActor
{
    public const string TIMESPAN_DAY_FORMAT = @"d\d\ h\h";
    public const string TIMESPAN_HOURS_FORMAT = @"hh\:mm\:ss";

    private static X2MultiplierTimer? _instance;

    static X2MultiplierTimer() => Statics.Register(() => _instance = null);

    public static X2MultiplierTimer? Instance => _instance != null ? _instance : null;

    private SceneNode _timerParent = null!;
    private SceneNode _tagParent = null!;
    private Label _timerText = null!;
    private Image? _goalIcon;
    private DateTime _x2EndTime;
    private bool _isRunning;
    private readonly CultureInfo _provider = CultureInfo.InvariantCulture;
    private Routine? _countdown;

    public bool IsRunning => _isRunning;
    public string TimerText => _timerText.Text;
    public bool TagShown => _tagParent.ActiveSelf;

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        // The event manager starts the tag after it activates the events and after each event's update.
        EventManager.X2MultiplierTimer = static () =>
        {
            if (Instance is not { } timer)
                return;
            timer.UpdateEndTime();
            timer.StartTimer();
        };
        DisableTagAndTimer();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    protected override void Start()
    {
        if (EventManager.Instance is { WinStreakMultiplierActive: true })
            EnableTagWithoutTimer();
    }

    public void StartTimer()
    {
        if (_isRunning)
            return;
        if (EventManager.Instance is { WinStreakMultiplierActive: true })
            EnableTagWithoutTimer();
        else if (!ProgressionHandler.HasInstance || ProgressionHandler.Instance!.HasInfiniteTimeExpired(ProgressionHandler.X2_MULTIPLIER_END_TIME))
            DisableTagAndTimer();
        else
        {
            EnableTagAndTimer();
            StopCountdown();
            _countdown = StartRoutine(Countdown());
        }
    }

    public void UpdateEndTime()
    {
        if (ProgressionHandler.HasInstance)
            _x2EndTime = ProgressionHandler.Instance!.GetInfiniteEndTime(ProgressionHandler.X2_MULTIPLIER_END_TIME);
    }

    public void EnableTagWithoutTimer()
    {
        _isRunning = true;
        TakeRoom(true);
        _timerParent.SetActive(false);
        StopCountdown();
        ShowGoalIcon();
        _tagParent.SetActive(true);
    }

    public void EnableTagAndTimer()
    {
        _isRunning = true;
        TakeRoom(true);
        _timerParent.SetActive(true);
        _tagParent.SetActive(true);
        ShowGoalIcon();
    }

    public void DisableTagAndTimer()
    {
        _isRunning = false;
        _timerParent.SetActive(false);
        _tagParent.SetActive(false);
        _goalIcon?.Node.SetActive(false);
        StopCountdown();
        TakeRoom(false);
    }

    /// <summary>Below the column's icons while shown, and out of the column's count while hidden; the columns fit again.</summary>
    private void TakeRoom(bool shown)
    {
        if (Node.ActiveSelf == shown)
            return;
        Node.SetActive(shown);
        if (shown)
            Node.SetAsLastSibling();
        // Either column's fit sets both: their one scale comes from the taller.
        EventDialogFactory.Instance?.ScaleIcons(EventDialogFactory.IconLocation.LEFT, 0);
    }

    private void ShowGoalIcon()
    {
        if (_goalIcon == null)
            return;
        var goal = EventManager.Instance?.GetInGameCollectionEventGoalIcon(true);
        _goalIcon.Node.SetActive(goal?.GoalIcon != null);
        if (goal?.GoalIcon is { } sprite)
            _goalIcon.Sprite = sprite;
    }

    private void StopCountdown()
    {
        StopRoutine(_countdown);
        _countdown = null;
    }

    private IEnumerator Countdown()
    {
        UpdateEndTime();
        var remaining = _x2EndTime - Clock.UtcNow;
        SetTimerText(remaining);
        yield return Wait.RealSeconds(Math.Max(0, remaining.Milliseconds) / 1000f);
        while (true)
        {
            remaining = _x2EndTime - Clock.UtcNow;
            SetTimerText(remaining);
            if (remaining <= TimeSpan.Zero)
                break;
            yield return Wait.RealSeconds(1);
        }
        SetTimerText(TimeSpan.Zero);
        DisableTagAndTimer();
    }

    public void SetTimerText(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero)
            remaining = TimeSpan.Zero;
        _timerText.Text = remaining.ToString(GreaterThanOneDayLeft(remaining) ? TIMESPAN_DAY_FORMAT : TIMESPAN_HOURS_FORMAT, _provider);
    }

    public static bool GreaterThanOneDayLeft(TimeSpan remaining) => remaining > TimeSpan.FromDays(1);
}
