using System.Diagnostics;

namespace Mossgrove.Desktop;

/// <summary>
/// Photographs each known screen: one run of the game per screen, each on a fresh data folder, so that no shot
/// depends on what an earlier one left behind. The runs share one cache of rasterised pictures and sounds (named by
/// what went into them, so a shot looks the same with or without it), and several run at once. Each run takes its
/// steps as fast as they come and draws only the frame it photographs.
/// </summary>
public static class ShotsCommand
{
    public static int Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: dev shots DIR [--jobs N] [game options]");
            return 64;
        }
        var dir = Path.GetFullPath(args[0]);
        Directory.CreateDirectory(dir);
        var options = args[1..].ToList();
        // A run steps on one core and draws once, at the end: about a core and a half each.
        var jobs = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
        var at = options.IndexOf("--jobs");
        if (at >= 0 && at + 1 < options.Count && int.TryParse(options[at + 1], out var asked) && asked > 0)
        {
            jobs = asked;
            options.RemoveRange(at, 2);
        }
        var cache = Directory.CreateTempSubdirectory("mossgrove-shot-cache-");
        var failed = 0;
        try
        {
            // Each run takes the next screen as it comes free, the longest first, so that no run is left with a
            // queue of its own after the others have finished.
            var queue = System.Collections.Concurrent.Partitioner.Create(ShotScreens.All.OrderByDescending(s => s.Frames),
                System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering);
            Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = jobs }, screen =>
            {
                if (!Shoot(screen, dir, cache.FullName, options))
                    Interlocked.Increment(ref failed);
            });
        }
        finally
        {
            cache.Delete(recursive: true);
        }
        return failed == 0 ? 0 : 1;
    }

    private static bool Shoot(ShotScreen screen, string dir, string cache, IReadOnlyList<string> options)
    {
        var data = Directory.CreateTempSubdirectory("mossgrove-shot-");
        var link = Path.Combine(data.FullName, "cache");
        try
        {
            Directory.CreateSymbolicLink(link, cache);
            var path = Path.Combine(dir, screen.Name + ".png");
            var code = RunSelf(options.Concat(new[]
            {
                "--screen", screen.Name, "--frames", screen.Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--screenshot", path, "--data-dir", data.FullName,
            }));
            var ok = code == 0 && File.Exists(path);
            Console.Out.WriteLine(ok ? $"shot {path}" : $"FAILED {screen.Name} (exit {code})");
            return ok;
        }
        finally
        {
            // The link goes first, so that clearing the folder never reaches into the shared cache.
            if (Directory.Exists(link))
                Directory.Delete(link);
            data.Delete(recursive: true);
        }
    }

    /// <summary>Runs this program again, however it was started (its own launcher or the dotnet host).</summary>
    internal static int RunSelf(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        var self = typeof(ShotsCommand).Assembly.Location;
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(self);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
