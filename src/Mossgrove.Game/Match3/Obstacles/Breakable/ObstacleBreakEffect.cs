using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The burst an obstacle or special piece leaves when it breaks: a soft puff, a ring, its own shards tumbling
/// out under gravity and a few sparkles. The shards take the tint listed for the colour they are started with.
/// </summary>
public static class ObstacleBreakEffect
{
    private static readonly (PieceType Type, string Colour)[] Tints =
    {
        (PieceType.BLUE, "#8cc8ff"), (PieceType.GREEN, "#9be38f"), (PieceType.YELLOW, "#ffe27a"),
        (PieceType.RED, "#ff9a8c"), (PieceType.PURPLE, "#d3a6ff"),
    };

    /// <summary>A break burst of the given shard pictures; with <paramref name="tinted"/> the shards take the colour's tint.</summary>
    public static Template<PieceTypeParticleRecolorer> Make(string name, bool tinted, int count, params string[] shards) =>
        new(name, (node, effect) =>
        {
            EffectParts.Flash(node, "Puff", "effects/smoke_puff", 0.5f, 1.4f, 0.35f, 0.7f);
            EffectParts.Flash(node, "Ring", "effects/ring", 0.4f, 1.3f, 0.25f, 0.7f);
            var info = new PieceTypeParticleRecolorInfo();
            foreach (var shard in shards)
            {
                var burst = EffectParts.Burst(node, "Shards_" + shard, shard, Math.Max(1, count / shards.Length),
                    lifetime: new FloatRange(0.45f, 0.7f), speed: new FloatRange(3f, 6f), size: new FloatRange(0.3f, 0.45f));
                burst.Gravity = 14;
                burst.Spin = new FloatRange(-500, 500);
                burst.StartRotation = new FloatRange(0, 360);
                burst.Direction = 90;
                burst.ConeAngle = 200;
                info.ParticlesToRecolor.Add(burst);
            }
            var sparkles = EffectParts.Burst(node, "Sparkles", "effects/sparkle", 5, lifetime: new FloatRange(0.2f, 0.4f),
                speed: new FloatRange(1f, 2.5f), size: new FloatRange(0.15f, 0.3f));
            sparkles.EmitRadius = 0.3f;
            if (tinted)
            {
                foreach (var (type, colour) in Tints)
                    info.EffectsLibrary.Add(new PieceTypeColorPair { PieceType = type, Color = Rgba.Hex(colour) });
            }
            effect.RecolorInfos.Add(info);
        });

    /// <summary>Makes and starts a burst at a world position under the parent.</summary>
    public static void Spawn(Template<PieceTypeParticleRecolorer>? template, SceneNode? parent, Point3 position, PieceType colour)
    {
        if (template is null)
            return;
        var effect = template.Instantiate(parent);
        effect.Node.Position = position;
        effect.Init(colour);
        effect.Play();
    }
}
