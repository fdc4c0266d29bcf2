using System.Diagnostics;

namespace Mossgrove.Desktop;

/// <summary>
/// `dev autoplay --levels A-B[,C-D] --seeds N [--chaos] [--variant NAME] [--workers N]`: plays every level (of the level
/// set NAME when given) with every seed, spread over one worker process per core or as many as --workers allows on a
/// shared machine (the game's single instances are per process), and prints each level's win rate, the seed of each
/// failure and `runs=N failures=N`; a failure makes the exit code non-zero. AUTOPLAY_RUNS names a file that gets
/// every run's line (level, seed, result, swaps tried, moves spent), which the level tuning reads.
/// </summary>
public static class AutoplayCommand
{
    private static string _variant = "";

    public static int Run(string[] args)
    {
        var levels = Enumerable.Range(1, 5).ToList();
        var spec = "1-5";
        var seeds = 10;
        var chaos = args.Contains("--chaos");
        var workers = Environment.ProcessorCount;
        var variantAt = Array.IndexOf(args, "--variant");
        _variant = variantAt >= 0 && variantAt + 1 < args.Length ? args[variantAt + 1] : "";
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--levels")
            {
                spec = args[i + 1];
                levels = ParseLevels(spec);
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
            return RunWorker(levels, seeds, chaos, int.Parse(args[worker + 1]), int.Parse(args[worker + 2]));
        return Fan(levels, spec, seeds, chaos, workers);
    }

    /// <summary>"A-B", a single level, or such parts joined by commas ("6,8,17-20").</summary>
    public static List<int> ParseLevels(string spec)
    {
        var levels = new SortedSet<int>();
        foreach (var part in spec.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var ends = part.Split('-');
            var first = int.Parse(ends[0]);
            var last = ends.Length > 1 ? int.Parse(ends[1]) : first;
            for (var level = first; level <= last; level++)
                levels.Add(level);
        }
        return levels.ToList();
    }

    /// <summary>Each worker plays the runs whose index modulo the worker count is its own, one line per run.</summary>
    private static int RunWorker(List<int> levels, int seeds, bool chaos, int index, int count)
    {
        var n = 0;
        foreach (var level in levels)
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
            using var run = new AutoplayRun(level, seed, _variant);
            var won = run.Play(chaos);
            return $"RUN {level} {seed} {(run.Stalled ? "stalled" : won ? "won" : "lost")} {run.Moves} {run.Spent}";
        }
        catch (Exception e)
        {
            return $"RUN {level} {seed} failed {e.GetType().Name}: {e.Message.Replace('\n', ' ')}";
        }
    }

    private static int Fan(List<int> levels, string spec, int seeds, bool chaos, int maxWorkers)
    {
        var count = Math.Max(1, Math.Min(maxWorkers, levels.Count * seeds));
        var self = Environment.ProcessPath!;
        var entry = System.Reflection.Assembly.GetEntryAssembly()!.Location;
        var lines = new List<string>();
        var workers = Enumerable.Range(0, count).Select(i =>
        {
            var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(self) == "dotnet")
                info.ArgumentList.Add(entry);
            foreach (var a in new[] { "dev", "autoplay", "--levels", spec, "--seeds", $"{seeds}", "--worker", $"{i}", $"{count}" })
                info.ArgumentList.Add(a);
            if (chaos)
                info.ArgumentList.Add("--chaos");
            if (_variant.Length > 0)
            {
                info.ArgumentList.Add("--variant");
                info.ArgumentList.Add(_variant);
            }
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
        return Report(lines, levels, seeds);
    }

    private static int Report(List<string> lines, List<int> levels, int seeds)
    {
        var failures = 0;
        foreach (var level in levels)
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
        var missing = levels.Count * seeds - runs;
        failures += missing;
        Console.WriteLine($"runs={runs + missing} failures={failures}");
        return failures > 0 ? 1 : 0;
    }
}
