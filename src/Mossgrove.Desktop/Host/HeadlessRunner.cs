using System.Diagnostics;
using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// The game without a window: with a frame count it steps that many frames as fast as it can, else it steps
/// at 60 Hz against the wall clock, waiting (not spinning) between frames, until interrupted.
/// </summary>
public static class HeadlessRunner
{
    public static int Run(HostOptions options)
    {
        using var stop = new ManualResetEventSlim();
        using var signals = Program.Signals(stop.Set);
        using var host = new GameHost(options, openAudio: null);
        host.Start();
        if (options.Frames is { } frames)
        {
            for (var i = 0; i < frames && !stop.IsSet; i++)
                host.Step();
        }
        else
        {
            var watch = Stopwatch.StartNew();
            var due = TimeSpan.Zero;
            var step = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Clock.StepsPerSecond);
            while (!stop.IsSet && !host.World.IsQuitting)
            {
                var behind = watch.Elapsed - due;
                if (behind < TimeSpan.Zero)
                {
                    stop.Wait(-behind);
                    continue;
                }
                // After a long stall the game catches up a little, not all at once.
                if (behind > TimeSpan.FromSeconds(0.25))
                    due = watch.Elapsed;
                host.Step();
                due += step;
            }
        }
        Console.Out.WriteLine($"Mossgrove: {host.Frames} frames run without a window");
        return 0;
    }
}
