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
    protected bool _isLinkedDuck;

    public bool IsLinkedToMaster => _isLinkedDuck;

    public void SetSize(PieceType pieceType)
    {
        if (pieceType != PieceType.BIGDUCK)
            return;
        _width = _bigDuckWidth;
        _height = _bigDuckHeight;
    }

    /// <summary>
    /// Puts both looks under the variant: the little duck on its cell, and the big duck drawn by the master
    /// piece (the lower left of its footprint) over the whole footprint.
    /// </summary>
    public void BuildVisuals(SpriteRenderer littleDuck)
    {
        var little = new SceneNode("LittleDuck", Node);
        var copy = little.AddComponent<SpriteRenderer>();
        copy.Sprite = littleDuck.Sprite ?? BoardArt.Get("specials/duck");
        copy.SortingLayerName = littleDuck.SortingLayerName;
        copy.SortingOrder = littleDuck.SortingOrder;
        copy.MaskInteraction = littleDuck.MaskInteraction;
        littleDuck.Sprite = null;
        _littleDuckVisual = little;
        _littleDuckRenderer = copy;
        foreach (var colour in DuckColours)
            _colourSprites[colour] = BoardArt.Get("specials/duck_" + colour.ToString().ToLowerInvariant());
        var big = Node.Sprite("specials/big_duck", copy.SortingLayerName, copy.SortingOrder, "BigDuck");
        _bigDuckRenderer = big;
        big.MaskInteraction = copy.MaskInteraction;
        big.Node.LocalPosition = new Point3((_bigDuckWidth - 1) * 0.5f, (_bigDuckHeight - 1) * 0.5f, 0);
        big.Node.SetActive(false);
        _bigDuckVisual = big.Node;
    }

    public void InitLittleDuck()
    {
        _littleDuckVisual?.SetActive(true);
        _bigDuckVisual?.SetActive(false);
        _currentVisual = _littleDuckRenderer;
        SetLibrary();
    }

    public void InitBigDuck(Piece masterPiece)
    {
        _masterPiece = masterPiece;
        var isMaster = ReferenceEquals(masterPiece, Piece);
        _littleDuckVisual?.SetActive(false);
        _bigDuckVisual?.SetActive(isMaster);
        _isLinkedDuck = !isMaster;
        _isSupremeBigDuckPrime = isMaster;
        if (isMaster)
        {
            _currentVisual = _bigDuckRenderer;
            SetLibrary();
        }
    }
}
