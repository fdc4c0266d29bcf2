namespace Mossgrove.Engine;

/// <summary>The named sorting layers, back to front. Unknown names sort with Default.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    // "GameElementMiddle" is the board's piece level, where a piece lifted for a drop-in returns; "ParticlesTop"
    // draws above every board effect yet under the interface, for what is dropped onto the board.
    private static readonly string[] Names =
    {
        "Background", Default, "Board", "Tiles", "Obstacles", "Pieces", "GameElementMiddle", "Effects", "ParticlesTop",
        "Foreground", "UI", "Overlay",
    };

    public static IReadOnlyList<string> All => Names;

    public static int IndexOf(string name)
    {
        var index = Array.IndexOf(Names, name);
        return index >= 0 ? index : Array.IndexOf(Names, Default);
    }
}
