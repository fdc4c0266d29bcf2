using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>
/// The system's deep-link report: the address that started the app (the host takes it from the command line)
/// and each later activation by an address.
/// </summary>
public static class DeepLinks
{
    static DeepLinks() => Statics.Register(() =>
    {
        StartUrl = "";
        Activated = null;
    });

    public static string StartUrl { get; set; } = "";

    public static event Action<string>? Activated;

    public static void Raise(string url) => Activated?.Invoke(url);
}
