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
    /// piece (the lower left of its footprint) over the whole footprint. Each look reads its picture from a sprite
    /// library, one library per colour, so a colour change swaps the whole look at once.
    /// </summary>
    public void BuildVisuals(SpriteRenderer littleDuck)
    {
        var little = new SceneNode("LittleDuck", Node);
        var copy = little.AddComponent<SpriteRenderer>();
        copy.SortingLayerName = littleDuck.SortingLayerName;
        copy.SortingOrder = littleDuck.SortingOrder;
        copy.MaskInteraction = littleDuck.MaskInteraction;
        littleDuck.Sprite = null;
        _littleDuckVisual = little;
        _littleDuckRenderer = copy;
        AddColourLibraries(copy, "duck");
        var big = new SceneNode("BigDuck", Node).AddComponent<SpriteRenderer>();
        big.SortingLayerName = copy.SortingLayerName;
        big.SortingOrder = copy.SortingOrder;
        big.MaskInteraction = copy.MaskInteraction;
        _bigDuckRenderer = big;
        AddColourLibraries(big, "big_duck");
        big.Node.LocalPosition = new Point3((_bigDuckWidth - 1) * 0.5f, (_bigDuckHeight - 1) * 0.5f, 0);
        big.Node.SetActive(false);
        _bigDuckVisual = big.Node;
    }

    /// <summary>
    /// A library per colour with the one picture of the look, its resolver and the swapper that picks among them.
    /// The yellow duck is the plain picture.
    /// </summary>
    private static void AddColourLibraries(SpriteRenderer visual, string art)
    {
        var library = visual.Node.AddComponent<SpriteLibrary>();
        var swapper = visual.Node.AddComponent<PieceTypeSpriteLibrarySwapper>();
        foreach (var colour in DuckColours)
        {
            var name = colour == PieceType.YELLOW ? art : art + "_" + colour.ToString().ToLowerInvariant();
            if (BoardArt.Get("specials/" + name) is not { } picture)
                continue;
            var asset = new SpriteLibraryAsset(name).Add(LibraryCategory, LibraryLabel, picture);
            swapper.LibraryAssets!.Add(new KeySpriteLibraryAssetPair<PieceType> { Key = colour, LibraryAsset = asset });
        }
        library.Asset = swapper.GetLibrary(PieceType.YELLOW);
        visual.Node.AddComponent<SpriteResolver>().SetCategoryAndLabel(LibraryCategory, LibraryLabel);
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
