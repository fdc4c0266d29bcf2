using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;

namespace Mossgrove.Desktop;

/// <summary>The benchmark's parts, one per process; each prints its figures as `BENCH name=value` lines.</summary>
internal static class BenchParts
{
    private const int HeaviestLevel = 5;
    private static readonly Color Bars = new(0x12, 0x18, 0x14);

    public static int Run(string part, string[] args)
    {
        switch (part)
        {
            case "bare": Bare(); break;
            case "level": Level(args.Contains("--why")); break;
            case "prepare": Prepare(args[0]); break;
            case "start": BenchInWindow.Start(args[0], "menu_input_ms", args.Contains("--why")); break;
            case "cold": BenchInWindow.Start(args[0], "cold_start_ms", args.Contains("--why")); break;
            case "present":
                BenchInWindow.Present(args[0], args[1], args.Length > 2 && args[2] != "--why" ? WindowSize(args[2]) : null, args.Contains("--why"));
                break;
            case "at-rest": BenchAtRest.Run(args[0], args[1], "dialog", args.Contains("--why")); break;
            case "rest": Rest(args.Contains("--why")); break;
            case "sim": Sim(args.Contains("--why"), CoreArgument(args)); break;
            case "peak": Peak(); break;
            case "heap": Heap(); break;
            default: return 64;
        }
        return 0;
    }

    /// <summary>
    /// The core given as `--core=N`. Its digits are read by hand: the framework's number parsing would have its first
    /// use here instead of in the timed levels.
    /// </summary>
    private static int? CoreArgument(string[] args)
    {
        foreach (var a in args)
        {
            if (!a.StartsWith("--core=", StringComparison.Ordinal) || a.Length == "--core=".Length)
                continue;
            var core = 0;
            foreach (var digit in a.AsSpan("--core=".Length))
            {
                if (!char.IsAsciiDigit(digit))
                    return null;
                core = core * 10 + (digit - '0');
            }
            return core;
        }
        return null;
    }

    /// <summary>A window size written `WIDTHxHEIGHT`.</summary>
    private static (int, int) WindowSize(string text)
    {
        var parts = text.Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    internal static void Emit(string name, double value) =>
        Console.WriteLine($"BENCH {name}={value.ToString("R", CultureInfo.InvariantCulture)}");

    // The process's start time is a local wall-clock time, so it is compared with the same clock.
#pragma warning disable RS0030
    internal static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
#pragma warning restore RS0030

    private static double Median(List<double> values)
    {
        values.Sort();
        return values.Count == 0 ? double.NaN : values[values.Count / 2];
    }

    private static double Percentile(List<double> values, double p)
    {
        values.Sort();
        return values.Count == 0 ? double.NaN : values[Math.Min(values.Count - 1, (int)(values.Count * p))];
    }

    /// <summary>The yardstick: a backdrop and 400 sprites of 58 pixels, moving, drawn as plainly as the framework allows.</summary>
    private static void Bare()
    {
        Texture2D? sprite = null, backdrop = null;
        SpriteBatch? batch = null;
        var frames = new List<double>();
        var last = Stopwatch.GetTimestamp();
        var n = 0;
        using var window = new BenchWindow(w =>
        {
            var device = w.GraphicsDevice;
            device.Clear(Color.Black);
            batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
            batch.Draw(backdrop!, new Rectangle(0, 0, BenchWindow.Width, BenchWindow.Height), Color.White);
            for (var i = 0; i < 400; i++)
            {
                var x = (i * 37 + n * 3) % (BenchWindow.Width - 58);
                var y = (i * 53 + n * 2) % (BenchWindow.Height - 58);
                batch.Draw(sprite!, new Vector2(x, y), Color.White);
            }
            batch.End();
            device.Present();
            var now = Stopwatch.GetTimestamp();
            if (n == 0)
                Emit("bare_first_frame_ms", SinceProcessStart());
            else if (n > 60)
                frames.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
            return ++n < 660;
        }, w =>
        {
            batch = new SpriteBatch(w.GraphicsDevice);
            sprite = Disc(w.GraphicsDevice, 58);
            backdrop = new Texture2D(w.GraphicsDevice, 4, 4);
            backdrop.SetData(Enumerable.Range(0, 16).Select(i => new Color(60 + i * 8, 140, 90)).ToArray());
        });
        window.Run();
        Emit("bare_frame_ms", Median(frames));
    }

    private static Texture2D Disc(GraphicsDevice device, int size)
    {
        var texture = new Texture2D(device, size, size);
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(MathF.Pow(x - size / 2f, 2) + MathF.Pow(y - size / 2f, 2));
                pixels[y * size + x] = d < size / 2f ? new Color(230, 80 + x * 2, 60) : Color.Transparent;
            }
        }
        texture.SetData(pixels);
        return texture;
    }

    /// <summary>The heaviest board played by the bot; the logic of each frame is timed while it cascades.</summary>
    private static void Level(bool why)
    {
        var logic = new List<double>();
        // With --why, the slowest frames are listed with what else happened in them: collections, code compiled.
        var frames = new List<(double Ms, double StepMs, int Seed, int Frame, int Collections, long Compiled)>();
        using var window = new BenchWindow(w =>
        {
            var renderer = new DrawListRenderer(w.GraphicsDevice);
            var drawer = new FrameDrawer();
            var list = new DrawList();
            for (var seed = 1; seed <= 4; seed++)
            {
                using var run = new AutoplayRun(HeaviestLevel, seed, drawn: true);
                var last = Stopwatch.GetTimestamp();
                var world = run.World;
                var (frame, collections, compiled) = (0, GC.CollectionCount(0), System.Runtime.JitInfo.GetCompiledMethodCount());
                var runSeed = seed;
                run.Stepped = () =>
                {
                    var started = Stopwatch.GetTimestamp();
                    drawer.Build(world, list);
                    var built = Stopwatch.GetTimestamp();
                    renderer.Render(list, w.Box, Bars);
                    w.GraphicsDevice.Present();
                    var now = Stopwatch.GetTimestamp();
                    if (Board.Instance is { } board && !board.IsBoardAtRest(true))
                    {
                        // The step ran between the previous frame's end and this call, the draw list since.
                        logic.Add(Stopwatch.GetElapsedTime(last, built).TotalMilliseconds);
                        if (why)
                        {
                            frames.Add((logic[^1], Stopwatch.GetElapsedTime(last, started).TotalMilliseconds, runSeed, frame,
                                GC.CollectionCount(0) - collections, System.Runtime.JitInfo.GetCompiledMethodCount() - compiled));
                        }
                    }
                    if (why)
                        (frame, collections, compiled) = (frame + 1, GC.CollectionCount(0), System.Runtime.JitInfo.GetCompiledMethodCount());
                    last = now;
                };
                try
                {
                    // The last run is the heaviest moment the game has: two disco balls swapped in the middle of the board.
                    if (seed == 4)
                        DoubleDisco(run);
                    else
                        run.Play(chaos: false);
                }
                catch (AutoplayFailure e)
                {
                    Console.WriteLine($"level run {seed}: {e.Message}");
                }
            }
            renderer.Dispose();
            return false;
        });
        window.Run();
        foreach (var f in frames.OrderByDescending(f => f.Ms).Take(why ? 25 : 0))
            Console.WriteLine($"slow frame: {f.Ms:0.000} ms ({f.StepMs:0.000} of them the step), run {f.Seed} frame {f.Frame}, {f.Collections} collections, {f.Compiled} methods compiled");
        Emit("logic_p99_ms", Percentile(logic, 0.99));
        Emit("cascade_frames", logic.Count);
    }

    /// <summary>Two neighbouring pieces near the board's middle made disco balls and swapped, and the board left to settle.</summary>
    private static void DoubleDisco(AutoplayRun run)
    {
        run.WaitForStart();
        var board = Board.Instance!;
        var tiles = board.GetAllTiles().ToList();
        var centre = new Point2((float)tiles.Average(t => t.BoardPos.X), (float)tiles.Average(t => t.BoardPos.Y));
        var pair = tiles
            .Where(t => t.Piece is { } p && p.IsColorPiece() && board.GetTile(t.BoardPos.X + 1, t.BoardPos.Y)?.Piece is { } q && q.IsColorPiece())
            .OrderBy(t => Math.Abs(t.BoardPos.X - centre.X) + Math.Abs(t.BoardPos.Y - centre.Y))
            .FirstOrDefault() ?? throw new AutoplayFailure("no two neighbouring pieces for the double disco");
        var other = board.GetTile(pair.BoardPos.X + 1, pair.BoardPos.Y)!;
        foreach (var tile in new[] { pair, other })
            tile.Piece!.SetPieceInfo(Piece.PieceType.DISCO, Piece.PieceType.NONE, 0, null);
        run.Step();
        run.PlayMove(new AutoplayBot.Move(pair.BoardPos, other.BoardPos, 0));
        run.WaitFor(() => board.IsBoardAtRest(true), "the double disco to settle");
    }

    /// <summary>
    /// A returning player's folder: the first level played out and the menu reached once. The window renders every
    /// sound a level may play into the folder's sound cache as the player's first level opens (see
    /// <see cref="StartWarmUp.LevelSounds"/>), which a run without one never does, so it is done here as well.
    /// </summary>
    private static void Prepare(string folder)
    {
        using var driver = GameDriver.Start(folder);
        driver.FailOnError = false;
        using var soak = new SoakRun(driver);
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } || soak.AtHome(), 3000, "the first level or the menu");
        if (GameModeMatch3.Instance is not { IsLoaded: true })
            EnterLevel(driver);
        var sounds = Mossgrove.Engine.SoundLibrary.Shared;
        var rendered = sounds.CacheAheadAsync(LevelSoundLoad.Ids(sounds));
        soak.GoHome(quit: false);
        Console.WriteLine($"prepared: {rendered.GetAwaiter().GetResult()} of the level's sounds rendered into the cache");
        Console.WriteLine($"prepared: {ProgressionHandler.Instance?.GetLevelsCompleted("Match3")} levels completed, {soak.Failure ?? "at home"}");
    }

    /// <summary>Bytes allocated by one frame's step and draw list with the board at rest, and on the home page.</summary>
    private static void Rest(bool why)
    {
        // With --why, the sampled allocations are listed by type, largest first, to find what allocates at rest.
        using var sampler = why ? new AllocationSampler() : null;
        if (why)
            World.AllocationsBy = new();
        var drawer = new FrameDrawer();
        var list = new DrawList();
        using (var run = new AutoplayRun(HeaviestLevel, 1, drawn: true))
        {
            run.WaitForStart();
            run.Step();
            for (var i = 0; i < 120; i++)
            {
                run.Step();
                drawer.Build(run.World, list);
            }
            Emit("rest_alloc_board", AllocatedPerFrame(() =>
            {
                run.Step();
                drawer.Build(run.World, list);
            }));
            sampler?.Report("board");
            ReportCallers("board");
        }
        using var driver = GameDriver.Start();
        driver.FailOnError = false;
        using var home = new SoakRun(driver);
        home.GoHome();
        driver.Step(600);
        Emit("rest_alloc_home", AllocatedPerFrame(() =>
        {
            driver.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            driver.Host.BuildDrawList();
            if (World.AllocationsBy is not null)
                World.Measure(typeof(DrawList), "building", before);
        }));
        sampler?.Report("home");
        ReportCallers("home");
        if (why)
            ReportMotion(driver);
        RestOnIdleMap(sampler);
    }

    /// <summary>The idle map of a player who has grown it, reached as its screenshot reaches it, left at rest.</summary>
    private static void RestOnIdleMap(AllocationSampler? sampler)
    {
        var folder = Directory.CreateTempSubdirectory("mossgrove-bench-").FullName;
        try
        {
            using var host = new GameHost(new HostOptions { DataDir = folder, Headless = true, Screen = "menu-business-grown" }, openAudio: null);
            host.Start();
            for (var i = 0; i < 6000 && !BenchInWindow.IdleMapShown(host.World); i++)
                host.Step();
            for (var i = 0; i < 600; i++)
                host.Step();
            Emit("rest_alloc_idle", AllocatedPerFrame(() =>
            {
                host.Step();
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.BuildDrawList();
                if (World.AllocationsBy is not null)
                    World.Measure(typeof(DrawList), "building", before);
            }));
            sampler?.Report("idle");
            ReportCallers("idle");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>With --why, the pictures whose quads differ between two frames at rest, which keep the window drawing.</summary>
    private static void ReportMotion(GameDriver driver)
    {
        static List<(string Texture, DrawQuad Quad)> Quads(DrawList list) =>
            list.Passes.SelectMany(p => p.Quads).Select(q => (q.Texture.Name, q)).ToList();
        var before = Quads(driver.Host.BuildDrawList());
        driver.Step();
        var after = Quads(driver.Host.BuildDrawList());
        Console.WriteLine($"home: {before.Count} quads, then {after.Count}");
        var moved = Enumerable.Range(0, Math.Min(before.Count, after.Count))
            .Where(i => !before[i].Quad.Equals(after[i].Quad)).Select(i => after[i].Texture)
            .GroupBy(t => t).OrderByDescending(g => g.Count()).Take(12);
        foreach (var g in moved)
            Console.WriteLine($"home: {g.Count()} quads of {g.Key} changed between two frames");
    }

    /// <summary>With --why, the actors' callbacks and frame systems that allocated while measuring, largest first.</summary>
    private static void ReportCallers(string what)
    {
        if (World.AllocationsBy is not { } by)
            return;
        foreach (var ((kind, call), bytes) in by.OrderByDescending(p => p.Value).Take(15))
            Console.WriteLine($"{what}: {bytes / MeasuredFrames} bytes a frame in {call} of {kind.Name}");
        by.Clear();
    }

    private static int MeasuredFrames => AllocationSampler.Active is null ? FigureFrames : 6000;

    /// <summary>
    /// The frames the figure is the median of, with --why as without: the longer sampling runs on past the moment the
    /// runtime compiles the frame's hot methods again, optimised, whose ahead-compiled code may have allocated until
    /// then, so a median over all of it could read 0 where a plain run does not. A scene measured after another still
    /// runs code the longer sampling before it had compiled again, so with --why its figure can read lower than
    /// plainly; DOTNET_TieredCompilation=0 keeps the ahead-compiled code throughout.
    /// </summary>
    private const int FigureFrames = 240;

    private static double AllocatedPerFrame(Action frame)
    {
        var samples = new List<double>(MeasuredFrames);
        AllocationSampler.Active?.Clear();
        World.AllocationsBy?.Clear();
        AllocationSampler.Measuring = true;
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        var compiledInFigure = 0L;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            samples.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            if (i == FigureFrames - 1)
                compiledInFigure = System.Runtime.JitInfo.GetCompiledMethodCount() - compiled;
        }
        AllocationSampler.Measuring = false;
        if (AllocationSampler.Active is not null)
            Console.WriteLine($"measured: {System.Runtime.JitInfo.GetCompiledMethodCount() - compiled} methods compiled while measuring, {compiledInFigure} of them in the figure's "
                + $"{FigureFrames} frames (what their ahead-compiled code allocated stops once they are; DOTNET_TieredCompilation=0 keeps it)");
        return Median(samples.GetRange(0, FigureFrames));
    }

    /// <summary>
    /// Game time over wall time, the bot playing the first levels without a window on one core: the one given (the
    /// bench gives the idlest as the part starts), or else the one the process is on.
    /// </summary>
    private static void Sim(bool why, int? core)
    {
        // With --why, the sampled allocations are listed by type, largest first.
        using var sampler = why ? new AllocationSampler() : null;
        AllocationSampler.Measuring = why;
        var pinned = QuietCore.Pin(core);
        long frames = 0;
        // Each level's figures are written out once the levels are over: the console's first line costs as much as
        // fifty of the game's frames, and the timed span is the game's, not the report's.
        var figures = new LevelFigures[HeaviestLevel];
        // The process's own time on a core, asked of the system without reading a file (which would warm the levels'
        // own first reads): the timed span less that time is how long the core went to others.
        var busyBefore = Environment.CpuUsage.TotalTime;
        var watch = Stopwatch.StartNew();
        for (var level = 1; level <= HeaviestLevel; level++)
        {
            var levelWatch = Stopwatch.StartNew();
            var levelFrames = frames;
            using var run = new AutoplayRun(level, 1);
            var built = levelWatch.Elapsed.TotalMilliseconds;
            run.Stepped = () => frames++;
            string? failure = null;
            try
            {
                run.Play(chaos: false);
            }
            catch (AutoplayFailure e)
            {
                failure = e.Message;
            }
            figures[level - 1] = new LevelFigures(failure, frames - levelFrames, levelWatch.Elapsed.TotalMilliseconds, built);
        }
        var elapsed = watch.Elapsed;
        var busy = Environment.CpuUsage.TotalTime - busyBefore;
        var waited = Math.Max(0, (elapsed - busy).TotalMilliseconds);
        Console.WriteLine($"played on core {pinned} in {elapsed.TotalMilliseconds:0} ms, {busy.TotalMilliseconds:0} ms of them on the core");
        for (var level = 1; level <= HeaviestLevel; level++)
        {
            var f = figures[level - 1];
            if (f.Failure is not null)
                Console.WriteLine($"level {level}: {f.Failure}");
            Console.WriteLine($"level {level}: {f.Frames} frames in {f.Ms:0} ms, {f.BuiltMs:0} ms of them building the scene, {f.AllocatedBytes / 1e6:0} MB allocated so far, collections {f.Collections0}/{f.Collections1}/{f.Collections2}, pause {f.PauseMs:0} ms, "
                + $"{f.Compiled} methods compiled in {f.CompilingMs:0} ms so far ({f.CompilingHereMs:0} ms of them on the level's thread)");
        }
        sampler?.Report("sim");
        Emit("sim_speed", frames / (double)Clock.StepsPerSecond / elapsed.TotalSeconds);
        Emit("sim_wait_ms", waited);
    }

    /// <summary>What a benchmark level took, and the process's counts of allocation, collection and compiling as it ended.</summary>
    private sealed class LevelFigures
    {
        public LevelFigures(string? failure, long frames, double ms, double builtMs)
        {
            (Failure, Frames, Ms, BuiltMs) = (failure, frames, ms, builtMs);
            AllocatedBytes = GC.GetTotalAllocatedBytes();
            (Collections0, Collections1, Collections2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
            PauseMs = GC.GetTotalPauseDuration().TotalMilliseconds;
            Compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            CompilingMs = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds;
            CompilingHereMs = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        }

        public string? Failure { get; }
        public long Frames { get; }
        public double Ms { get; }
        public double BuiltMs { get; }
        public long AllocatedBytes { get; }
        public int Collections0 { get; }
        public int Collections1 { get; }
        public int Collections2 { get; }
        public double PauseMs { get; }
        public long Compiled { get; }
        public double CompilingMs { get; }
        public double CompilingHereMs { get; }
    }

    /// <summary>Peak resident memory from boot through ten levels: the game booted to its menu, then the shipped and the kinds levels.</summary>
    private static void Peak()
    {
        using (var driver = GameDriver.Start())
        {
            driver.FailOnError = false;
            using var home = new SoakRun(driver);
            home.GoHome();
        }
        foreach (var variant in new[] { "", "Kinds" })
        {
            for (var level = 1; level <= 5; level++)
            {
                using var run = new AutoplayRun(level, 1, variant);
                try
                {
                    run.Play(chaos: false);
                }
                catch (AutoplayFailure e)
                {
                    Console.WriteLine($"level {variant}{level}: {e.Message}");
                }
            }
        }
        Emit("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
    }

    /// <summary>Live heap after 100 trips from the menu into a level and back, and after 5.</summary>
    private static void Heap()
    {
        using var driver = GameDriver.Start();
        driver.FailOnError = false;
        using var home = new SoakRun(driver);
        home.GoHome();
        for (var trip = 1; trip <= 100; trip++)
        {
            if (ProgressionHandler.Instance is { } progression && progression.GetNumLives() < 2)
                progression.UpdateLives(5, "", "", "");
            EnterLevel(driver);
            driver.Step(60);
            home.GoHome();
            if (home.Failure is not null)
            {
                Console.WriteLine($"trip {trip}: {home.Failure}");
                return;
            }
            if (trip == 5)
                Emit("heap_5", LiveHeap());
        }
        Emit("heap_100", LiveHeap());
    }

    private static void EnterLevel(GameDriver driver)
    {
        driver.Tap("LevelButton");
        driver.StepUntil(() => driver.CanTap("PlayButton"), 600, "the stage select");
        driver.Tap("PlayButton");
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, 1200, "the level");
    }

    private static double LiveHeap()
    {
        for (var i = 0; i < 4; i++)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
