using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>The game's sorting layers, back to front.</summary>
public static class GameSortingLayers
{
    // "GameElementMiddle" is the board's piece level, where a piece lifted for a drop-in returns; "ParticlesTop"
    // draws above every board effect yet under the interface, for what is dropped onto the board.
    public static readonly IReadOnlyList<string> BackToFront = new[]
    {
        "Background", SortingLayers.Default, "Board", "Tiles", "Obstacles", "Pieces", "GameElementMiddle", "Effects",
        "ParticlesTop", "Foreground", SortingLayers.Interface, "Overlay",
    };
}
