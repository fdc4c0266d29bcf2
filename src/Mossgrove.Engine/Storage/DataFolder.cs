namespace Mossgrove.Engine;

/// <summary>Where the program keeps its data: the user's usual data folder for the system, or the one named on the command line.</summary>
public static class DataFolder
{
    public const string Option = "--data-dir";

    /// <summary>The folder given by "--data-dir DIR" or "--data-dir=DIR", or null. A missing value is an error.</summary>
    public static string? FromArguments(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg.StartsWith(Option + "=", StringComparison.Ordinal))
                return NonEmpty(arg[(Option.Length + 1)..]);
            if (arg == Option)
                return i + 1 < args.Count ? NonEmpty(args[i + 1]) : throw new ArgumentException($"{Option} needs a folder");
        }
        return null;
    }

    private static string NonEmpty(string value) =>
        value.Length > 0 ? value : throw new ArgumentException($"{Option} needs a folder");

    /// <summary>The user's usual data folder for this program (<see cref="AppIdentity.Name"/>) on this system.</summary>
    public static string Default()
    {
        var name = AppIdentity.Name;
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), name);
        var home = Environment.GetEnvironmentVariable("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", name);
        // Relative values are invalid by the base-directory rules and are ignored.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, name);
    }

    /// <summary>The folder to use for these arguments, created (owner-only on Unix) if it is missing.</summary>
    public static string Resolve(IReadOnlyList<string> args)
    {
        var folder = Path.GetFullPath(FromArguments(args) ?? Default());
        Create(folder);
        return folder;
    }

    public static void Create(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
