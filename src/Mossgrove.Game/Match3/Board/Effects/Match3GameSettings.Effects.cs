using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class Match3GameSettings
{
    public Template<NormalMatchEffect>? NormalMatchEffectMould = NormalMatchEffect.Template;
    public Template<PowerupFormMatchEffect>? PowerupMatchEffectMould = PowerupFormMatchEffect.Template;
    public Template<MatchEffect>? HelicopterExplosionEffectMould = PowerupEffects.HelicopterExplosion;
    public Template<MatchEffect>? HelicopterCrashEffectMould = PowerupEffects.HelicopterCrash;
    public Template<MatchEffect>? DiscoExplosionEffectMould = PowerupEffects.DiscoExplosion;
    public Template<ParticleEmitter>? PowerupGlowEffectMould = PowerupEffects.PowerupGlow;

    /// <summary>The level's fixed background picture, shown when the generated one is not used.</summary>
    public Texture? RenderTextureBackground;
}
