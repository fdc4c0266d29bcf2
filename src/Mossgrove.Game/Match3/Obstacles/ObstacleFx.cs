using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The hit and break flourishes of the floor and coating kinds: a spray of the kind's own shards with a puff.
/// They live on the board's effect layer like the powerups' and never hold the board from rest.
/// </summary>
public static class ObstacleFx
{
    /// <summary>An effect played at an obstacle's place; the kinds keep these as their effect templates.</summary>
    public delegate void Effect(Point2 worldPos);

    public static Effect Shards(string sprite, int count, float power, Rgba tint, bool puff = false, float gravity = -14) => pos =>
    {
        PowerupFx.Burst(pos, sprite, count, new FloatRange(2.5f * power, 5f * power), new FloatRange(0.25f, 0.45f), tint,
            0.55f, gravity);
        if (puff)
            PowerupFx.Burst(pos, "effects/smoke_puff", 4, new FloatRange(0.6f, 1.4f), new FloatRange(0.35f, 0.6f),
                new Rgba(1, 1, 1, 0.7f), 0.5f);
    };
}
