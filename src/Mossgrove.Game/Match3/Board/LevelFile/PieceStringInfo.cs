namespace Mossgrove.Match3;

/// <summary>One piece of a scripted column sequence, with its names as the level file writes them.</summary>
public class PieceStringInfo
{
    public string PieceType = "";
    public string ColorType = "";
    public int StartState;
    public List<string> ExtraDetails = new();

    public PieceType GetPieceType() => LevelConfigFile.GetPieceType(PieceType);

    public PieceType GetColorType() => LevelConfigFile.GetPieceType(ColorType);

    public PieceInfo ToPieceInfo() => new(GetPieceType(), GetColorType(), StartState, ExtraDetails);
}
