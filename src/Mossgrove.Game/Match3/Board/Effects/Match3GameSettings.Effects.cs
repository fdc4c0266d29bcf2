/*
 * Holds the effect templates that MatchEffectsFactory reads on each request; setting one to null
 * turns that effect off. The factory calls Play on the first two itself, while the helicopter and
 * disco templates set PlayOnStart, so a replacement must do likewise.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Match3GameSettings
{
    public Template<NormalMatchEffect>? NormalMatchEffectTemplate = NormalMatchEffect.Template;
    public Template<PowerupFormMatchEffect>? PowerupMatchEffectTemplate = PowerupFormMatchEffect.Template;
    public Template<MatchEffect>? HelicopterExplosionEffectTemplate = PowerupEffects.HelicopterExplosion;
    public Template<MatchEffect>? HelicopterCrashEffectTemplate = PowerupEffects.HelicopterCrash;
    public Template<MatchEffect>? DiscoExplosionEffectTemplate = PowerupEffects.DiscoExplosion;
    public Template<ParticleEmitter>? PowerupGlowEffectTemplate = PowerupEffects.PowerupGlow;

    /// <summary>The level's fixed background picture, shown when the generated one is not used.</summary>
    public Texture? RenderTextureBackground;
}
