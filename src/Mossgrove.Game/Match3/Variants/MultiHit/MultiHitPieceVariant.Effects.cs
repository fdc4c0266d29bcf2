using Mossgrove.Engine;

namespace Mossgrove.Match3;

public abstract partial class MultiHitPieceVariant
{
    private static readonly Dictionary<string, Template<PieceTypeParticleRecolorer>> Chips = new();
    private static readonly Dictionary<string, Template<PieceTypeParticleRecolorer>> Breaks = new();

    /// <summary>A few chips knocked off by a hit that does not break the piece.</summary>
    internal static Template<PieceTypeParticleRecolorer> ChipEffect(string art)
    {
        if (!Chips.TryGetValue(art, out var template))
            Chips[art] = template = ObstacleBreakEffect.Make(art + "Chip", false, 3, $"specials/{art}_shard");
        return template;
    }

    /// <summary>The burst of the breaking hit.</summary>
    internal static Template<PieceTypeParticleRecolorer> BreakEffect(string art)
    {
        if (!Breaks.TryGetValue(art, out var template))
            Breaks[art] = template = ObstacleBreakEffect.Make(art + "Break", false, 9, $"specials/{art}_shard");
        return template;
    }
}
