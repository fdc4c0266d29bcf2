using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The shared hit origin of the rockets of one rocket-bomb combination: its cell, and whether one of its rockets
/// has hit an obstacle that blocks matching. Obstacles and pieces count the combination's hits against it.
/// </summary>
public sealed class HitterInfo
{
    public HitterInfo(CellPos origin) => Origin = origin;

    public CellPos Origin { get; }

    public bool HitObstacleBlocksMatching { get; set; }
}
