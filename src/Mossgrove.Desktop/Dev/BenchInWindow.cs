using System.Diagnostics;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Tutorial;

namespace Mossgrove.Desktop;

/// <summary>
/// The benchmark's parts that run the game as a player does: its own window and host, 540 x 960 unless a size is
/// given, fixed step,
/// still frames kept rather than drawn again. Each watches the game after every step and closes the window when done.
/// </summary>
internal static class BenchInWindow
{
    public const int Width = 540;
    public const int Height = 960;
    private const double WarmSeconds = 3;
    private const double MeasuredSeconds = 10;
    private const double GiveUpSeconds = 180;

    /// <summary>
    /// The home page of a player who has bought every task but one in each area, over the area whose idle loops
    /// glow over most of it: the stage's lights, bunting and trees.
    /// </summary>
    private const string RestoredHome = "menu-area3-restored";

    /// <summary>
    /// Frames per second the window showed up to date (drawn, kept because nothing changed, or held back because only
    /// ambient motion changed), each in a refresh of its own (see <see cref="PresentedFrames"/>), over ten seconds of
    /// its pace on the home page at rest, in a level the bot keeps cascading, or on the idle map of a player who has
    /// grown it while the mouse drags it up and down; at rest on the home page and on the map (before the drag) also
    /// the cores the process used. `home_restored` is the home page at rest over an
    /// area whose tasks are bought, their idle loops glowing (<see cref="RestoredHome"/>). A window of another size
    /// than 540 x 960 names its figures after its width (`present_fps_home_1080`, `rest_cores_home_1080`); the plain
    /// home page's cores are `rest_cores`. With <paramref name="why"/>, each frame missed from the moment the screen
    /// took input is listed with the frames before it (see <see cref="FrameTimeline.DescribeMissed"/>), in a level also
    /// the frame whose step decided it won or lost, late or not, and each listed frame with the methods compiled in
    /// it by name (see <see cref="CompiledMethods"/>).
    /// </summary>
    public static void Present(string what, string folder, (int Width, int Height)? size = null, bool why = false)
    {
        var timeline = why ? new FrameTimeline() : null;
        using var compiled = why ? new CompiledMethods() : null;
        // With --why, what the measured span allocated, sampled by type.
        using var sampler = why ? new AllocationSampler() : null;
        if (timeline is not null)
            timeline.CompiledBetween = compiled!.Between;
        var decided = false;
        var (width, height) = size ?? (Width, Height);
        var sized = size is not null && size != (Width, Height);
        var level = what == "level";
        var idle = what == "idle";
        var restored = what == "home_restored";
        var refused = new RefusedSwaps();
        var tappedAt = 0;
        long? readyAt = null, measuredFrom = null, tookInput = null;
        var frames = new PresentedFrames(MeasuredSeconds);
        TimeSpan cpu0 = default;
        var heap0 = new HeapCounts();
        var restMeasured = !idle;
        var warm = WarmSeconds;
        var done = false;
        Process? drag = null;
        var opened = Stopwatch.GetTimestamp();
        using var window = new MossgroveWindow(new HostOptions
        {
            DataDir = folder,
            WindowSize = (width, height),
            Screen = idle ? "menu-business-grown" : restored ? RestoredHome : "menu",
        })
        {
            Timeline = timeline,
            Shown = (due, drawn) => frames.Add(due, Stopwatch.GetTimestamp(), drawn),
            Stepped = w =>
            {
                // Steps the window takes together after a slow frame all come here before it closes.
                if (done)
                    return;
                var now = Stopwatch.GetTimestamp();
                if (Stopwatch.GetElapsedTime(opened, now).TotalSeconds > GiveUpSeconds)
                {
                    Console.WriteLine($"{what}: the screen was not reached");
                    w.RequestClose();
                    return;
                }
                if (readyAt is null)
                {
                    // The level is reached as a player reaches it, from the home page through the stage select.
                    if (level && !LevelTakesInput() && w.Host!.Frames - tappedAt > 60 && (TapWithMouse(w, "PlayButton") || TapWithMouse(w, "LevelButton")))
                        tappedAt = w.Host.Frames;
                    if (level ? LevelTakesInput() : idle ? IdleMapShown(w.Host!.World) : HomeTakesInput(w.Host!.World))
                        readyAt = tookInput = now;
                    return;
                }
                if (level)
                    KeepCascading(refused);
                if (timeline is not null && level && GameModeMatch3.Instance is { IsLoaded: true } mode)
                {
                    var state = EndGameManager.Instance?.CurrentState;
                    timeline.Note($"{w.Host!.World.Scenes.ActiveScene.Name} moves {mode.GetMovesRemaining()}{(mode.HasEnded ? " ended" : "")}"
                                  + (Board.Instance is { } board && board.IsBoardAtRest(true) ? " at rest" : "") + (state is null ? "" : " " + state.GetType().Name));
                    // The frame whose step decided the level won or lost is listed whether it came late or not.
                    if (!decided && state is not null and not WaitForRestEndGameState)
                    {
                        decided = true;
                        timeline.Mark();
                    }
                }
                if (!frames.Started)
                {
                    if (Stopwatch.GetElapsedTime(readyAt.Value, now).TotalSeconds < warm)
                        return;
                    measuredFrom = now;
                    cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
                    heap0 = HeapCounts.Now();
                    AllocationSampler.Measuring = true;
                    frames.Start();
                    return;
                }
                if (!frames.Done)
                    return;
                var seconds = Stopwatch.GetElapsedTime(measuredFrom!.Value, now).TotalSeconds;
                var cores = (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalSeconds / seconds;
                if (!restMeasured)
                {
                    // The map at rest first, then the same again while it is dragged.
                    BenchParts.Emit("rest_cores_idle", cores);
                    restMeasured = true;
                    drag = Drag(w, MeasuredSeconds + 2);
                    frames = new PresentedFrames(MeasuredSeconds);
                    // Measured once the drag is under way.
                    readyAt = now;
                    warm = 0.5;
                    return;
                }
                var name = sized ? $"{what}_{width}" : what;
                AllocationSampler.Measuring = false;
                var heap = HeapCounts.Now() - heap0;
                BenchParts.Emit($"present_fps_{name}", frames.ShownPerSecond);
                BenchParts.Emit($"drawn_fps_{name}", frames.DrawnPerSecond);
                // Refreshes that showed no new frame (see PresentedFrames).
                BenchParts.Emit($"missed_frames_{name}", frames.Missed);
                // What the measured span allocated, on every thread, and the collections that paused it.
                BenchParts.Emit($"alloc_kb_{name}", heap.Allocated / 1024.0);
                BenchParts.Emit($"young_collections_{name}", heap.Young);
                BenchParts.Emit($"gc_pause_ms_{name}", heap.Pause.TotalMilliseconds);
                if (what == "home" && !sized)
                    BenchParts.Emit("rest_cores", cores);
                else if (!level && !idle)
                    BenchParts.Emit($"rest_cores_{name}", cores);
                done = true;
                w.RequestClose();
            },
        };
        window.Run();
        window.Host?.Dispose();
        // From the moment the screen took input, so that what its first seconds still make shows too.
        if (timeline is not null && tookInput is { } from)
            Console.WriteLine(timeline.DescribeMissed(from));
        sampler?.Report(what);
        if (drag is not null)
        {
            // A drag cut short leaves the button down, and a held button keeps every later part drawing at full rate.
            if (!drag.HasExited)
                drag.Kill();
            drag.Dispose();
            using var release = Process.Start(new ProcessStartInfo("xdotool") { ArgumentList = { "mouseup", "1" }, UseShellExecute = false });
            release?.WaitForExit();
        }
    }

    /// <summary>
    /// The system's mouse pressed in the middle of the window and moved up and down by 300 pixels, a step every 16 ms,
    /// for about <paramref name="seconds"/>, then let go: one program run through the window system, so that the
    /// drag arrives as a player's would.
    /// </summary>
    private static Process Drag(MossgroveWindow window, double seconds)
    {
        var client = window.Window.ClientBounds;
        int x = client.X + client.Width / 2, y = client.Y + client.Height / 2;
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var a in new[] { "mousemove", $"{x}", $"{y - 150}", "mousedown", "1" })
            info.ArgumentList.Add(a);
        var steps = (int)(seconds * 60);
        for (var i = 0; i < steps; i++)
        {
            // A triangle wave: 75 steps of 4 pixels down, then as many up.
            var phase = i % 150;
            var at = y - 150 + 4 * (phase < 75 ? phase : 150 - phase);
            foreach (var a in new[] { "mousemove", $"{x}", $"{at}", "sleep", "0.016" })
                info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add("mouseup");
        info.ArgumentList.Add("1");
        return Process.Start(info)!;
    }

    /// <summary>
    /// From process start until the first screen takes input: the home page, or a new player's first level. With
    /// <paramref name="why"/>, each frame of the start is listed: what it waited for, stepped and drew, and what its
    /// steps reached.
    /// </summary>
    public static void Start(string folder, string figure, bool why = false)
    {
        var opened = Stopwatch.GetTimestamp();
        int? tookInputAt = null;
        var timeline = why ? new FrameTimeline() : null;
        using var window = new MossgroveWindow(new HostOptions { DataDir = folder, WindowSize = (Width, Height) })
        {
            Timeline = timeline,
            Stepped = w =>
            {
                var host = w.Host!;
                timeline?.Note(Reached(host.World) + (tookInputAt is null ? "" : " (takes input)"));
                if (tookInputAt is { } at)
                {
                    // The timeline goes on for a second, to show what the first screen still waits for.
                    if (host.Frames - at >= Clock.StepsPerSecond)
                        w.RequestClose();
                    return;
                }
                if (HomeTakesInput(host.World) || LevelTakesInput())
                {
                    tookInputAt = host.Frames;
                    BenchParts.Emit(figure, BenchParts.SinceProcessStart());
                    if (timeline is null)
                        w.RequestClose();
                }
                else if (Stopwatch.GetElapsedTime(opened).TotalSeconds > GiveUpSeconds)
                {
                    Console.WriteLine($"{figure}: no screen took input");
                    w.RequestClose();
                }
            },
        };
        window.Run();
        window.Host?.Dispose();
        if (timeline is not null)
        {
            // The process's start on the stopwatch's clock, so that the times read as the figure does.
            var started = Stopwatch.GetTimestamp() - (long)(BenchParts.SinceProcessStart() / 1000 * Stopwatch.Frequency);
            Console.WriteLine(timeline.Describe(started));
        }
    }

    /// <summary>The scenes loaded, the active one first, and the boot's bar while one is up.</summary>
    private static string Reached(World world)
    {
        var scenes = world.Scenes;
        var names = string.Join("+", scenes.Loaded.Select(s => s.Name).OrderBy(n => n != scenes.ActiveScene.Name))
                    + (world.StepsFreely ? " (free)" : "") + IconColumns();
        return Mossgrove.Core.LoadingScreenUI.Instance is { } bar
            ? $"{names} bar {bar.CurrentLoadingAmount}/{Mossgrove.Core.LoadingScreenUI.TargetLoadingAmount}"
            : names;
    }

    /// <summary>The home page's two icon columns, how many places each shows and at what scale, once the page exists.</summary>
    private static string IconColumns()
    {
        if (Mossgrove.Events.EventDialogFactory.Instance is not { LeftSideIconsParent: { } left, RightSideIconsParent: { } right })
            return "";
        static string Column(RectBox column) =>
            $"{column.Node.Children.Count(c => c.ActiveSelf && (c.GetComponent<RectBox>() is not { } box || !LayoutUtility.Ignored(box)))}"
            + $" x{column.Node.LocalScale.X:0.00}";
        return $" icons {Column(left)} | {Column(right)}";
    }

    /// <summary>A click on a shown control with the system's own pointer, so that it goes the whole way in through the window.</summary>
    private static bool TapWithMouse(MossgroveWindow window, string name)
    {
        var world = window.Host!.World;
        if (world.Ui.FindControl(name) is not { } control || !world.Ui.CanTap(control, out var at))
            return false;
        var box = window.Box;
        var client = window.Window.ClientBounds;
        var x = (int)(client.X + box.X + at.X * box.Scale);
        var y = (int)(client.Y + box.Y + box.Height - at.Y * box.Scale);
        using var click = Process.Start(new ProcessStartInfo("xdotool") { ArgumentList = { "mousemove", $"{x}", $"{y}", "click", "1" }, UseShellExecute = false });
        return true;
    }

    private static bool HomeTakesInput(World world) =>
        world.Scenes.ActiveScene.Name == Mossgrove.UI.MainMenuScene.SceneName && world.Ui.FindControl("LevelButton") is { } button
        && world.Ui.CanTap(button, out _);

    internal static bool IdleMapShown(World world) =>
        world.Scenes.ActiveScene.Name == Mossgrove.UI.MainMenuScene.SceneName && Mossgrove.UI.MainMenuInputController.Instance is { } menu
        && !menu.IsOnHomePage();

    private static bool LevelTakesInput() =>
        GameModeMatch3.Instance is { IsLoaded: true } && HandlePlayerClicks.Instance is Match3HandlePlayerClicks input && input.IsAtRest();

    /// <summary>
    /// Whenever the board is at rest, the bot's best swap, handed to input as a swipe would hand it. A lesson of the
    /// level (the returning player's next level opens with a powerup's unlock) is ended first: it waits for its own
    /// tap and refuses every other swap, which would leave the board at rest for the whole measure.
    /// </summary>
    private static void KeepCascading(RefusedSwaps refused)
    {
        if (TutorialManager.Instance is { IsTutorialRunning: true } lesson)
        {
            lesson.EndAsCompleted();
            return;
        }
        if (GameModeMatch3.Instance is not { IsLoaded: true, HasEnded: false } mode || Board.Instance is not { } board
            || HandlePlayerClicks.Instance is not Match3HandlePlayerClicks input || !input.IsAtRest()
            || mode.MovesInProgress > 0 || !board.IsBoardAtRest(true))
            return;
        if (AutoplayBot.Choose(board, mode, refused) is not { } move)
        {
            refused.Clear();
            return;
        }
        refused.Add(move.From, move.To);
        if (move.To is { } to && board.GetTile(move.From) is { } a && board.GetTile(to) is { } b)
            input.Swap(a, b);
    }
}
