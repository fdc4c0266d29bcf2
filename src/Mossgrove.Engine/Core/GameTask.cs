namespace Mossgrove.Engine;

/// <summary>Awaitable waits that follow the game's clocks, for async code on the main thread.</summary>
public static class GameTask
{
    /// <summary>Completes after the given scaled game seconds; cancelling faults it with a cancellation.</summary>
    public static Task Delay(float seconds, CancellationToken cancel = default) =>
        World.Current.Timers.Add(seconds, real: false, cancel);

    /// <summary>Completes after the given seconds of the device's monotonic clock.</summary>
    public static Task RealDelay(float seconds, CancellationToken cancel = default) =>
        World.Current.Timers.Add(seconds, real: true, cancel);

    /// <summary>Completes in the next frame.</summary>
    public static Task NextFrame() => World.Current.Timers.AddFrames(1);

    /// <summary>Completes once the condition holds, tested once a frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancel = default) =>
        World.Current.Timers.AddCondition(condition, cancel);

    /// <summary>Lets a task run unawaited; a failure is logged rather than lost.</summary>
    public static async void Forget(this Task task, string? context = null)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Log.Exception(e, context ?? "Unawaited task");
        }
    }
}

/// <summary>The pending game-time waits of a world; completed in the routine phase, on the main thread.</summary>
public sealed class TimerQueue
{
    private readonly World _world;
    private readonly List<Entry> _entries = new();

    // The waits due this frame, gathered before any is completed (a completion may add new waits); kept between frames.
    private readonly List<Entry> _due = new();

    internal TimerQueue(World world) => _world = world;

    private sealed class Entry
    {
        public required TaskCompletionSource Source;
        public double At;
        public bool Real;
        public int Frame = -1;
        public Func<bool>? Condition;
        public CancellationToken Cancel;
    }

    internal Task Add(float seconds, bool real, CancellationToken cancel)
    {
        var entry = new Entry
        {
            Source = new TaskCompletionSource(),
            Real = real,
            At = (real ? Clock.RealTime : _world.Time.Time) + seconds,
            Cancel = cancel,
        };
        _entries.Add(entry);
        return entry.Source.Task;
    }

    internal Task AddFrames(int frames)
    {
        var entry = new Entry { Source = new TaskCompletionSource(), Frame = _world.Time.FrameCount + frames };
        _entries.Add(entry);
        return entry.Source.Task;
    }

    internal Task AddCondition(Func<bool> condition, CancellationToken cancel)
    {
        var entry = new Entry { Source = new TaskCompletionSource(), Condition = condition, Cancel = cancel };
        _entries.Add(entry);
        return entry.Source.Task;
    }

    internal void Step()
    {
        if (_entries.Count == 0)
            return;
        var due = _due;
        due.Clear();
        foreach (var e in _entries)
        {
            bool ready;
            try
            {
                ready = e.Cancel.IsCancellationRequested
                    || (e.Condition is not null ? e.Condition()
                    : e.Frame >= 0 ? _world.Time.FrameCount >= e.Frame
                    : (e.Real ? Clock.RealTime : _world.Time.Time) >= e.At);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Awaited condition");
                ready = true;
            }
            if (ready)
                due.Add(e);
        }
        foreach (var e in due)
        {
            _entries.Remove(e);
            if (e.Cancel.IsCancellationRequested)
                e.Source.TrySetCanceled(e.Cancel);
            else
                e.Source.TrySetResult();
        }
        due.Clear();
    }

    internal void CancelAll()
    {
        foreach (var e in _entries)
            e.Source.TrySetCanceled();
        _entries.Clear();
    }
}
