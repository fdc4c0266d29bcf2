using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A further tile of a treasure map: its own cover and edges; every question goes to the map.</summary>
public sealed partial class TreasureMapHelperObstacle : HelperObstacle
{
    private SceneNode? _visualParent;
    private Template<TreasureMapBreakablePiece>? _breakablePieceTemplate;
    private TreasureMapBreakablePiece? _breakablePiece;

    public TreasureMapBreakablePiece? BreakablePiece => _breakablePiece;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        if (_breakablePieceTemplate is not null)
            _breakablePiece = _breakablePieceTemplate.Instantiate(_visualParent ?? Node);
    }
}
