using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;
using SkiaSharp;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The boot of the real game without a window, on a machine with no network and no settings: first launch,
/// second launch, and the launch of a player who has won a level, all on one data folder.
/// </summary>
public sealed class LaunchScenarios
{
    // A boot that waits for nothing outside settles in a few seconds of frames; a time-out of 5 s or more would show.
    private const int FramesWithoutTimeOut = 280;

    private static readonly string[] ThroughTheTitle = { "StubScene", "BootScene", "TitleScene" };

    [Fact]
    public void First_second_and_returning_launches_boot_through_the_title_without_errors_or_time_outs()
    {
        using var driver = GameDriver.Start();
        using var run = new BootRun(driver);
        var figures = new List<string>();
        var shots = new Dictionary<string, string>();
        // Each scene of the boot builds its own bar: the words stand on the same plate on all of them, from the first.
        var plates = new List<string>();
        run.OnFirstActive("StubScene", s => plates.Add(WordsOnPlate(s)));
        run.OnFirstActive("BootScene", s =>
        {
            plates.Add(WordsOnPlate(s));
            shots["loading"] = Shot(driver, "boot-loading-bar");
        });
        run.OnFirstActive("TitleScene", s =>
        {
            plates.Add(WordsOnPlate(s));
            shots["title"] = Shot(driver, "boot-title");
        });
        // Nor does the bar ever stand without them, the title's check of the files included; and nothing of the level
        // shows over it: the level's panels and buttons came a frame or more before the title's screen left.
        var bare = new List<string>();
        var early = 0;
        bool HudShown() => driver.World.Scenes.GetLoaded("Match3")?.FindAll<Canvas>().Any(c => c.Node.Name == "LevelHud" && c.Enabled) == true;
        run.EachFrame = () =>
        {
            if (LoadingScreenUI.Instance is not null && HudShown())
                early++;
            if (LoadingScreenUI.Instance is { } screen && screen.WordsPlate.Parent is { ActiveInHierarchy: true }
                && screen.Node.Scene == driver.World.Scenes.ActiveScene && !(screen.WordsPlate.ActiveInHierarchy && screen.ShownText.Length > 0))
                bare.Add($"{screen.Node.Scene.Name} at {screen.Fill:P0}");
        };

        // A new player goes from the title straight into the first level, over the default area.
        Launch(driver, run, "first launch", "Match3", figures);
        Assert.NotNull(driver.World.Scenes.GetLoaded("Area1_Mansion"));
        Assert.Equal(1, GameModeInterface.GetCurrentLevel("Match3"));
        AssertKeptAcrossLoads(driver);
        AssertIllustrated(shots["loading"], "the loading bar");
        AssertIllustrated(shots["title"], "the title");
        Assert.Equal(ThroughTheTitle.Select(s => $"{s}: on the plate"), plates);
        Assert.Empty(bare.Distinct());
        Assert.Equal(0, early);
        Assert.True(HudShown(), "the level's panels never showed");
        run.EachFrame = null;

        // Nothing won yet: the second launch is a new player's again, with the files the first one left.
        driver.Restart();
        run.Restarted();
        Launch(driver, run, "second launch", "Match3", figures);

        // Once a level is won the player starts in the menu, over the area they are in.
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), 1);
        Prefs.Save();
        driver.Restart();
        run.Restarted();
        Launch(driver, run, "returning launch", "MainMenuScene", figures);
        Assert.NotNull(driver.World.Scenes.GetLoaded("Area1_Mansion"));
        Assert.Null(driver.World.Scenes.GetLoaded("Match3"));

        Console.WriteLine("Boot figures: " + string.Join("; ", figures));
    }

    /// <summary>Where the step's words are seen: only ever inside the plate, whether the plate shows yet or not.</summary>
    private static string WordsOnPlate(string scene)
    {
        var screen = LoadingScreenUI.Instance!;
        var group = screen.WordsPlate.Parent!;
        var words = group.GetComponentsInChildren<Label>(true).Where(l => l.Text == screen.ShownText).ToList();
        if (screen.Node.Scene.Name != scene || words.Count != 1)
            return $"{scene}: {words.Count} labels of the words";
        var plate = screen.WordsPlate.GetComponent<RectBox>()!.WorldBounds;
        var inside = words[0].Node.IsChildOf(screen.WordsPlate) && plate.Contains(words[0].Box.WorldBounds.Center);
        return inside ? $"{scene}: on the plate" : $"{scene}: words at {words[0].Box.WorldBounds}, plate at {plate}";
    }

    private static void Launch(GameDriver driver, BootRun run, string name, string endsIn, List<string> figures)
    {
        var calendarBefore = driver.Clock.UtcNow;
        var framesBefore = driver.Frames;
        run.RunUntilActive(endsIn);
        figures.Add($"{name}: {run.Frames} frames, {run.RealTime.TotalSeconds:0.00} s real ({run.ProcessorWait.TotalSeconds:0.00} s of it waiting for a "
            + $"processor), scenes {string.Join(" > ", run.Loaded)}");

        Assert.Equal(ThroughTheTitle, run.Loaded.Take(3));
        Assert.Contains(endsIn, run.Loaded);
        Assert.Empty(run.Errors);
        Assert.Empty(run.TimeOuts);
        Assert.False(LoadingManager.Instance!.IsLoadingScreenShown, $"{name}: the loading canvas is still shown");
        Assert.True(run.Frames < FramesWithoutTimeOut, $"{name}: {run.Frames} frames to {endsIn}; something waited for a time-out");
        // The device clock moved only with the frames stepped: nothing had to wait for the calendar to pass.
        Assert.Equal(driver.Frames - framesBefore, (int)Math.Round((driver.Clock.UtcNow - calendarBefore).TotalSeconds * Clock.StepsPerSecond));
        // Nor did it wait on real time: its wall time, less the time other work on the machine kept its thread waiting
        // for a processor, stays under half a minute.
        Assert.True(run.RealTime - run.ProcessorWait < TimeSpan.FromSeconds(30), $"{name}: {figures[^1]}");
        if (endsIn != "Match3")
            return;
        // The level scene the boot opens is the real level: its board is laid out and it waits for the first move.
        var toPlay = driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && Board.Instance != null
            && HandlePlayerClicks.Instance is Match3HandlePlayerClicks { } input && input.IsAtRest(), 600, $"{name}: the first level to be playable");
        Assert.Equal(1, GameModeMatch3.Instance!.levelIndex);
        Assert.Empty(run.Errors);
        figures[^1] += $", playable {toPlay} frames later";
    }

    // What the boot scene builds for the whole run: every one must outlive the title scene's load.
    private static readonly string[] KeptForTheRun =
    {
        "ApplicationRuntime", "LoadingManager", "PopupManager", "RemoteConfigHolders", "ProgressionHandler", "IAPManager",
        "AnalyticsManager", "BalanceVersionAnalyticsManager", "VossarkHandler", "CrashlyticsHandler", "SoundManager", "TimeSync",
        "AddressableReferenceManager", "InternetTester", "RemoteConfigHandler",
    };

    private static void AssertKeptAcrossLoads(GameDriver driver)
    {
        var kept = driver.World.Scenes.Persistent.Roots.Select(r => r.Name.Replace("(Clone)", "", StringComparison.Ordinal)).ToHashSet();
        var lost = KeptForTheRun.Where(name => !kept.Contains(name)).ToList();
        Assert.True(lost.Count == 0, "Not kept for the run: " + string.Join(", ", lost));
        Assert.NotNull(TimeSync.Instance);
        Assert.NotNull(AddressableReferenceManager.Instance);
    }

    private static string Shot(GameDriver driver, string name)
    {
        var path = Path.Combine(driver.DataDir, name + ".png");
        driver.Screenshot(path);
        if (Environment.GetEnvironmentVariable("MOSSGROVE_KEEP_SHOTS") is { Length: > 0 } keep)
            File.Copy(path, Path.Combine(keep, name + ".png"), overwrite: true);
        return path;
    }

    /// <summary>A picture, not a flat fill: many colours across the surface.</summary>
    internal static void AssertIllustrated(string path, string what)
    {
        using var bitmap = SKBitmap.Decode(path);
        Assert.Equal((Screen.Width, Screen.Height), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < bitmap.Height; y += 32)
        {
            for (var x = 0; x < bitmap.Width; x += 32)
                colours.Add(bitmap.GetPixel(x, y));
        }
        Assert.True(colours.Count > 40, $"{what} looks plain: {colours.Count} colours");
    }
}
