using Mossgrove.Engine;
using Mossgrove.Events2;

namespace Mossgrove.UI;

/// <summary>
/// The main-menu button of the rewarded-ad event: the time left in the event's window, and a hurry-up look near its
/// end. Without a running window the button takes itself away.
/// </summary>
public sealed class VideoAdCTAButton : SceneActor
{
    private SceneNode? _hurryUpParent;
    private TimerView _timer = null!;
    private TimeSpan? _timeRemainingToShowHurryUp;

    public Button Button { get; private set; } = null!;

    public VideoAdPopupsEvent? Event { get; set; }

    public void Configure(Button button, TimerView timer, SceneNode? hurryUpParent)
    {
        Button = button;
        _timer = timer;
        _hurryUpParent = hurryUpParent;
    }

    protected override void Update()
    {
        if (Event == null || Event.RunningData is not { } running)
        {
            Node.SetActive(false);
            return;
        }
        var remaining = running.Window.GetTimeRemaining();
        _timer.UpdateTimerText(remaining);
        // The threshold is kept once read; while the config has none the hurry-up look stays off.
        _timeRemainingToShowHurryUp ??= Event.Config?.TimeRemainingToSwapIcon?.GetTimeSpan();
        _hurryUpParent?.SetActive(_timeRemainingToShowHurryUp is { } threshold && remaining <= threshold);
    }
}
