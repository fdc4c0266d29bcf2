/*
 * Supplies the templates and tuning values that PowerupsFactory reads from the current game mode's
 * settings on each request. A template set to null makes the request that needs it return null.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Match3GameSettings
{
    public Template<HorizontalRocket>? HorizontalRocketTemplate = HorizontalRocket.Template;
    public Template<VerticalRocket>? VerticalRocketTemplate = VerticalRocket.Template;
    public Template<Bomb>? BombTemplate = Bomb.Template;
    public Template<DoubleBomb>? DoubleBombTemplate = DoubleBomb.Template;
    public Template<Helicopter>? HelicopterTemplate = Helicopter.Template;
    public Template<DiscoBall>? DiscoBallTemplate = DiscoBall.Template;
    public Template<DiscoBall>? SuperDiscoBallTemplate = DiscoBall.SuperTemplate;
    public Template<DiscoBomb>? DiscoBombTemplate = DiscoBomb.Template;
    public Template<SuperDiscoBomb>? SuperDiscoBombTemplate = SuperDiscoBomb.Template;
    public Template<RocketBomb>? RocketBombTemplate = RocketBomb.Template;

    /// <summary>Rings of cells a bomb clears around its own.</summary>
    public int BombRadius = 2;

    /// <summary>
    /// Replaces BombRadius when a bomb is requested with isBigBomb; a bomb converted by a disco
    /// ball takes BombRadius regardless.
    /// </summary>
    public int BigBombRadius = 3;

    public bool RotateHelicopter = true;
}
