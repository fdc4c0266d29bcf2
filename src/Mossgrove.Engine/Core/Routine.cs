using System.Collections;

namespace Mossgrove.Engine;

/// <summary>
/// A frame-stepped routine. Yielded enumerators run nested, inside the same step; yielded routines and tasks are awaited.
/// A yielded task's failure belongs to the routine that yielded it: it reads the task's state when it resumes.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _wait;
    private double _resumeAt;
    private int _resumeFrame;

    internal Routine(SceneActor? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public SceneActor? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public event Action? Finished;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        _stack.Clear();
    }

    internal bool WaitsForEndOfFrame => _wait is Wait.EndOfFrameWait;

    /// <summary>The frame of the last step; a routine never takes two ordinary steps in one frame.</summary>
    internal int SteppedFrame { get; private set; } = -1;

    /// <summary>True when the routine's current wait is over.</summary>
    internal bool Ready(FrameClock time)
    {
        switch (_wait)
        {
            case null:
            case Wait.NextFrameWait:
                return true;
            case Wait.EndOfFrameWait:
                return false;
            case WaitSeconds w:
                return (w.Real ? Clock.RealTime : time.Time) >= _resumeAt;
            case WaitFrames:
                return time.FrameCount >= _resumeFrame;
            case WaitCondition c:
                return c.Done();
            case IRoutineWait custom:
                return !custom.KeepWaiting;
            case Routine other:
                return !other.IsRunning;
            case Task task:
                return task.IsCompleted;
            default:
                return true;
        }
    }

    /// <summary>Runs until the next wait. Nested enumerators run in the same call.</summary>
    internal void Advance(FrameClock time)
    {
        SteppedFrame = time.FrameCount;
        _wait = null;
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine of {Owner?.ToString() ?? "the engine"}");
                Finish();
                return;
            }
            // The step may have stopped this routine (its owner switched itself off, say): nothing is left to pop.
            if (!IsRunning || _stack.Count == 0)
                return;
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            SetWait(yielded, time);
            if (yielded is Routine r && !r.IsRunning)
                continue;
            if (yielded is Task { IsCompleted: true })
            {
                _wait = null;
                continue;
            }
            return;
        }
        if (IsRunning)
            Finish();
    }

    private void SetWait(object? yielded, FrameClock time)
    {
        _wait = yielded;
        switch (yielded)
        {
            case WaitSeconds w:
                _resumeAt = (w.Real ? Clock.RealTime : time.Time) + w.Seconds;
                break;
            case WaitFrames f:
                _resumeFrame = time.FrameCount + Math.Max(1, f.Count);
                break;
        }
    }

    private void Finish()
    {
        IsRunning = false;
        _stack.Clear();
        try
        {
            Finished?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Routine completion");
        }
    }
}
