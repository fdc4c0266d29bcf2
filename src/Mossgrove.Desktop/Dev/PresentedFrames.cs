namespace Mossgrove.Desktop;

/// <summary>
/// The frames a window showed in time over a fixed stretch of its pace. The window's steps are due on an even grid of
/// 60 a second (see <see cref="StepPacer.DueAt"/>), and each frame is counted by when its latest step was due, in a
/// stretch that begins half a step before the first frame's, so that both edges lie midway between steps: a window
/// that keeps the pace shows exactly 60 a second, however early or late its first and last frames woke. A frame counts
/// only if it was shown before the next step was due, as a screen refreshed 60 times a second would have shown it;
/// one shown later left the screen showing the frame before it for a refresh, and a step that shared its frame with
/// the next, or was dropped after a stall, had no frame of its own: each of these is a frame missed.
/// </summary>
internal sealed class PresentedFrames(double seconds)
{
    private readonly long _length = (long)(seconds * StepPacer.TicksPerSecond);
    private long _from, _to;
    private bool _opened;

    public bool Started { get; private set; }

    /// <summary>True once a frame due after the stretch was shown: every frame due inside it has been seen.</summary>
    public bool Done { get; private set; }

    /// <summary>Frames due inside the stretch and shown in time.</summary>
    public int Shown { get; private set; }

    /// <summary>Of those, the frames drawn (the rest were kept as the window showed them).</summary>
    public int Drawn { get; private set; }

    public double Seconds => (double)_length / StepPacer.TicksPerSecond;

    /// <summary>Steps due inside the stretch, each of which a window keeping the pace shows a frame of.</summary>
    public int Steps => (int)Math.Round((double)_length / StepPacer.StepTicks);

    public double ShownPerSecond => Shown / Seconds;

    public double DrawnPerSecond => Drawn / Seconds;

    public int Missed => Steps - Shown;

    /// <summary>The stretch opens with the next frame shown.</summary>
    public void Start() => Started = true;

    /// <summary>A frame shown at <paramref name="shownAt"/>, whose latest step was due at <paramref name="due"/> (pacer ticks).</summary>
    public void Add(long due, long shownAt, bool drawn)
    {
        if (!Started || Done)
            return;
        if (!_opened)
        {
            _opened = true;
            _from = due - StepPacer.StepTicks / 2;
            _to = _from + _length;
        }
        if (due >= _to)
        {
            Done = true;
            return;
        }
        if (due < _from || shownAt - due >= StepPacer.StepTicks)
            return;
        Shown++;
        if (drawn)
            Drawn++;
    }
}
