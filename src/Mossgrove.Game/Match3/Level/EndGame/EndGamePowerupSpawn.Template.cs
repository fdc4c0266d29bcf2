/*
 * Dresses the flying spawn's node with a star sprite and a looping sparkle emitter, and sets its
 * speed. The emitter goes to the spawn so that its arrival code can stop it.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class EndGamePowerupSpawn
{
    /// <summary>A bright star with a trail of gold sparkles.</summary>
    public static Template<EndGamePowerupSpawn> Template { get; } = new("EndGamePowerupSpawn", (node, spawn) =>
    {
        // Replaces the field's default of 10 units per second.
        spawn._flySpeed = 14;
        var star = node.Sprite("effects/star_burst", PowerupFx.Layer, 9, "Star");
        star.Node.LocalScale = new Point3(0.7f, 0.7f, 1);
        var trail = node.AddComponent<ParticleEmitter>();
        trail.Sprite = BoardArt.Get("effects/sparkle");
        trail.SortingLayerName = PowerupFx.Layer;
        // One below the star's 9 on the same layer, so the sparkles draw behind it.
        trail.SortingOrder = 8;
        trail.Looping = true;
        trail.RateOverTime = 60;
        trail.EmitRadius = 0.15f;
        trail.Lifetime = new FloatRange(0.25f, 0.45f);
        trail.StartSpeed = new FloatRange(0.2f, 0.8f);
        trail.StartSize = new FloatRange(0.18f, 0.32f);
        trail.StartColour = Rgba.White;
        trail.StartColourB = PowerupFx.Gold;
        trail.AlphaOverLifetime = Curve.Smooth((0, 1), (1, 0));
        spawn._particles = trail;
    });
}
