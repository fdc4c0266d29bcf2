using System.Diagnostics;
using System.Globalization;

namespace Mossgrove.Desktop;

/// <summary>
/// `dev bench`: first a bare window drawing a backdrop and 400 sprites, then the game, each part in a process of
/// its own so that no part pays for another's start or memory. The frame, core and start figures come from the
/// game's own window and host. Prints how busy the machine was, then one `name=value` a line: the measured
/// figures, the ratios against the bare window, and each target with whether it was met.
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
        var load = MachineLoad();
        var watch = Stopwatch.StartNew();
        Part("bare");
        Part("level");
        var cold = Directory.CreateTempSubdirectory("mossgrove-bench-").FullName;
        var returning = Directory.CreateTempSubdirectory("mossgrove-bench-").FullName;
        var chance = Directory.CreateTempSubdirectory("mossgrove-bench-").FullName;
        try
        {
            Part("cold", cold);
            Part("prepare", returning);
            // A returning player has seen the game in a window before, which left its pictures in the data folder's
            // cache; the first windowed start makes them, the second is the one measured.
            Part("start", returning);
            Part("start", returning);
            Part("present", "home", returning);
            // A window a little smaller than the surface's half, and one the surface's full size: the art is made at
            // the size it is shown, so the larger window has four times the pixels to draw and show.
            Part("present", "home", returning, "518x921");
            Part("present", "home", returning, "1080x1920");
            Part("present", "level", returning);
            // Late, since it grows the player's idle map in the folder.
            Part("present", "idle", returning);
            // Last, since it buys the player's tasks in every area and moves them to another.
            Part("present", "home_restored", returning);
            // The large window fills four times the pixels each frame it draws, which the rest costs most of all.
            Part("present", "home_restored", returning, "1080x1920");
            // The home page at rest as a returning player may find it: under a dialog that opened by itself.
            Part("at-rest", "season-collection-second-chance", chance);
        }
        finally
        {
            Directory.Delete(cold, recursive: true);
            Directory.Delete(returning, recursive: true);
            Directory.Delete(chance, recursive: true);
        }
        Part("rest");
        // The autoplay levels take a third of a second, short enough for a neighbour's burst on the shared machine to
        // slow one run by half: they are played in three fresh processes, each paying the first level's one-off costs
        // anew on the core that was idlest as it started, and the median run is the figure.
        var sims = new List<(double Speed, double Waited)>();
        for (var run = 0; run < 3; run++)
        {
            var found = Child("sim", new[] { $"--core={QuietCore.Idlest()}" }).ToDictionary(f => f.Item1, f => f.Item2);
            if (found.TryGetValue("sim_speed", out var speed))
                sims.Add((speed, found.GetValueOrDefault("sim_wait_ms", double.NaN)));
        }
        sims.Sort();
        if (sims.Count > 0)
            (figures["sim_speed"], figures["sim_wait_ms"]) = sims[sims.Count / 2];
        Part("peak");
        Part("heap");
        double Get(string key) => figures.TryGetValue(key, out var v) ? v : double.NaN;
        var bare = Get("bare_frame_ms");
        Console.WriteLine($"machine: {Environment.ProcessorCount} cores, load average {load} before the run and {MachineLoad()} after, "
                          + $"{watch.Elapsed.TotalSeconds:0} s");
        Print("bare_frame_ms", bare);
        Print("bare_first_frame_ms", Get("bare_first_frame_ms"));
        foreach (var (shown, target) in new[] { ("home", 60), ("home_518", 60), ("home_1080", 30), ("level", 60), ("idle", 60), ("home_restored", 60), ("home_restored_1080", 30) })
        {
            Print($"present_fps_{shown}", Get($"present_fps_{shown}"), ">=", target);
            Print($"drawn_fps_{shown}", Get($"drawn_fps_{shown}"));
            Print($"missed_frames_{shown}", Get($"missed_frames_{shown}"));
        }
        // What ten seconds of cascades allocated, and the collections that paused them.
        Print("alloc_kb_level", Get("alloc_kb_level"));
        Print("young_collections_level", Get("young_collections_level"));
        Print("gc_pause_ms_level", Get("gc_pause_ms_level"));
        Print("rest_cores", Get("rest_cores"), "<=", 1.5);
        Print("rest_cores_home_1080", Get("rest_cores_home_1080"), "<=", 1.5);
        Print("rest_cores_home_restored", Get("rest_cores_home_restored"), "<=", 1.5);
        Print("rest_cores_home_restored_1080", Get("rest_cores_home_restored_1080"), "<=", 1.5);
        Print("rest_cores_idle", Get("rest_cores_idle"), "<=", 1.5);
        Print("rest_cores_dialog", Get("rest_cores_dialog"), "<=", 1.5);
        Print("drawn_fps_dialog", Get("drawn_fps_dialog"));
        Print("held_fps_dialog", Get("held_fps_dialog"));
        Print("cold_start_ms", Get("cold_start_ms"), "<=", 3000);
        Print("menu_input_ms", Get("menu_input_ms"));
        Print("start_ratio", Get("menu_input_ms") / Get("bare_first_frame_ms"), "<=", 4);
        Print("logic_p99_ms", Get("logic_p99_ms"));
        Print("logic_ratio", Get("logic_p99_ms") / bare, "<=", 0.6);
        Print("rest_alloc_bytes", Math.Max(Get("rest_alloc_board"), Math.Max(Get("rest_alloc_home"), Get("rest_alloc_idle"))), "<=", 0);
        Print("rest_alloc_idle", Get("rest_alloc_idle"));
        Print("sim_speed", Get("sim_speed"), ">=", 100);
        Console.WriteLine($"sim_speed_runs={string.Join(" / ", sims.Select(r => r.Speed.ToString("0.#", CultureInfo.InvariantCulture)))}");
        // How much of the median run's timed span the process was off its core, the core gone to other processes: a
        // slow figure with a long wait was the machine's, not the game's (a slow figure without one may still be: a
        // shared core also runs slower while its neighbours are busy).
        Print("sim_wait_ms", Get("sim_wait_ms"));
        Print("peak_mb", Get("peak_mb"), "<=", 400);
        Print("heap_growth", Get("heap_100") / Get("heap_5"), "<=", 1.1);
        return 0;
    }

    /// <summary>The one-minute load average, which says how busy the shared machine was.</summary>
    private static string MachineLoad()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    private static void Print(string name, double value, string? test = null, double target = 0)
    {
        var shown = double.IsNaN(value) ? "unmeasured" : value.ToString(value >= 100 ? "0" : "0.###", CultureInfo.InvariantCulture);
        if (test is null)
        {
            Console.WriteLine($"{name}={shown}");
            return;
        }
        var met = !double.IsNaN(value) && (test == ">=" ? value >= target : value <= target);
        Console.WriteLine($"{name}={shown}  (target {test} {target.ToString(CultureInfo.InvariantCulture)}: {(met ? "met" : "missed")})");
    }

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
