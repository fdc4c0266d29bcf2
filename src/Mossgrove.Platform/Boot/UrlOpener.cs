using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>Something that can show an address to the player (a browser, a store page).</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}

/// <summary>
/// The one way the game opens an address: only absolute https (or http on loopback) is passed on, never
/// through a shell. The local form, the default, only records the request; the desktop host sets its own.
/// </summary>
public static class UrlOpener
{
    private static IUrlOpener? _current;

    static UrlOpener() => Statics.Register(() => _current = null);

    public static IUrlOpener Current
    {
        get => _current ??= new LocalUrlOpener(LocalRecords.Open("opened-addresses.jsonl"));
        set => _current = value;
    }

    /// <summary>False, with a warning, for an address that is not allowed; the opener's own failure is logged.</summary>
    public static bool Open(string? address)
    {
        if (address is null || !SafeAddress.IsAllowed(address))
        {
            Log.Warning("[UrlOpener] Refused to open an address that is not absolute https");
            return false;
        }
        try
        {
            Current.Open(new Uri(address, UriKind.Absolute));
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"[UrlOpener] The address could not be opened: {e.Message}");
            return false;
        }
    }
}

/// <summary>Records each request instead of opening it.</summary>
public sealed class LocalUrlOpener(JsonLinesFile record) : LocalService(record), IUrlOpener
{
    private readonly List<Uri> _opened = new();

    public IReadOnlyList<Uri> Opened => _opened;

    public void Open(Uri address)
    {
        ThrowIfFailing();
        _opened.Add(address);
        Record.Append("open", new Dictionary<string, object?> { ["address"] = address.GetLeftPart(UriPartial.Path) });
    }
}
