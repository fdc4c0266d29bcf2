namespace Mossgrove.Engine;

/// <summary>
/// The name the program goes by on this system: its data folder, the ring of keys that seals its secrets, and the
/// line shown when a second copy starts. The host sets it before it opens any storage.
/// </summary>
public static class AppIdentity
{
    public static string Name { get; set; } = "Game";
}
