using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Match3GameSettings
{
    public Template<HorizontalRocket>? HorizontalRocketMould;
    public Template<VerticalRocket>? VerticalRocketMould;
    public Template<Bomb>? BombMould;
    public Template<DoubleBomb>? DoubleBombMould;
    public Template<Helicopter>? HelicopterMould;
    public Template<DiscoBall>? DiscoBallMould;
    public Template<DiscoBall>? SuperDiscoBallMould;
    public Template<DiscoBomb>? DiscoBombMould;
    public Template<SuperDiscoBomb>? SuperDiscoBombMould;
    public Template<RocketBomb>? RocketBombMould;

    /// <summary>Rings of cells a bomb clears around its own.</summary>
    public int BombRadius = 2;

    public int BigBombRadius = 3;

    public bool RotateHelicopter = true;
}
