namespace Mossgrove.Desktop;

/// <summary>
/// Films the board: for each of <see cref="FilmScreens"/> a folder of PNGs, one per frame at 60 a second, taken from
/// a 540 x 960 window (or the size given by --window), each run on a fresh data folder.
/// </summary>
public static class FramesCommand
{
    public static int Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: dev frames DIR [game options]");
            return 64;
        }
        var dir = Path.GetFullPath(args[0]);
        var options = args[1..];
        if (!options.Contains("--window"))
            options = options.Concat(new[] { "--window", "540x960" }).ToArray();
        var failed = 0;
        foreach (var film in FilmScreens.All)
        {
            var folder = Path.Combine(dir, film.Name["film-".Length..]);
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            Directory.CreateDirectory(folder);
            var data = Directory.CreateTempSubdirectory("mossgrove-film-");
            try
            {
                var code = ShotsCommand.RunSelf(options.Concat(new[]
                {
                    "--screen", film.Name, "--frames", film.Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "--film", folder, "--data-dir", data.FullName,
                }));
                var frames = Directory.GetFiles(folder, "frame-*.png").Length;
                Console.Out.WriteLine(code == 0 && frames > 0 ? $"filmed {folder} ({frames} frames)" : $"FAILED {film.Name} (exit {code}, {frames} frames)");
                if (code != 0 || frames == 0)
                    failed++;
            }
            finally
            {
                data.Delete(recursive: true);
            }
        }
        return failed == 0 ? 0 : 1;
    }
}
