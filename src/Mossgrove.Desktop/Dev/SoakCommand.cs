using System.Diagnostics;

namespace Mossgrove.Desktop;

/// <summary>
/// `dev soak [--frames N] [--seeds N] [--first S] [--jobs N]`: a restless player over the whole game, headless,
/// N frames in all split over the seeds, one worker process per seed (the game's single instances are per
/// process). With `--kills N`, N kills of the game process spread over the seeds instead; with `--damage`,
/// boots on every kind of damaged or unwritable data (`--only TEXT`: the cases whose name holds it). Prints the seed and cause of each failure and
/// `failures=N`; a failure makes the exit code non-zero.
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
        var killWorker = Array.IndexOf(args, "--kill-worker");
        if (killWorker >= 0)
            return KillPlayer.Run(int.Parse(args[killWorker + 1]), args[killWorker + 2], long.Parse(args[killWorker + 3]));
        var damageWorker = Array.IndexOf(args, "--damage-worker");
        if (damageWorker >= 0)
        {
            Console.WriteLine(DamageSoak.RunCase(DamageCase.Parse(args[damageWorker + 1]), args[damageWorker + 2]));
            return 0;
        }
        var kills = Option(args, "--kills", 0);
        if (kills > 0)
        {
            var each = Math.Max(1, kills / Math.Max(1, seeds));
            return Report("KILLS", Across(first, seeds, jobs, seed => KillSoak.RunSeed(seed, each)), l => 0);
        }
        if (args.Contains("--damage"))
        {
            // `--only TEXT` keeps the cases whose name holds the text (a file, or a kind of damage).
            var only = Array.IndexOf(args, "--only") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
            return Report("DAMAGE", DamageSoak.Run(jobs, only is null ? null : c => c.ToString().Contains(only, StringComparison.Ordinal)), l => 0);
        }
        var share = Math.Max(1, frames / Math.Max(1, seeds));
        var lines = Across(first, seeds, jobs, seed => Worker(seed, share));
        return Report("SOAK", lines, FramesOf);
    }

    private static List<string> Across(int first, int seeds, int jobs, Func<int, string> runSeed)
    {
        var lines = new List<string>();
        Parallel.For(first, first + seeds, new ParallelOptions { MaxDegreeOfParallelism = jobs }, seed =>
        {
            var line = runSeed(seed);
            lock (lines)
                lines.Add(line);
            Console.WriteLine(line);
        });
        return lines;
    }

    /// <summary>Repeats each failing line with its seed, then the frame total (for the frame soak) and `failures=N`.</summary>
    private static int Report(string kind, List<string> lines, Func<string, int> framesOf)
    {
        var ok = $"{kind} ok";
        var failed = lines.Where(l => !l.StartsWith(ok, StringComparison.Ordinal)).ToList();
        foreach (var line in failed)
            Console.WriteLine($"failure {line[(kind.Length + 1)..]}");
        if (kind == "SOAK")
            Console.WriteLine($"frames={lines.Sum(framesOf)}");
        Console.WriteLine($"failures={failed.Count}");
        return failed.Count > 0 ? 1 : 0;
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
        var info = DevProcess.Info("soak", "--worker", $"{seed}", $"{frames}");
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
