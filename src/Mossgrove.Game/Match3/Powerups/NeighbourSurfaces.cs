using Mossgrove.Engine;

namespace Mossgrove.Match3;

// Calls that the firing powerups make into the level flow and the obstacle rules. Each answers what is true while
// those rules do not run: no goal is known to remain, no collectable count is known.

public sealed partial class Piece
{
    /// <summary>A horizontal or a vertical rocket with equal chance.</summary>
    public static PieceType GetRandomRocket() =>
        Chance.Rules.Range(0, 2) == 0 ? PieceType.ROCKET_HORIZONTAL : PieceType.ROCKET_VERTICAL;
}

public partial class MatchEffectsFactory
{
    /// <summary>A disco ball bursts in its colour.</summary>
    public virtual void CreateDiscoExplosionEffect(Point3 position, PieceType colour)
    {
        PowerupFx.Blast(position, 1.4f, PowerupFx.ColourOf(colour));
        PowerupFx.Burst(position, PowerupFx.ConfettiOf(colour), 18, new FloatRange(3, 7), new FloatRange(0.2f, 0.32f), Rgba.White, 0.8f, gravity: 5);
    }
}
