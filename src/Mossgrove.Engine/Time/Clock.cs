namespace Mossgrove.Engine;

/// <summary>
/// The game's time. Game time advances one fixed step a frame (scaled by <see cref="TimeScale"/>);
/// real time and the calendar come from the injected device clock.
/// </summary>
public static class Clock
{
    /// <summary>Frames per second of the fixed step.</summary>
    public const int StepsPerSecond = 60;

    public const float Step = 1f / StepsPerSecond;

    private static FrameClock Frame => World.Current.Time;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime => Frame.DeltaTime;

    /// <summary>Scaled seconds since the world started.</summary>
    public static float Time => Frame.Time;

    public static float UnscaledDeltaTime => Frame.UnscaledDeltaTime;

    public static float UnscaledTime => Frame.UnscaledTime;

    /// <summary>Monotonic seconds of the device clock since the world started; never jumps back.</summary>
    public static double RealTime => Frame.Device.MonotonicSeconds - Frame.RealStart;

    public static int FrameCount => Frame.FrameCount;

    public static float TimeScale
    {
        get => Frame.TimeScale;
        set => Frame.TimeScale = value;
    }

    public static IDeviceClock Device => Frame.Device;

    /// <summary>The device's calendar time in UTC.</summary>
    public static DateTime UtcNow => Frame.Device.UtcNow;

    /// <summary>The device's local calendar time.</summary>
    public static DateTime LocalNow
    {
        get
        {
            var device = Frame.Device;
            var utc = device.UtcNow;
            return DateTime.SpecifyKind(utc + device.UtcOffset, DateTimeKind.Local);
        }
    }
}

/// <summary>Per-world frame counters: the world advances its steps, and the host counts the frames it shows.</summary>
public sealed class FrameClock
{
    public FrameClock(IDeviceClock device)
    {
        Device = device;
        RealStart = device.MonotonicSeconds;
    }

    public IDeviceClock Device { get; }
    public double RealStart { get; }
    public float DeltaTime { get; private set; }
    public float Time { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1;

    /// <summary>
    /// Whether a window shows the world's frames as it steps (set by the host): not without a window, nor in a run that
    /// shows only its last frame. Where it does, what appears is timed on screen as well (see <see cref="TimeOnScreen"/>).
    /// </summary>
    public bool ShowsFrames { get; set; }

    /// <summary>How many frames the window has shown, and the device's monotonic seconds when it showed the last.</summary>
    public int FramesShown { get; private set; }

    /// <inheritdoc cref="FramesShown"/>
    public double LastShownAt { get; private set; }

    /// <summary>Called by the host as each frame reaches the screen.</summary>
    public void NoteFrameShown()
    {
        FramesShown++;
        LastShownAt = Device.MonotonicSeconds;
    }

    internal void Advance(float step)
    {
        UnscaledDeltaTime = step;
        DeltaTime = step * TimeScale;
        UnscaledTime += step;
        Time += DeltaTime;
        FrameCount++;
    }
}
