using Mossgrove.Game.Tests.Desktop;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The real program in a real window, first and second launch on one data folder: it exits cleanly, its log
/// shows the boot reaching the first level, it logs no error, and the last frame is a picture.
/// </summary>
public sealed class WindowLaunchScenario
{
    // About eight seconds of frames: the first launch also renders and caches the art and sounds.
    private const int Frames = 480;

    [WindowFact]
    public void The_game_boots_to_the_first_level_in_a_window_first_and_second_launch()
    {
        using var dir = new TempDir();
        var log = Path.Combine(dir.Path, "logs", "mossgrove.log");
        var read = 0;
        foreach (var launch in new[] { "first", "second" })
        {
            var shot = dir.File(launch + ".png");
            var result = GameProcess.Run(new[]
            {
                "--data-dir", dir.Path, "--window", "540x960", "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--screenshot", shot,
            }, timeoutSeconds: 120);
            Assert.True(result.ExitCode == 0, $"{launch} launch: exit {result.ExitCode}: {result.Errors}");

            // This launch's part of the log (the file is shared by the launches of one folder).
            var text = ReadShared(log);
            var lines = text[read..].Split('\n');
            read = text.Length;
            var errors = lines.Where(l => l.Length > 24 && l[24] == 'E').ToList();
            Assert.True(errors.Count == 0, $"{launch} launch logged errors:\n{string.Join("\n", errors)}");
            foreach (var reached in new[] { "ATT Done, Loading initial scene", "Booting", "LOAD SCENE: TitleScene", "ACTIVE SCENE: Match3" })
                Assert.True(lines.Any(l => l.Contains(reached, StringComparison.Ordinal)), $"{launch} launch: the log never shows \"{reached}\"");
            Assert.Contains(lines, l => l.Contains("Host: the game quit", StringComparison.Ordinal));
            if (Environment.GetEnvironmentVariable("MOSSGROVE_KEEP_SHOTS") is { Length: > 0 } keep)
                File.Copy(shot, Path.Combine(keep, $"window-{launch}.png"), overwrite: true);
            LaunchScenarios.AssertIllustrated(shot, $"the {launch} launch's last frame");
        }
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }
}
