namespace Mossgrove.Engine;

/// <summary>Things a routine can yield. A wait object holds no timing state, so one instance can be yielded again and again.</summary>
public static class Wait
{
    /// <summary>Resume in the next frame (same as yielding null).</summary>
    public static readonly object NextFrame = new NextFrameWait();

    /// <summary>Resume after the late step of this frame, before deferred destruction.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    public static WaitSeconds Seconds(float seconds) => new(seconds, real: false);

    public static WaitSeconds RealSeconds(float seconds) => new(seconds, real: true);

    public static WaitCondition Until(Func<bool> condition) => new(condition, whileTrue: false);

    public static WaitCondition While(Func<bool> condition) => new(condition, whileTrue: true);

    public static WaitFrames Frames(int count) => new(count);

    internal sealed class NextFrameWait;

    internal sealed class EndOfFrameWait;
}

/// <summary>Waits scaled game seconds, or real seconds of the device clock.</summary>
public sealed class WaitSeconds(float seconds, bool real)
{
    public float Seconds { get; } = seconds;
    public bool Real { get; } = real;
}

public sealed class WaitCondition(Func<bool> condition, bool whileTrue)
{
    internal bool Done() => condition() != whileTrue;
}

public sealed class WaitFrames(int count)
{
    public int Count { get; } = count;
}

/// <summary>A custom wait: the routine resumes on the first frame on which <see cref="KeepWaiting"/> is false.</summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}
