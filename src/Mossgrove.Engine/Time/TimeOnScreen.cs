namespace Mossgrove.Engine;

/// <summary>
/// How long something that has just appeared has stood: in the world's steps, and, where a window shows the frames as
/// the world steps, in real time on screen from the first frame that showed it. A window that falls behind (a slow
/// frame, often the one that built what appears) takes the steps it missed together before it shows the next frame, so
/// a count of steps alone can run out while the thing has been on screen for one frame or for none.
/// </summary>
public struct TimeOnScreen
{
    /// <summary>
    /// However the frames go, the count ends after this many seconds of steps: a window that stopped showing frames
    /// while stepping must not leave what appeared waiting for ever.
    /// </summary>
    public const float MostSteps = 1.5f;

    private float _stepped;
    private bool _counting;
    private int _shownBefore;
    private double _seenAt;

    /// <summary>Starts the count as the thing appears.</summary>
    public static TimeOnScreen Start() => new() { _shownBefore = -1, _seenAt = double.NaN };

    /// <summary>
    /// Called once a step while it shows, from the step it appears in; <paramref name="visible"/> once it can be made
    /// out (faded in far enough).
    /// </summary>
    public void Step(bool visible)
    {
        var frames = World.Current.Time;
        if (_counting)
            _stepped += frames.UnscaledDeltaTime;
        _counting = true;
        if (!double.IsNaN(_seenAt))
            return;
        if (_shownBefore >= 0 && frames.FramesShown > _shownBefore)
            _seenAt = frames.LastShownAt;
        else if (visible && _shownBefore < 0)
            _shownBefore = frames.FramesShown;
    }

    /// <summary>Whether it has stood <paramref name="steps"/> seconds of steps and, in a window, <paramref name="seen"/> seconds on screen.</summary>
    public readonly bool HasStood(float steps, float seen)
    {
        var frames = World.Current.Time;
        if (_stepped < steps)
            return false;
        if (!frames.ShowsFrames || _stepped >= MostSteps)
            return true;
        return !double.IsNaN(_seenAt) && frames.Device.MonotonicSeconds - _seenAt >= seen;
    }
}
