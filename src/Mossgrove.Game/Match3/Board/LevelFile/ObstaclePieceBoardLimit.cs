namespace Mossgrove.Match3;

/// <summary>A per-type cap on obstacle pieces on the board.</summary>
public sealed class ObstaclePieceBoardLimit
{
    public string PieceType = "";
    public int BoardLimit = 1000;
    public int ColumnSpecifiedBoardLimit = 1000;
    public bool UseBoardLimitAsMaster;

    public PieceType GetPieceType() => LevelConfigFile.GetPieceType(PieceType);
}
