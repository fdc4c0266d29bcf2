using System.Globalization;

namespace Mossgrove.Desktop;

/// <summary>The command line of the game program.</summary>
public sealed record HostOptions
{
    public string? DataDir { get; init; }
    public int Seed { get; init; } = 1;
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>A PNG of the 1080 x 1920 surface, written after <see cref="Frames"/> frames.</summary>
    public string? Screenshot { get; init; }

    /// <summary>A PNG of the whole window, bars included, written with <see cref="Screenshot"/>.</summary>
    public string? WindowScreenshot { get; init; }

    /// <summary>Frames to run before ending; null runs until the player quits.</summary>
    public int? Frames { get; init; }

    public bool Headless { get; init; }

    /// <summary>Switches the developer tools on for this run (the settings file can too).</summary>
    public bool DevTools { get; init; }

    /// <summary>A folder for a PNG of the window at each frame of the film the screen's route rolls (see <see cref="FilmRoll"/>).</summary>
    public string? Film { get; init; }

    /// <summary>A screen to reach after boot, for screenshots (see <see cref="ShotScreens"/>).</summary>
    public string? Screen { get; init; }

    /// <summary>The link the game was started with, as the system hands a registered link to its program.</summary>
    public string? Link { get; init; }

    public const string Usage =
        "usage: Mossgrove [--data-dir DIR] [--seed N] [--window WxH] [--headless] [--frames N]\n" +
        "                 [--screenshot PATH] [--window-screenshot PATH] [--screen NAME] [--link URL]\n" +
        "                 [--film DIR] [--dev-tools]\n" +
        "       Mossgrove dev COMMAND [ARGS]";

    /// <summary>Reads the options; throws <see cref="FormatException"/> with a message fit for the player.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{name} needs a value");
            options = name switch
            {
                "--data-dir" => options with { DataDir = Value() },
                "--seed" => options with { Seed = Int(name, Value()) },
                "--window" => options with { WindowSize = Size(Value()) },
                "--screenshot" => options with { Screenshot = Value() },
                "--window-screenshot" => options with { WindowScreenshot = Value() },
                "--frames" => options with { Frames = Positive(name, Value()) },
                "--headless" => options with { Headless = true },
                "--screen" => options with { Screen = Value() },
                "--link" => options with { Link = Value() },
                "--film" => options with { Film = Value() },
                Mossgrove.Debug.DeveloperTools.OPTION => options with { DevTools = true },
                _ => throw new FormatException($"Unknown option {name}"),
            };
        }
        if ((options.Screenshot ?? options.WindowScreenshot ?? options.Film) is not null && options.Headless)
            throw new FormatException("--screenshot needs a window; leave out --headless");
        // A screen's picture is taken once its route has had the frames it needs, as `dev shots` takes it.
        if ((options.Screenshot ?? options.WindowScreenshot) is not null && options.Frames is null)
            options = options with { Frames = options.Screen is { } screen && ShotScreens.Find(screen) is { } shot ? shot.Frames : 60 };
        return options;
    }

    private static int Int(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n : throw new FormatException($"{name} needs a whole number, not \"{text}\"");

    private static int Positive(string name, string text)
    {
        var n = Int(name, text);
        return n > 0 ? n : throw new FormatException($"{name} needs a number above 0");
    }

    private static (int, int) Size(string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= 64 && h >= 64 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new FormatException($"--window needs WIDTHxHEIGHT (64 to 16384 each), not \"{text}\"");
    }
}
