namespace Mossgrove.Desktop;

/// <summary>Where the game keeps the player's data: the user's usual data folder, or the one named on the command line.</summary>
public static class DataFolder
{
    public static string Default =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.Create), "Mossgrove");

    public static string Resolve(string? requested)
    {
        var path = Path.GetFullPath(string.IsNullOrWhiteSpace(requested) ? Default : requested);
        Directory.CreateDirectory(path);
        return path;
    }
}
