/*
 * Builds the confetti emitter that Install hands to the SceneTaskManager, whose
 * PlayNextAreaFanfare plays it after a scene swap.
 */
using Mossgrove.Engine;

namespace Mossgrove.Progression;

public static partial class RenovationMenu
{
    /// <summary>Confetti over the area picture when a new area has loaded.</summary>
    private static ParticleEmitter UnlockConfetti()
    {
        var node = new SceneNode("NextAreaUnlockParticles") { LocalPosition = AreaScene.Origin + new Point3(0, 6), Layer = AreaScene.AreaEffectsLayer };
        var emitter = node.AddComponent<ParticleEmitter>();
        // Install makes the emitter along with the menu, long before there is anything to
        // celebrate, so it must wait for Play.
        emitter.PlayOnEnable = false;
        // ToList does the five sprite lookups once, here.
        emitter.SheetSprites = new[] { "red", "yellow", "blue", "green", "purple" }.Select(c => Art.Get("effects/confetti_" + c)).ToList();
        emitter.Duration = 0.3f;
        emitter.Bursts.Add(new ParticleBurst(0, 90));
        emitter.Lifetime = new FloatRange(1.6f, 2.6f);
        emitter.StartSpeed = new FloatRange(6, 14);
        emitter.ConeAngle = 120;
        emitter.Gravity = 6;
        emitter.Drag = 1.2f;
        emitter.StartSize = new FloatRange(0.5f, 0.9f);
        emitter.Spin = new FloatRange(-360, 360);
        emitter.SortingOrder = 2000;
        return emitter;
    }
}
