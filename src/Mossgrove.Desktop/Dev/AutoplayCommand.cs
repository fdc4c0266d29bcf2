using System.Diagnostics;

namespace Mossgrove.Desktop;

/// <summary>
/// `dev autoplay --levels A-B --seeds N [--chaos] [--workers N]`: plays every level with every seed, spread over one
/// worker process per core (or as many as --workers allows on a shared machine) (the game's single instances are per process), and prints each level's win rate, the seed
/// of each failure and `runs=N failures=N`; a failure makes the exit code non-zero. AUTOPLAY_RUNS names a file
/// that gets every run's line (level, seed, result, moves played), which the level tuning reads.
/// </summary>
public static class AutoplayCommand
{
    public static int Run(string[] args)
    {
        var (first, last) = (1, 5);
        var seeds = 10;
        var chaos = args.Contains("--chaos");
        var workers = Environment.ProcessorCount;
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--levels")
            {
                var parts = args[i + 1].Split('-');
                first = int.Parse(parts[0]);
                last = parts.Length > 1 ? int.Parse(parts[1]) : first;
            }
            else if (args[i] == "--seeds")
            {
                seeds = int.Parse(args[i + 1]);
            }
            else if (args[i] == "--workers")
            {
                workers = Math.Max(1, int.Parse(args[i + 1]));
            }
        }
        var worker = Array.IndexOf(args, "--worker");
        if (worker >= 0)
            return RunWorker(first, last, seeds, chaos, int.Parse(args[worker + 1]), int.Parse(args[worker + 2]));
        return Fan(first, last, seeds, chaos, workers);
    }

    /// <summary>Each worker plays the runs whose index modulo the worker count is its own, one line per run.</summary>
    private static int RunWorker(int first, int last, int seeds, bool chaos, int index, int count)
    {
        var n = 0;
        for (var level = first; level <= last; level++)
        {
            for (var seed = 1; seed <= seeds; seed++, n++)
            {
                if (n % count != index)
                    continue;
                Console.WriteLine(PlayOne(level, seed, chaos));
            }
        }
        return 0;
    }

    public static string PlayOne(int level, int seed, bool chaos)
    {
        try
        {
            using var run = new AutoplayRun(level, seed);
            var won = run.Play(chaos);
            return $"RUN {level} {seed} {(run.Stalled ? "stalled" : won ? "won" : "lost")} {run.Moves}";
        }
        catch (Exception e)
        {
            return $"RUN {level} {seed} failed {e.GetType().Name}: {e.Message.Replace('\n', ' ')}";
        }
    }

    private static int Fan(int first, int last, int seeds, bool chaos, int maxWorkers)
    {
        var count = Math.Max(1, Math.Min(maxWorkers, (last - first + 1) * seeds));
        var self = Environment.ProcessPath!;
        var entry = System.Reflection.Assembly.GetEntryAssembly()!.Location;
        var lines = new List<string>();
        var workers = Enumerable.Range(0, count).Select(i =>
        {
            var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(self) == "dotnet")
                info.ArgumentList.Add(entry);
            foreach (var a in new[] { "dev", "autoplay", "--levels", $"{first}-{last}", "--seeds", $"{seeds}", "--worker", $"{i}", $"{count}" })
                info.ArgumentList.Add(a);
            if (chaos)
                info.ArgumentList.Add("--chaos");
            return Process.Start(info)!;
        }).ToList();
        var readers = workers.Select(p => Task.Run(() =>
        {
            string? line;
            while ((line = p.StandardOutput.ReadLine()) is not null)
            {
                if (line.StartsWith("RUN ", StringComparison.Ordinal))
                    lock (lines)
                        lines.Add(line);
            }
            p.WaitForExit();
        })).ToArray();
        Task.WaitAll(readers);
        if (Environment.GetEnvironmentVariable("AUTOPLAY_RUNS") is { Length: > 0 } runs)
            File.WriteAllLines(runs, lines);
        return Report(lines, first, last, seeds);
    }

    private static int Report(List<string> lines, int first, int last, int seeds)
    {
        var failures = 0;
        for (var level = first; level <= last; level++)
        {
            var mine = lines.Where(l => l.Split(' ')[1] == level.ToString()).ToList();
            var won = mine.Count(l => l.Split(' ')[3] == "won");
            var failed = mine.Where(l => l.Split(' ')[3] == "failed").ToList();
            failures += failed.Count;
            var stalled = mine.Count(l => l.Split(' ')[3] == "stalled");
            var played = mine.Count - stalled;
            Console.WriteLine($"level {level}: win rate {(played == 0 ? 0 : 100.0 * won / played):0}% ({won}/{played})"
                + (stalled > 0 ? $", {stalled} stopped with only powerup moves left" : ""));
            foreach (var f in failed)
                Console.WriteLine($"  failure seed {f.Split(' ')[2]}: {string.Join(' ', f.Split(' ').Skip(4))}");
        }
        var runs = lines.Count;
        var missing = (last - first + 1) * seeds - runs;
        failures += missing;
        Console.WriteLine($"runs={runs + missing} failures={failures}");
        return failures > 0 ? 1 : 0;
    }
}
