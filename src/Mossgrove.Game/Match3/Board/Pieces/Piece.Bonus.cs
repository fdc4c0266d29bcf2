using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Piece
{
    /// <summary>
    /// Turns this basic piece into a bonus powerup in place: counted as matched, retyped, then the win-streak
    /// landing or the booster drop (staggered by <paramref name="indexer"/>) plays.
    /// </summary>
    public void SetPieceFromBonus(PieceType powerupType, object? source, int indexer)
    {
        NotifyMatched();
        SetPieceType(powerupType);
        var controller = PowerupFormAnimationController;
        if (controller != null)
        {
            if (source is Mossgrove.Progression.WinStreakManager)
                controller.AnimateWinStreakSpawn();
            else if (source is BoostManager && _currentVariant != null)
                controller.AnimateBoosterSpawn(_currentVariant.Node.GetComponentsInChildren<SpriteRenderer>(true).ToList(), indexer);
        }
        ClearNotifyMatchedFlag();
    }

    /// <summary>Whether the tile holds a piece that a bonus may replace: a plain, usable colour piece not held by an obstacle.</summary>
    public static bool HoldsBasicPiece(Tile? tile) =>
        tile != null && tile.Piece is { } piece && piece != null && IsColorPiece(piece.GetPieceType()) && piece.IsInteractable()
        && !tile.ObstacleBlocksMatching();
}
