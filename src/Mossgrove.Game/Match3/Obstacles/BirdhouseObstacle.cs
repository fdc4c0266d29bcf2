namespace Mossgrove.Match3;

/// <summary>Releases ducks when cleared. The board package needs only how many; the obstacle package owns the rules.</summary>
public abstract partial class BirdhouseObstacle : Obstacle
{
    public const int NUM_BIRDS_TO_SPAWN = 3;
}
