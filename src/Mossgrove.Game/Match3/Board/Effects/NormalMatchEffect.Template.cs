using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class NormalMatchEffect
{
    // Every broken piece makes one of these: the shard names and colours are made once, not for each, and an effect
    // looks up only its own colour's shard when it starts.
    private static readonly (PieceType Type, string Shard, Rgba Colour)[] Colours =
    {
        (PieceType.BLUE, "pieces/blue_shard", Rgba.Hex("#4aa8ff")), (PieceType.GREEN, "pieces/green_shard", Rgba.Hex("#5fd35a")),
        (PieceType.YELLOW, "pieces/yellow_shard", Rgba.Hex("#ffd23f")), (PieceType.RED, "pieces/red_shard", Rgba.Hex("#ff5a4e")),
        (PieceType.PURPLE, "pieces/purple_shard", Rgba.Hex("#b36bff")),
    };

    /// <summary>A quick pop: the halo swells and fades, a ring opens, shards tumble out and fall, sparkles wink.</summary>
    public static Template<NormalMatchEffect> Template { get; } = new("NormalMatchEffect", (node, effect) =>
    {
        effect._haloRenderer = EffectParts.Flash(node, "Halo", "effects/glow_soft", 0.5f, 1.5f, 0.24f, 0.9f);
        EffectParts.Flash(node, "Ring", "effects/ring", 0.35f, 1.35f, 0.28f, 0.8f);
        var shards = EffectParts.Burst(node, "Shards", "pieces/red_shard", 7, lifetime: new FloatRange(0.35f, 0.55f),
            speed: new FloatRange(3.5f, 6.5f), size: new FloatRange(0.28f, 0.42f));
        shards.Gravity = 16;
        shards.Spin = new FloatRange(-540, 540);
        shards.StartRotation = new FloatRange(0, 360);
        effect._brokenPiecesSystem = shards;
        var sparkles = EffectParts.Burst(node, "Sparkles", "effects/sparkle", 5, lifetime: new FloatRange(0.2f, 0.4f),
            speed: new FloatRange(1f, 2.5f), size: new FloatRange(0.15f, 0.3f));
        sparkles.EmitRadius = 0.25f;
    });
}
