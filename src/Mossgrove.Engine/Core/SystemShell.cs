namespace Mossgrove.Engine;

/// <summary>What the operating system offers beyond the window: its clipboard, and a browser for web addresses.</summary>
public interface ISystemShell
{
    string Clipboard { get; set; }

    /// <summary>Hands an already checked address to the system's opener, never through a shell; false when none ran.</summary>
    bool Launch(Uri address);
}

/// <summary>
/// The game's way to the system shell. Without a host (tests, headless runs) the clipboard lives in memory and
/// addresses are only logged, so a game that copies or opens a link behaves the same either way.
/// </summary>
public static class SystemShell
{
    private static readonly string[] Schemes = { Uri.UriSchemeHttps, Uri.UriSchemeHttp, Uri.UriSchemeMailto };

    static SystemShell() => Statics.Register(() => Current = new MemoryShell());

    /// <summary>Set by the host once, before boot.</summary>
    public static ISystemShell Current { get; set; } = new MemoryShell();

    /// <summary>Reads as the empty text when the clipboard holds no text; null writes the empty text.</summary>
    public static string Clipboard
    {
        get => Current.Clipboard;
        set => Current.Clipboard = value ?? "";
    }

    /// <summary>
    /// Opens a web address in the player's browser. Only absolute http, https and mailto addresses are opened, so
    /// authored or downloaded text can never start a program or reach a local file. False when it was not opened.
    /// </summary>
    public static bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri) || Array.IndexOf(Schemes, uri.Scheme) < 0)
        {
            Log.Warning($"Not opening \"{address}\": only web and mail addresses are opened");
            return false;
        }
        try
        {
            return Current.Launch(uri);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // No opener on this desktop (no browser set up): the caller shows the address instead.
            Log.Warning($"Shell: no program could open {uri}: {e.Message}");
            return false;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Opening {uri}");
            return false;
        }
    }

    /// <summary>The shell of a game with no desktop around it.</summary>
    public sealed class MemoryShell : ISystemShell
    {
        public string Clipboard { get; set; } = "";

        /// <summary>The addresses asked for, oldest first.</summary>
        public List<Uri> Opened { get; } = new();

        public bool Launch(Uri address)
        {
            Opened.Add(address);
            Log.Info($"Shell: would open {address}");
            return true;
        }
    }
}
