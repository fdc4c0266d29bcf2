namespace Mossgrove.Match3;

/// <summary>A piece the level places on a given cell at the start.</summary>
public sealed class SpecifiedPiecePosition : PieceStringInfo
{
    public int PositionX;
    public int PositionY;
}
