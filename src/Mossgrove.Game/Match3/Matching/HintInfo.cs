namespace Mossgrove.Match3;

/// <summary>One move to point the player to.</summary>
public sealed class HintInfo
{
    /// <summary>For a match: the fixed cells of the pattern, then the moving tile, then the swap tile.</summary>
    public List<Tile> Tiles = new();
    public Tile? MatchingTile;
    public Tile? SwapTile;
    public bool ContainsDisco;
    public Match.MatchType MatchType;
    public Match3HintManager.HintCategories HintCategory;
}
