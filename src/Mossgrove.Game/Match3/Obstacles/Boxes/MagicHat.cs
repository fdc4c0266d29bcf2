namespace Mossgrove.Match3;

/// <summary>Whether a magic hat stands on the board, which brings purple gems into play.</summary>
public static class MagicHat
{
    public static bool IsOnBoard() =>
        Board.Instance is { } board && board.GetAllTiles().Exists(t => t.GetObstacle(ObstacleType.MAGICHAT) != null);
}
