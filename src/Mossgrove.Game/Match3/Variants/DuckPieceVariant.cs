using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A duck: little on one cell, or one part of a big duck spread over several pieces.</summary>
public partial class DuckPieceVariant : PieceVariant
{
    protected int _bigDuckWidth = 2;
    protected int _bigDuckHeight = 2;
    protected SceneNode? _littleDuckVisual;
    protected SceneNode? _bigDuckVisual;
    protected Piece? _masterPiece;
    protected bool _isLinkedToMaster;

    public bool IsLinkedToMaster => _isLinkedToMaster;

    public void SetSize(PieceType pieceType)
    {
        if (pieceType != PieceType.BIGDUCK)
            return;
        _width = _bigDuckWidth;
        _height = _bigDuckHeight;
    }

    public void InitLittleDuck()
    {
        _littleDuckVisual?.SetActive(true);
        _bigDuckVisual?.SetActive(false);
    }

    public void InitBigDuck(Piece masterPiece)
    {
        _masterPiece = masterPiece;
        var isMaster = ReferenceEquals(masterPiece, Piece);
        _littleDuckVisual?.SetActive(false);
        _bigDuckVisual?.SetActive(isMaster);
        _isLinkedToMaster = !isMaster;
    }
}
