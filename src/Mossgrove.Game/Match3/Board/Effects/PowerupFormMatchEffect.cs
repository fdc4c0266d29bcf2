using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The flash of a newly formed powerup, drawn in its own sorting group above the pieces.</summary>
public sealed class PowerupFormMatchEffect : MatchEffect
{
    public SortingGroup sortingGroup = null!;

    public void Init(int sortingLayer) => sortingGroup.SortingOrder = sortingLayer;

    /// <summary>A star bursts and turns, a ring opens and sparkles spray out.</summary>
    public static Template<PowerupFormMatchEffect> Template { get; } = new("PowerupFormMatchEffect", (node, effect) =>
    {
        effect.sortingGroup = node.AddComponent<SortingGroup>();
        effect.sortingGroup.SortingLayerName = EffectParts.Layer;
        effect.sortingGroup.SortingOrder = 10;
        EffectParts.Flash(node, "Star", "effects/star_burst", 0.3f, 1.6f, 0.35f, 1, spin: 90);
        EffectParts.Flash(node, "Glow", "effects/glow_soft", 0.6f, 1.8f, 0.3f, 0.8f);
        EffectParts.Flash(node, "Ring", "effects/ring", 0.4f, 1.7f, 0.32f, 0.9f, delay: 0.04f);
        var sparkles = EffectParts.Burst(node, "Sparkles", "effects/sparkle", 10, lifetime: new FloatRange(0.3f, 0.5f),
            speed: new FloatRange(2.5f, 4.5f), size: new FloatRange(0.18f, 0.32f));
        sparkles.Spin = new FloatRange(-360, 360);
    });
}
