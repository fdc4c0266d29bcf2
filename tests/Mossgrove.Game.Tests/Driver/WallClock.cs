using System.Diagnostics;

namespace Mossgrove.Game.Tests;

/// <summary>
/// The tests' one contact with wall-clock time, which the banned list keeps out of every other test file. The world
/// runs on the injected clock and every wait is bounded in frames, but the local game server, the loopback servers,
/// the settings writer and a launched game answer on threads of their own: between two frames they need a moment of
/// real time to run, which <see cref="LetOtherThreadsRun"/> gives. It never bounds a wait; the caller's frame count
/// does. <see cref="StartTimer"/> times what a figure reports or a real-time limit of the code under test (a boot's
/// seconds, a frame's cost, a time-out on a socket), never what a test waits for.
/// </summary>
public static class WallClock
{
#pragma warning disable RS0030 // The exemption this class exists for.
    public static void LetOtherThreadsRun(int milliseconds = 1) => Thread.Sleep(milliseconds);

    public static Timer StartTimer() => new(Stopwatch.GetTimestamp());

    public readonly struct Timer(long started)
    {
        public TimeSpan Elapsed => Stopwatch.GetElapsedTime(started);
    }

    /// <summary>
    /// Times the calling thread: its wall time, and the part of it the thread spent ready to run but waiting for a
    /// processor that other work on the machine held. That part is what load adds to a thread's wall time; where the
    /// kernel does not report it (no per-thread scheduler figures), it reads zero.
    /// </summary>
    public static ThreadTimer StartThreadTimer() => new(Stopwatch.GetTimestamp(), ProcessorWaitNanoseconds());

    public readonly struct ThreadTimer(long started, long? waitedBefore)
    {
        public TimeSpan Elapsed => Stopwatch.GetElapsedTime(started);

        public TimeSpan WaitingForProcessor =>
            waitedBefore is { } before && ProcessorWaitNanoseconds() is { } now ? TimeSpan.FromTicks((now - before) / 100) : TimeSpan.Zero;
    }

    // The kernel's figure for the calling thread: nanoseconds spent queued for a processor (the second field).
    private static long? ProcessorWaitNanoseconds()
    {
        try
        {
            var fields = File.ReadAllText("/proc/thread-self/schedstat").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return fields.Length >= 2 && long.TryParse(fields[1], out var waited) ? waited : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
#pragma warning restore RS0030
}
