using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Match3GameSettings
{
    public Template<HorizontalRocket>? HorizontalRocketMould = HorizontalRocket.Template;
    public Template<VerticalRocket>? VerticalRocketMould = VerticalRocket.Template;
    public Template<Bomb>? BombMould = Bomb.Template;
    public Template<DoubleBomb>? DoubleBombMould = DoubleBomb.Template;
    public Template<Helicopter>? HelicopterMould = Helicopter.Template;
    public Template<DiscoBall>? DiscoBallMould = DiscoBall.Template;
    public Template<DiscoBall>? SuperDiscoBallMould = DiscoBall.SuperTemplate;
    public Template<DiscoBomb>? DiscoBombMould = DiscoBomb.Template;
    public Template<SuperDiscoBomb>? SuperDiscoBombMould = SuperDiscoBomb.Template;
    public Template<RocketBomb>? RocketBombMould = RocketBomb.Template;

    /// <summary>Rings of cells a bomb clears around its own.</summary>
    public int BombRadius = 2;

    public int BigBombRadius = 3;

    public bool RotateHelicopter = true;
}
