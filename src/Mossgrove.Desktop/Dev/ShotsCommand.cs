using System.Diagnostics;

namespace Mossgrove.Desktop;

/// <summary>
/// Photographs each known screen: one run of the game per screen, each on a fresh data folder, so that no shot
/// depends on what an earlier one left behind.
/// </summary>
public static class ShotsCommand
{
    public static int Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: dev shots DIR [game options]");
            return 64;
        }
        var dir = Path.GetFullPath(args[0]);
        Directory.CreateDirectory(dir);
        var failed = 0;
        foreach (var screen in ShotScreens.All)
        {
            var data = Directory.CreateTempSubdirectory("mossgrove-shot-");
            try
            {
                var path = Path.Combine(dir, screen.Name + ".png");
                var code = RunSelf(args[1..].Concat(new[]
                {
                    "--screen", screen.Name, "--frames", screen.Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "--screenshot", path, "--data-dir", data.FullName,
                }));
                Console.Out.WriteLine(code == 0 && File.Exists(path) ? $"shot {path}" : $"FAILED {screen.Name} (exit {code})");
                if (code != 0 || !File.Exists(path))
                    failed++;
            }
            finally
            {
                data.Delete(recursive: true);
            }
        }
        return failed == 0 ? 0 : 1;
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
