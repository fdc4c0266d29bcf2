using System.Diagnostics;

namespace Mossgrove.Desktop;

/// <summary>
/// `dev soak [--frames N] [--seeds N] [--first S] [--jobs N]`: a restless player over the whole game, headless,
/// N frames in all split over the seeds, one worker process per seed (the game's single instances are per
/// process). Prints the seed and cause of each failure and `failures=N`; a failure makes the exit code non-zero.
/// </summary>
public static class SoakCommand
{
    public static int Run(string[] args)
    {
        var frames = Option(args, "--frames", 1_000_000);
        var seeds = Option(args, "--seeds", 20);
        var first = Option(args, "--first", 1);
        var jobs = Option(args, "--jobs", Math.Max(1, Environment.ProcessorCount / 2));
        var worker = Array.IndexOf(args, "--worker");
        if (worker >= 0)
        {
            Console.WriteLine(PlayOne(int.Parse(args[worker + 1]), int.Parse(args[worker + 2])));
            return 0;
        }
        var each = Math.Max(1, frames / Math.Max(1, seeds));
        var lines = new List<string>();
        Parallel.For(first, first + seeds, new ParallelOptions { MaxDegreeOfParallelism = jobs }, seed =>
        {
            var line = Worker(seed, each);
            lock (lines)
                lines.Add(line);
            Console.WriteLine(line);
        });
        var failures = lines.Count(l => !l.StartsWith("SOAK ok", StringComparison.Ordinal));
        foreach (var line in lines.Where(l => !l.StartsWith("SOAK ok", StringComparison.Ordinal)))
            Console.WriteLine($"failure {line["SOAK ".Length..]}");
        Console.WriteLine($"frames={lines.Sum(FramesOf)}");
        Console.WriteLine($"failures={failures}");
        return failures > 0 ? 1 : 0;
    }

    /// <summary>One seed in this process: "SOAK ok seed S frames N" or "SOAK failed seed S frames N: cause".</summary>
    public static string PlayOne(int seed, int frames)
    {
        try
        {
            using var run = new SoakRun(seed);
            var ok = run.Run(frames);
            return ok ? $"SOAK ok seed {seed} frames {run.Frames}"
                : $"SOAK failed seed {seed} frames {run.Frames}: {OneLine(run.Failure!)}";
        }
        catch (Exception e)
        {
            return $"SOAK failed seed {seed} frames 0: {OneLine(e.ToString())}";
        }
    }

    private static string OneLine(string text) => text.Replace("\r", "").Replace('\n', ' ');

    private static int FramesOf(string line)
    {
        var parts = line.Split(' ');
        var at = Array.IndexOf(parts, "frames");
        return at >= 0 && at + 1 < parts.Length && int.TryParse(parts[at + 1].TrimEnd(':'), out var n) ? n : 0;
    }

    private static string Worker(int seed, int frames)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            info.ArgumentList.Add(System.Reflection.Assembly.GetEntryAssembly()!.Location);
        foreach (var a in new[] { "dev", "soak", "--worker", $"{seed}", $"{frames}" })
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        string? line, result = null;
        while ((line = process.StandardOutput.ReadLine()) is not null)
        {
            if (line.StartsWith("SOAK ", StringComparison.Ordinal))
                result = line;
        }
        process.WaitForExit();
        return result ?? $"SOAK failed seed {seed} frames 0: the worker exited with {process.ExitCode} and no result";
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var v) ? v : fallback;
    }
}
