using System.Diagnostics;
using System.Globalization;

namespace Mossgrove.Desktop;

/// <summary>
/// `dev bench`: first a bare window drawing a backdrop and 400 sprites, then the game, each part in a process of
/// its own so that no part pays for another's start or memory. Prints one `name=value` a line: the measured
/// times and the ratios against the bare window.
/// </summary>
public static class BenchCommand
{
    public static int Run(string[] args)
    {
        if (args.Length >= 1 && args[0].StartsWith("--part=", StringComparison.Ordinal))
            return BenchParts.Run(args[0]["--part=".Length..], args[1..]);
        var figures = new Dictionary<string, double>();
        void Part(string name, params string[] extra)
        {
            foreach (var (key, value) in Child(name, extra))
                figures[key] = value;
        }
        Part("bare");
        Part("level");
        var returning = Directory.CreateTempSubdirectory("mossgrove-bench-").FullName;
        try
        {
            Part("prepare", returning);
            // A returning player has seen the game in a window before, which left its pictures in the data folder's
            // cache; the first windowed start makes them, the second is the one measured.
            Part("start", returning);
            Part("start", returning);
        }
        finally
        {
            Directory.Delete(returning, recursive: true);
        }
        Part("rest");
        Part("sim");
        Part("peak");
        Part("heap");
        double Get(string key) => figures.TryGetValue(key, out var v) ? v : double.NaN;
        var bare = Get("bare_frame_ms");
        Print("bare_frame_ms", bare);
        Print("bare_first_frame_ms", Get("bare_first_frame_ms"));
        Print("frame_ms", Get("frame_ms"));
        Print("logic_p99_ms", Get("logic_p99_ms"));
        Print("menu_input_ms", Get("menu_input_ms"));
        Print("frame_ratio", Get("frame_ms") / bare);
        Print("logic_ratio", Get("logic_p99_ms") / bare);
        Print("rest_alloc_bytes", Math.Max(Get("rest_alloc_board"), Get("rest_alloc_home")));
        Print("start_ratio", Get("menu_input_ms") / Get("bare_first_frame_ms"));
        Print("sim_speed", Get("sim_speed"));
        Print("peak_mb", Get("peak_mb"));
        Print("heap_growth", Get("heap_100") / Get("heap_5"));
        return 0;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine($"{name}={(double.IsNaN(value) ? "unmeasured" : value.ToString(value >= 100 ? "0" : "0.###", CultureInfo.InvariantCulture))}");

    /// <summary>Runs one part in a fresh process and reads back its `name=value` lines; its other output goes to standard error.</summary>
    private static IEnumerable<(string, double)> Child(string part, string[] extra)
    {
        var info = DevProcess.Info(new[] { "bench", $"--part={part}" }.Concat(extra).ToArray());
        using var process = Process.Start(info)!;
        var found = new List<(string, double)>();
        string? line;
        while ((line = process.StandardOutput.ReadLine()) is not null)
        {
            var eq = line.IndexOf('=');
            if (line.StartsWith("BENCH ", StringComparison.Ordinal) && eq > 0
                && double.TryParse(line[(eq + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
                found.Add((line[6..eq], v));
            else
                Console.Error.WriteLine($"[{part}] {line}");
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            Console.Error.WriteLine($"[{part}] exited with {process.ExitCode}");
        return found;
    }
}
