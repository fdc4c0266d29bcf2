namespace Mossgrove.Match3;

/// <summary>A board cell named in a level file.</summary>
public sealed class TilePosition
{
    public int PositionX;
    public int PositionY;
}
