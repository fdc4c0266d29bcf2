using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The look and special rules of one piece type; every piece carries one per type and only the current one is
/// active. The base serves plain colours and the basic powerups.
/// </summary>
public partial class PieceVariant : SceneActor
{
    public enum RocketBombHitStatus { HIT = 0, NO_HIT = 1, NOT = 2 }

    public const int ROCKET_BOMB_COMBO_HIT_LIMIT = 2;

    public PieceType PieceType;
    public Piece Piece = null!;
    public bool FallsDiagonally = true;
    public bool MatchOnAdjacent;
    public bool IsSwipable = true;
    protected int _width = 1;
    protected int _height = 1;
    protected List<Match>? _matches;
    protected List<CellPos> _pieceShape = new() { CellPos.Zero };
    public int HitsRemaining = 1;
    protected readonly Dictionary<object, int> _hitters = new();

    public int Width { get => _width; set => _width = value; }

    public int Height { get => _height; set => _height = value; }

    public List<CellPos> PieceShapeOffsets => _pieceShape;

    protected override void Awake() => Piece = Node.GetComponentInParent<Piece>()!;

    public virtual void SetExtraDetails(int startState, List<string>? extraDetails) { }

    public virtual void OnSelected() { }

    /// <summary>Takes hits; true when the variant is used up and the piece goes now.</summary>
    public virtual bool OnMatched(int numHits, object? source, Match? match) => true;

    public virtual bool IsValidMatch(PieceType matchedColor) => true;

    public virtual bool CanBeHit() => true;

    public virtual bool DoesDevalueHelicopterMultiTarget() => true;

    public virtual VariantExplodeAnimationSystem? GetVariantExplodeAnimationSystem() => null;

    public virtual void OnHit() { }

    public virtual void OnSwapped(bool forceSwap) { }

    public virtual void OnReachedRest() { }

    public virtual void OnFalling() { }

    public virtual bool IsIndestructible() => false;

    /// <summary>Each source may hit once, except helicopters, which come back.</summary>
    public bool DefaultCheckForAllowHit(object source)
    {
        if (_hitters.ContainsKey(source) && source.GetType().Name != "Helicopter")
            return false;
        TryAddToHitters(source);
        return true;
    }

    public void TryAddToHitters(object source) => _hitters[source] = _hitters.GetValueOrDefault(source) + 1;

    public bool IsAdjacent(CellPos origin)
    {
        var tile = Piece?.Tile;
        return tile != null && Math.Abs(tile.BoardPos.X - origin.X) <= 1 && Math.Abs(tile.BoardPos.Y - origin.Y) <= 1;
    }
}
