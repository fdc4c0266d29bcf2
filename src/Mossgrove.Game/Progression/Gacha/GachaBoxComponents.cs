using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>One piece's picture in a chest grade.</summary>
public sealed record GachaBoxVisualPieceInfo(GachaBoxVisualPieceType VisualPieceType, Sprite Sprite);

/// <summary>One grade of chest in a theme: its piece pictures, the chest object and its animation overrides.</summary>
public sealed class GachaBoxComponents
{
    public ChestRewardType Type { get; init; }

    public List<GachaBoxVisualPieceInfo> Visuals { get; init; } = new();

    public Template<GachaBoxUI>? GachaBoxUI { get; init; }

    public AnimatorOverrideSet? AnimationOverrides { get; init; }

    /// <summary>The first picture for the piece; none when the grade does not define it.</summary>
    public Sprite? GetPieceVisual(GachaBoxVisualPieceType pieceType) => Visuals.FirstOrDefault(v => v.VisualPieceType == pieceType)?.Sprite;
}

/// <summary>Every grade of chest in one theme ("LEADERBOARD", "PRESENT", ...).</summary>
public sealed class GachaBoxComponentSet
{
    public string SetKey { get; init; } = "";

    public List<GachaBoxComponents> GachaBoxData { get; init; } = new();

    public GachaBoxComponents? GetGachaComponents(ChestRewardType type) => GachaBoxData.FirstOrDefault(d => d.Type == type);
}

/// <summary>The chests of every theme.</summary>
public sealed class GachaBoxComponentLibraryBlueprint : Blueprint
{
    public List<GachaBoxComponentSet> GachaBoxComponentSets { get; init; } = new();

    /// <summary>The first set whose key matches, ignoring case.</summary>
    public GachaBoxComponentSet? FindSet(string setKey) =>
        GachaBoxComponentSets.FirstOrDefault(s => string.Equals(s.SetKey, setKey, StringComparison.OrdinalIgnoreCase));
}
