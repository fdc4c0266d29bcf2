using Mossgrove.Desktop;
using SkiaSharp;

namespace Mossgrove.Game.Tests.Desktop;

/// <summary>The real window: it opens, draws the surface letterboxed and writes what it shows.</summary>
public sealed class WindowTests
{
    [WindowFact]
    public void A_wide_window_shows_the_portrait_surface_between_bars_that_continue_its_edges_darkened()
    {
        using var dir = new TempDir();
        var result = GameProcess.Run(new[]
        {
            "--data-dir", dir.Path, "--screen", "demo", "--window", "1280x720", "--frames", "20",
            "--window-screenshot", dir.File("window.png"), "--screenshot", dir.File("surface.png"),
        });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");

        using var window = SKBitmap.Decode(dir.File("window.png"));
        Assert.Equal((1280, 720), (window.Width, window.Height));
        // 720 high at 9:16 is 405 wide, centred: bars 437.5 px on each side. Level with the middle of the surface its
        // edges are the background, which the bars carry on at about half its brightness, not a flat dark.
        var background = Rgb(0x7F, 0xC3, 0x6A);
        var shaded = Rgb(0x3F, 0x67, 0x36);
        foreach (var x in new[] { 0, 200, 430, 850, 1100, 1279 })
            AssertNear(shaded, window.GetPixel(x, 360), $"bar at {x},360", 14);
        AssertNear(background, window.GetPixel(450, 360), "surface near its left edge");
        AssertNear(background, window.GetPixel(830, 360), "surface near its right edge");
        AssertNear(Rgb(0xD8, 0x44, 0x3A), window.GetPixel(445, 712), "lower left marker");

        using var surface = SKBitmap.Decode(dir.File("surface.png"));
        Assert.Equal((1080, 1920), (surface.Width, surface.Height));
        // The corners tell a mirrored or upside-down surface at once (PNG rows run from the top).
        AssertNear(Rgb(0xD8, 0x44, 0x3A), surface.GetPixel(40, 1880), "lower left");
        AssertNear(Rgb(0x3A, 0x6F, 0xD8), surface.GetPixel(1040, 1880), "lower right");
        AssertNear(Rgb(0xF2, 0xC2, 0x30), surface.GetPixel(40, 40), "upper left");
        AssertNear(Rgb(0xFF, 0xFF, 0xFF), surface.GetPixel(1040, 40), "upper right");
        // The texture a second camera drew into shows upright too: its marker is in its upper left.
        AssertNear(Rgb(0xF2, 0xC2, 0x30), surface.GetPixel(420, 1190), "offscreen marker");
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < surface.Height; y += 16)
        {
            for (var x = 0; x < surface.Width; x += 16)
                colours.Add(surface.GetPixel(x, y));
        }
        Assert.True(colours.Count >= 8, $"the surface looks blank: {colours.Count} colours");
    }

    /// <summary>A window a little narrower than the surface's shape has no bars of a few pixels: the picture reaches its edges.</summary>
    [WindowFact]
    public void A_window_of_nearly_the_surfaces_shape_shows_the_picture_to_its_edges()
    {
        using var dir = new TempDir();
        var result = GameProcess.Run(new[]
        {
            "--data-dir", dir.Path, "--screen", "demo", "--window", "1080x1900", "--frames", "20", "--window-screenshot", dir.File("window.png"),
        });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        using var window = SKBitmap.Decode(dir.File("window.png"));
        // 1900 high at 9:16 is 1068.75 wide: fitted, it had bars of about 5.6 px, darkened copies of the meadow.
        foreach (var x in new[] { 0, 4, 1076, 1079 })
            AssertNear(Rgb(0x7F, 0xC3, 0x6A), window.GetPixel(x, 950), $"edge at {x},950", 14);
    }

    [WindowFact]
    public void The_first_frame_fills_the_whole_window_at_the_size_chosen_from_the_display()
    {
        // Without --window the window is sized from the display after it opened at the framework's own size; a driver
        // not yet told of the change drew the first frames into the old size, leaving most of the window dark.
        using var dir = new TempDir();
        var result = GameProcess.Run(new[] { "--data-dir", dir.Path, "--frames", "1", "--window-screenshot", dir.File("window.png") });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");

        using var window = SKBitmap.Decode(dir.File("window.png"));
        var box = Letterbox.Fit(window.Width, window.Height);
        var x = window.Width / 2;
        foreach (var share in new[] { 0.03f, 0.2f, 0.4f, 0.6f, 0.8f, 0.97f })
        {
            var y = (int)(box.Y + box.Height * share);
            var c = window.GetPixel(x, y);
            Assert.True(Math.Max(c.Red, Math.Max(c.Green, c.Blue)) > 60, $"row {y} of {window.Height} is dark: {c}");
        }
    }

    [WindowFact]
    public void A_window_comes_back_at_the_size_it_had_when_the_game_closed()
    {
        using var dir = new TempDir();
        var first = GameProcess.Run(new[] { "--data-dir", dir.Path, "--screen", "demo", "--window", "420x700", "--frames", "5" });
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}: {first.Errors}");
        var kept = WindowPlacement.Load(dir.Path);
        Assert.Equal((420, 700), (kept?.Width, kept?.Height));

        // The next launch asks for no size: it opens at the kept one.
        var second = GameProcess.Run(new[] { "--data-dir", dir.Path, "--screen", "demo", "--frames", "5", "--window-screenshot", dir.File("window.png") });
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.Errors}");
        using var window = SKBitmap.Decode(dir.File("window.png"));
        Assert.Equal((420, 700), (window.Width, window.Height));
    }

    private static SKColor Rgb(byte r, byte g, byte b) => new(r, g, b);

    private static void AssertNear(SKColor expected, SKColor actual, string where, int tolerance = 6)
    {
        var close = Math.Abs(expected.Red - actual.Red) <= tolerance && Math.Abs(expected.Green - actual.Green) <= tolerance
            && Math.Abs(expected.Blue - actual.Blue) <= tolerance;
        Assert.True(close, $"{where}: expected {expected}, got {actual}");
    }

    [Fact]
    public void Without_a_display_the_window_ends_with_one_line_and_code_2()
    {
        using var dir = new TempDir();
        var result = GameProcess.Run(new[] { "--data-dir", dir.Path, "--frames", "5" }, GameProcess.NoDisplay);
        Assert.Equal(2, result.ExitCode);
        Assert.Equal(Program.NoDisplayMessage, result.Errors.Trim());
    }

    [Fact]
    public void A_display_that_cannot_be_reached_ends_the_same_way()
    {
        using var dir = new TempDir();
        var result = GameProcess.Run(new[] { "--data-dir", dir.Path, "--frames", "5" },
            new Dictionary<string, string?> { ["DISPLAY"] = ":9871", ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(2, result.ExitCode);
        Assert.Equal(Program.NoDisplayMessage, result.Errors.Trim());
    }

    [Fact]
    public void Headless_runs_without_a_display()
    {
        using var dir = new TempDir();
        var result = GameProcess.Run(new[] { "--headless", "--data-dir", dir.Path, "--frames", "30" }, GameProcess.NoDisplay);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("30 frames", result.Output);
        Assert.Equal("", result.Errors);
        Assert.True(File.Exists(Path.Combine(dir.Path, "logs", "mossgrove.log")));
    }
}

/// <summary>Ending the game from outside goes the way closing the window does: pause, quit, then exit.</summary>
public sealed class WindowCloseTests
{
    [WindowFact]
    public void Terminating_the_window_quits_the_world_before_it_closes()
    {
        using var dir = new TempDir();
        var log = Path.Combine(dir.Path, "logs", "mossgrove.log");
        var launcher = Path.Combine(AppContext.BaseDirectory, "Mossgrove");
        var start = new System.Diagnostics.ProcessStartInfo(launcher) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { "--data-dir", dir.Path, "--window", "360x640" })
            start.ArgumentList.Add(a);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = System.Diagnostics.Process.Start(start)!;
        // The game runs in a process of its own: it is given up to 600 looks at its log, a moment apart, to start.
        for (var i = 0; i < 600 && !(File.Exists(log) && ReadShared(log).Contains("Host: starting")); i++)
            WallClock.LetOtherThreadsRun(50);
        WallClock.LetOtherThreadsRun(300);
        Assert.Equal(0, Kill(process.Id));
        Assert.True(process.WaitForExit(30_000), "the game did not end");
        Assert.Equal(0, process.ExitCode);
        Assert.Contains("Host: the game quit", ReadShared(log));
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int SysKill(int pid, int signal);

    private static int Kill(int pid) => SysKill(pid, 15);
}
