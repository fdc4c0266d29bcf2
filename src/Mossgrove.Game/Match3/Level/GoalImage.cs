namespace Mossgrove.Match3;

/// <summary>The pictures of one goal type, one per colour.</summary>
public sealed class GoalImage
{
    public GoalsManager.GoalType _goalType;
    public List<PieceTypeSpritePair> _coloredSprites = new();
}
