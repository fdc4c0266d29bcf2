namespace Mossgrove.Engine;

/// <summary>
/// The name the program goes by on this system: its data folder, the ring of keys that seals its secrets, and the
/// line shown when a second copy starts. The host sets it before it opens any storage.
/// </summary>
public static class AppIdentity
{
    public static string Name { get; set; } = "Game";

    /// <summary>The stem of the files the app keeps beside its data: its lock and its log.</summary>
    public static string FileStem => Name.ToLowerInvariant();
}
