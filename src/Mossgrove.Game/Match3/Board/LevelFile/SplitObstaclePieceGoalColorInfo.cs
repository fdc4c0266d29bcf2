namespace Mossgrove.Match3;

/// <summary>One colour's share of a goal whose colour is a disco colour.</summary>
public sealed class SplitObstaclePieceGoalColorInfo
{
    public string SplitColorType = "";
    public int SplitThreshold;
}
