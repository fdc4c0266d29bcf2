using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A matched piece's icon flying from its cell to the goal that the piece counts for.</summary>
public sealed partial class FlyingPieceUI : SceneActor
{
    private RectBox? _rectTransform;
    private FlyToGoalUI _flyToUI = null!;
    private readonly List<FlyingPieceUIInfo> _visuals = new();

    public FlyToGoalUI FlyToUI => _flyToUI;

    public IReadOnlyList<FlyingPieceUIInfo> Visuals => _visuals;

    /// <summary>Shows the type's look (the last matching entry wins), takes its size and starts the flight.</summary>
    public void Init(PieceType pieceType)
    {
        FlyingPieceUIInfo? chosen = null;
        foreach (var visual in _visuals)
        {
            var match = visual.PieceType == pieceType;
            visual.SceneNode?.SetActive(match);
            if (match)
                chosen = visual;
        }
        if (chosen != null && !chosen.IsDefaultStartSize() && _rectTransform != null)
            _rectTransform.SizeDelta = chosen.StartSize;
        _flyToUI.Init(GoalsManager.GetPieceGoal(pieceType), true);
    }
}
