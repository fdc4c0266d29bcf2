using System.Diagnostics;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// Keeps the window's fixed steps on a steady 60 a second by sleeping until the next one is due, never spinning: a
/// step due in under a millisecond goes at once, a step or two early, rather than burning the core to wait for it.
/// When the window falls behind (a slow frame, a sleep in the background) the steps missed are taken together, up to
/// half a second of them; further behind, the rest are dropped so that the game never races to catch up.
/// </summary>
internal sealed class StepPacer
{
    private const int MostBehind = Clock.StepsPerSecond / 2;
    /// <summary>The pacer's clock ticks in a second.</summary>
    internal static readonly long TicksPerSecond = Stopwatch.Frequency;
    /// <summary>A step's length in pacer ticks (a nanosecond clock drops 40 ns a second to the division, too little to move the pace).</summary>
    internal static readonly long StepTicks = TicksPerSecond / Clock.StepsPerSecond;
    /// <summary>
    /// Free steps (see <see cref="Free()"/>) come no closer together than this: four to a paced step, so that a wait
    /// on real time costs the game a few cheap steps rather than a core spinning through them.
    /// </summary>
    private static readonly long FreeTicks = StepTicks / 4;
    private long _next;
    private long _freeAt;

    /// <summary>Of the last wait: the milliseconds it asked to sleep, and how far past its step's time it woke (pacer ticks).</summary>
    public int SleptMs { get; private set; }

    /// <inheritdoc cref="SleptMs"/>
    public long LateTicks { get; private set; }

    /// <summary>
    /// When the last step of the last wait was due (pacer ticks): on the pace's even grid, however early or late the
    /// wait woke; for a free step, or one after the pace started afresh, when it went.
    /// </summary>
    public long DueAt { get; private set; }

    /// <summary>Sleeps until the next step is due and returns how many steps are due now.</summary>
    public int Wait() => Wait(Stopwatch.GetTimestamp, Sleep);

    /// <summary>
    /// One step without the pace, for a world that steps freely: it goes as soon as the last one is done, unless
    /// that was under a quarter of a step ago. The pace starts afresh after it, with no steps missed to catch up.
    /// </summary>
    public int Free() => Free(Stopwatch.GetTimestamp, Sleep);

    /// <summary>The same on a given clock and sleep, for a test.</summary>
    internal int Free(Func<long> now, Action<int> sleep)
    {
        var at = now();
        var ms = (_freeAt + FreeTicks - at) * 1000 / TicksPerSecond;
        if (_freeAt != 0 && ms >= 1)
        {
            sleep((int)ms);
            at = now();
        }
        _freeAt = at;
        _next = 0;
        DueAt = at;
        return 1;
    }

    /// <summary>The same on a given clock and sleep, for a test.</summary>
    internal int Wait(Func<long> now, Action<int> sleep)
    {
        var at = now();
        if (_next == 0)
            _next = at;
        SleptMs = 0;
        while (at < _next)
        {
            var ms = (_next - at) * 1000 / TicksPerSecond;
            if (ms < 1)
                break;
            sleep((int)ms);
            SleptMs += (int)ms;
            at = now();
        }
        var behind = at - _next;
        LateTicks = behind;
        if (behind < 0)
        {
            DueAt = _next;
            _next += StepTicks;
            return 1;
        }
        var due = (int)Math.Min(MostBehind, behind / StepTicks + 1);
        DueAt = behind >= MostBehind * StepTicks ? at : _next + (due - 1) * StepTicks;
        _next = DueAt + StepTicks;
        return due;
    }

    // Sleeping here is the point: between frames the main thread has nothing to do.
#pragma warning disable RS0030
    private static void Sleep(int milliseconds) => Thread.Sleep(milliseconds);
#pragma warning restore RS0030
}
