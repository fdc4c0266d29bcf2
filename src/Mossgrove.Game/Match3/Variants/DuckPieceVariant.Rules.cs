/*
 * Decides when a duck leaves the board and makes a big duck go as one. Update watches an unlinked
 * duck until it is at the bottom, interactable and unlocked, then raises _matched and calls
 * OnBroken. Linked parts only copy that flag from their master; BreakTethered, hooked to the
 * explode animation, takes them off the board. SetLibrary ties the picture to the piece's colour
 * when a look is chosen.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class DuckPieceVariant
{
    private static readonly PieceType[] DuckColours = { PieceType.BLUE, PieceType.GREEN, PieceType.YELLOW, PieceType.RED, PieceType.PURPLE };

    private const string LibraryCategory = "Duck";
    private const string LibraryLabel = "Body";

    private SpriteRenderer? _littleDuckRenderer;
    private SpriteRenderer? _bigDuckRenderer;
    private SpriteRenderer? _currentVisual;
    private bool _isSupremeBigDuckPrime;
    private bool _matched;

    public bool Matched => _matched;

    public bool IsMasterOfBigDuck => _isSupremeBigDuckPrime;

    /// <summary>Nothing breaks a duck but reaching the bottom; nothing hits it either.</summary>
    public override bool IsValidMatch(PieceType matchedColor) => _matched;

    public override bool CanBeHit() => false;

    protected override void Update()
    {
        if (Piece == null || Piece.Tile == null)
            return;
        if (_isLinkedDuck)
        {
            // A linked part mirrors its master and stops here, so its own position can't start the
            // break.
            if (_masterPiece != null && _masterPiece.GetCurrentPieceVariant() is DuckPieceVariant master)
                _matched = master._matched;
            return;
        }
        if (_matched || !AnimalBottom.IsAtBottom(Piece.Tile) || !Piece.IsInteractable() || Piece.IsLocked())
            return;
        // Raised before OnBroken, so IsValidMatch already accepts the duck during that call and
        // the next Update can't break it twice.
        _matched = true;
        Piece.OnBroken(false, PieceType.NONE, null, null);
    }

    public override VariantExplodeAnimationSystem? GetVariantExplodeAnimationSystem()
    {
        // A linked part returns null, leaving the master's animation to stand for the whole big
        // duck.
        if (_isLinkedDuck || GameModeBase.Instance?.GameSettings?.DuckExplodeAnimationSystemTemplate is not { } template)
            return null;
        var system = template.Instantiate(Piece.Node.Parent);
        // The big look of a two by two duck sits (2 - 1) * 0.5 = 0.5 off the master in x and y, so
        // the animation starts at the footprint's centre.
        var visual = (_currentVisual ?? _littleDuckRenderer)?.Node;
        var at = visual?.Position ?? Node.Position;
        system.SetUp(at, Piece.GetPieceType(), Piece.GetColorType(), _currentVisual?.Sprite);
        system.AddListenerToExplode(BreakTethered);
        return system;
    }

    /// <summary>The other parts of a big duck leave with its master, without an animation of their own.</summary>
    public void BreakTethered()
    {
        if (!_isSupremeBigDuckPrime || _masterPiece == null)
            return;
        // Loops over a copy, so the master's own list may change while parts are being broken.
        foreach (var part in _masterPiece.GetTetheredPieces()?.ToList() ?? new List<Piece>())
        {
            if (part == null || ReferenceEquals(part, _masterPiece))
                continue;
            if (part.GetCurrentPieceVariant() is DuckPieceVariant linked)
                linked._matched = true;
            part.OnBroken(false, PieceType.NONE, null, null);
        }
    }

    /// <summary>A colourless duck takes a random colour of its look's libraries, which the piece keeps; the look follows the colour.</summary>
    public void SetLibrary()
    {
        if (_currentVisual == null || _currentVisual.Node.GetComponent<PieceTypeSpriteLibrarySwapper>() is not { } swapper)
            return;
        if (Piece.GetColorType() == PieceType.NONE)
            Piece.SetColorType(swapper.GetRandomKey());
        swapper.SetLibrary(Piece.GetColorType());
    }
}
