/*
 * Builds the children that a MatchEffect is made of: a single tweened picture or a one-off
 * particle burst. Both are returned inactive, so a template can still adjust them;
 * MatchEffect.Play switches them on. Each destroys its own node at the end, which is how the
 * parent's child count falls to zero and the parent goes too.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The building blocks of the board's effects, each a child that removes itself when done.</summary>
internal static class EffectParts
{
    public const string Layer = "Effects";

    public static SpriteRenderer Flash(SceneNode parent, string name, string sprite, float from, float to, float seconds,
        float alpha = 1, float delay = 0, float spin = 0)
    {
        var renderer = parent.Sprite(sprite, Layer, 1, name);
        var flash = renderer.Node.Attach(new EffectFlash());
        flash.FromScale = from;
        flash.ToScale = to;
        flash.Seconds = seconds;
        flash.FromAlpha = alpha;
        flash.Delay = delay;
        flash.SpinDegrees = spin;
        renderer.Node.SetActive(false);
        return renderer;
    }

    public static ParticleEmitter Burst(SceneNode parent, string name, string sprite, int count, FloatRange lifetime,
        FloatRange speed, FloatRange size)
    {
        var node = new SceneNode(name, parent);
        var emitter = node.Attach(new ParticleEmitter());
        emitter.Sprite = BoardArt.Get(sprite);
        emitter.SortingLayerName = Layer;
        emitter.SortingOrder = 2;
        emitter.Bursts.Add(new ParticleBurst(0, count));
        emitter.Duration = 0.05f;
        emitter.Lifetime = lifetime;
        emitter.StartSpeed = speed;
        emitter.StartSize = size;
        emitter.Drag = 2;
        // Full alpha for the first 60% of a particle's life, then a fade to nothing: one that
        // lives 0.5 seconds starts to fade at 0.3.
        emitter.AlphaOverLifetime = new Curve(new Keyframe(0, 1), new Keyframe(0.6f, 1), new Keyframe(1, 0));
        emitter.SizeOverLifetime = new Curve(new Keyframe(0, 1), new Keyframe(1, 0.6f));
        // Without this the node would stay and the parent MatchEffect would never see itself
        // empty.
        emitter.DestroyWhenDone = true;
        node.SetActive(false);
        return emitter;
    }
}
