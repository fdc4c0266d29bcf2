using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The scheduled event that offers a reward for a rewarded ad. No schedule runs in this build, so the event never has a
/// running window or a config, and everything that shows it stays hidden.
/// </summary>
public class VideoAdPopupsEvent : SceneActor
{
    public RunningEventData? RunningData { get; protected set; }

    public VideoAdPopupConfig? Config { get; protected set; }
}

/// <summary>The running record of a scheduled event: its current window.</summary>
public sealed class RunningEventData
{
    public string WindowID = "";
    public RunningEventWindow Window = new();
    public string ProgressData = "";
    public bool IsComplete;
    public string ConfigKey = "";
}

/// <summary>Start and end of an event window, UTC, whole seconds.</summary>
public sealed class RunningEventWindow
{
    public DateTime Start;
    public DateTime End;
}

/// <summary>The rewarded-ad event's tuning as the main-menu button reads it.</summary>
public sealed class VideoAdPopupConfig
{
    public bool AutoShowPopup = true;

    /// <summary>A time of day read as the time left from which the button hurries the player; none for never.</summary>
    public TimeSpan? TimeRemainingToSwapIcon;

    public int StartLevel = 20;
}
