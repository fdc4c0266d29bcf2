/*
 * Remembers the tile under the finger at the start and, at each check, compares its board position
 * with the tile there now.
 */
namespace Mossgrove.Match3;

/// <summary>A swipe is the finger crossing into another tile; a diagonal crossing counts as horizontal.</summary>
public sealed class TileSwitchMatch3Swiping : Match3Swiping
{
    private Tile? _startTile;

    public override void StartSwiping() => _startTile = GetTileUnderMouse.Run();

    public override Directions CheckForSwipe()
    {
        if (_startTile == null)
            return Directions.NONE;
        var current = GetTileUnderMouse.Run();
        if (current == null || current == _startTile)
            return Directions.NONE;
        // X is tested first: from (3, 4) to (4, 5) gives dx 1, dy 1 and so RIGHT; dy matters only
        // when dx is 0.
        var dx = current.BoardPos.X - _startTile.BoardPos.X;
        var dy = current.BoardPos.Y - _startTile.BoardPos.Y;
        if (dx > 0)
            return Directions.RIGHT;
        if (dx < 0)
            return Directions.LEFT;
        return dy >= 1 ? Directions.UP : Directions.DOWN;
    }

    public override void StopSwiping()
    {
    }
}
