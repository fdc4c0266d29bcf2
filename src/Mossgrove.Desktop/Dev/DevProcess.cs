using System.Diagnostics;

namespace Mossgrove.Desktop;

/// <summary>
/// Starting this program again as a child running one developer command, its standard output read by the parent.
/// From the game's own executable the child is the same executable; from anywhere else (the dotnet host, a test
/// runner) it is the game's assembly under the dotnet host.
/// </summary>
internal static class DevProcess
{
    public static ProcessStartInfo Info(params string[] devArguments)
    {
        var self = Environment.ProcessPath!;
        var game = typeof(DevProcess).Assembly.Location;
        var ownExecutable = Path.GetFileNameWithoutExtension(self) == Path.GetFileNameWithoutExtension(game);
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } configured ? configured
            : Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
        var info = new ProcessStartInfo(ownExecutable ? self : host) { RedirectStandardOutput = true, UseShellExecute = false };
        if (!ownExecutable)
            info.ArgumentList.Add(game);
        info.ArgumentList.Add("dev");
        foreach (var a in devArguments)
            info.ArgumentList.Add(a);
        return info;
    }
}
