using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>An image of a chest object that takes one piece's picture.</summary>
public sealed record GachaBoxVisualUISwapTarget(GachaBoxVisualPieceType VisualPieceType, Image? Image)
{
    /// <summary>Only when both the picture and the image are there.</summary>
    public void SetImage(Sprite? sprite)
    {
        if (sprite is not null && Image != null)
            Image.Sprite = sprite;
    }
}

/// <summary>A chest on screen whose piece images are swapped for a grade's pictures.</summary>
public sealed partial class GachaBoxUI : SceneActor
{
    private readonly List<GachaBoxVisualUISwapTarget> _visualSwapTargets = new();

    public IReadOnlyList<GachaBoxVisualUISwapTarget> SwapTargets => _visualSwapTargets;

    /// <summary>A target whose piece the grade lacks keeps its authored picture.</summary>
    public void Init(IReadOnlyList<GachaBoxVisualPieceInfo> chestVisuals, string? name)
    {
        if (!string.IsNullOrEmpty(name))
            Node.Name = name;
        foreach (var target in _visualSwapTargets)
            if (chestVisuals.FirstOrDefault(v => v.VisualPieceType == target.VisualPieceType) is { } visual)
                target.SetImage(visual.Sprite);
    }
}
