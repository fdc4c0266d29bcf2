using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>The effects of firing powerups that the factory places: each plays at once and removes itself.</summary>
public static class PowerupEffects
{
    private static readonly string[] Confetti =
        { "effects/confetti_blue", "effects/confetti_green", "effects/confetti_yellow", "effects/confetti_red", "effects/confetti_purple" };

    /// <summary>Where a helicopter lands its blow: a flash, a ring and a puff of smoke.</summary>
    public static Template<MatchEffect> HelicopterExplosion { get; } = new("HelicopterExplosion", (node, effect) =>
    {
        effect.PlayOnStart = true;
        EffectParts.Flash(node, "Flash", "effects/star_burst", 0.4f, 1.9f, 0.3f, 1, spin: 60);
        EffectParts.Flash(node, "Ring", "effects/ring", 0.3f, 2.2f, 0.35f, 0.9f);
        Smoke(node, 6);
    });

    /// <summary>A helicopter that hits nothing crash-lands in smoke.</summary>
    public static Template<MatchEffect> HelicopterCrash { get; } = new("HelicopterCrash", (node, effect) =>
    {
        effect.PlayOnStart = true;
        EffectParts.Flash(node, "Ring", "effects/ring", 0.3f, 1.4f, 0.3f, 0.7f);
        Smoke(node, 5);
    });

    /// <summary>A disco ball goes off in confetti of all five colours.</summary>
    public static Template<MatchEffect> DiscoExplosion { get; } = new("DiscoExplosion", (node, effect) =>
    {
        effect.PlayOnStart = true;
        EffectParts.Flash(node, "Flash", "effects/star_burst", 0.5f, 2.6f, 0.4f, 1, spin: 120);
        EffectParts.Flash(node, "Glow", "effects/glow_soft", 0.8f, 3f, 0.45f, 0.9f);
        foreach (var sprite in Confetti)
        {
            var confetti = EffectParts.Burst(node, sprite, sprite, 5, lifetime: new FloatRange(0.6f, 0.9f),
                speed: new FloatRange(4, 8), size: new FloatRange(0.2f, 0.32f));
            confetti.Gravity = 9;
            confetti.Spin = new FloatRange(-720, 720);
            confetti.StartRotation = new FloatRange(0, 360);
        }
    });

    /// <summary>The shimmer round a powerup that touches another: it loops until the piece turns it off.</summary>
    public static Template<ParticleEmitter> PowerupGlow { get; } = new("PowerupGlow", (node, glow) =>
    {
        glow.Sprite = BoardArt.Get("effects/sparkle");
        glow.SortingLayerName = EffectParts.Layer;
        glow.Looping = true;
        glow.Duration = 1;
        glow.RateOverTime = 7;
        glow.EmitRadius = 0.45f;
        glow.Lifetime = new FloatRange(0.5f, 0.8f);
        glow.StartSpeed = new FloatRange(0.1f, 0.4f);
        glow.StartSize = new FloatRange(0.12f, 0.26f);
        glow.StartColour = Palette.Glow;
        glow.AlphaOverLifetime = new Curve(new Keyframe(0, 0), new Keyframe(0.3f, 1), new Keyframe(1, 0));
        glow.SimulationSpace = SimulationSpace.Local;
    });

    private static void Smoke(SceneNode node, int puffs)
    {
        var smoke = EffectParts.Burst(node, "Smoke", "effects/smoke_puff", puffs, lifetime: new FloatRange(0.45f, 0.7f),
            speed: new FloatRange(0.8f, 2f), size: new FloatRange(0.4f, 0.7f));
        smoke.SizeOverLifetime = new Curve(new Keyframe(0, 0.6f), new Keyframe(1, 1.4f));
        smoke.Gravity = -1.5f;
    }
}
