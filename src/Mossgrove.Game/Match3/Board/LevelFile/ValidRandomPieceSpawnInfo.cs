namespace Mossgrove.Match3;

/// <summary>Start states allowed for randomly spawned pieces of one type and colour.</summary>
public sealed class ValidRandomPieceSpawnInfo
{
    public string PieceType = "";
    public string ColorType = "";
    public List<int> StartStates = new();
}
