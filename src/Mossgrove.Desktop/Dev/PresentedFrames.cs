namespace Mossgrove.Desktop;

/// <summary>
/// The frames a window showed over a fixed stretch of its pace, counted as a screen refreshed 60 times a second would
/// show them. The window's steps are due on an even grid of 60 a second (see <see cref="StepPacer.DueAt"/>), and the
/// stretch holds the frames due in ten seconds from half a step before the first one's step. A refresh shows a new
/// frame when one was shown since the refresh before; of the phases a screen may refresh in, the one that suits the
/// window best is taken, since the window cannot know it. So a window that keeps the pace reads exactly 60 a second
/// however early or late its first and last frames woke and however long each frame takes to show, while a frame shown
/// so late that it shares a refresh with the next, a step that shared its frame with the next, and steps dropped after
/// a stall each leave a refresh that showed the frame before: a frame missed.
/// </summary>
internal sealed class PresentedFrames(double seconds)
{
    private readonly long _length = (long)(seconds * StepPacer.TicksPerSecond);
    private readonly List<(long Due, long Shown, bool Drawn)> _frames = new(1024);
    private long _from, _to;
    private bool _opened;

    public bool Started { get; private set; }

    /// <summary>True once a frame due after the stretch was shown: every frame due inside it has been seen.</summary>
    public bool Done { get; private set; }

    public double Seconds => (double)_length / StepPacer.TicksPerSecond;

    /// <summary>Refreshes in the stretch, each of which a window keeping the pace shows a new frame in.</summary>
    public int Steps => (int)Math.Round((double)_length / StepPacer.StepTicks);

    /// <summary>Refreshes of the stretch that showed a new frame.</summary>
    public int Shown => Count().Shown;

    /// <summary>Of those, the ones whose frame was drawn (the rest were kept as the window showed them).</summary>
    public int Drawn => Count().Drawn;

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
        if (due >= _from)
            _frames.Add((due, shownAt, drawn));
    }

    /// <summary>Phases of the screen's refresh tried, evenly across a step.</summary>
    private const int Phases = 64;

    private (int Shown, int Drawn) Count()
    {
        if (_frames.Count == 0)
            return (0, 0);
        var byShown = _frames.OrderBy(f => f.Shown).ToList();
        var lags = _frames.Select(f => f.Shown - f.Due).Order().ToList();
        // Refreshes are counted from the stretch's start, later by the whole steps frames typically took to show.
        var from = _from + lags[lags.Count / 2] / StepPacer.StepTicks * StepPacer.StepTicks;
        var best = (Shown: 0, Drawn: 0);
        for (var phase = 0; phase < Phases; phase++)
        {
            var count = Count(byShown, from + phase * StepPacer.StepTicks / Phases);
            if (count.Shown > best.Shown)
                best = count;
        }
        return best;
    }

    /// <summary>Refreshes from <paramref name="origin"/> on, one a step, that a frame was shown in since the one before.</summary>
    private (int Shown, int Drawn) Count(List<(long Due, long Shown, bool Drawn)> byShown, long origin)
    {
        var (last, shown, drawn) = (-1L, 0, 0);
        foreach (var frame in byShown)
        {
            var refresh = (frame.Shown - origin) / StepPacer.StepTicks;
            if (frame.Shown < origin || refresh >= Steps || refresh == last)
                continue;
            last = refresh;
            shown++;
            if (frame.Drawn)
                drawn++;
        }
        return (shown, drawn);
    }
}
