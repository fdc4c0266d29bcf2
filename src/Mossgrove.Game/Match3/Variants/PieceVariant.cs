using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The look and special rules of one piece type; every piece carries one per type and only the current one is
/// active. The base serves plain colours and the basic powerups; it keeps which sources and matches have hit it,
/// so each may hit once over the variant's whole life.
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
    // Lists of the game's value types are made with room from the start throughout the board's code: an empty one
    // shares a framework array that is set up by code compiled at run time, in the middle of a level's first frames.
    protected List<CellPos> _pieceShape = new(1) { CellPos.Zero };
    public int HitsRemaining = 1;
    protected readonly Dictionary<object, int> _hitters = new(ReferenceEqualityComparer.Instance);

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

    /// <summary>
    /// The admission every counting variant starts its hit with: the rocket-bomb rule or once per source, then
    /// once per match. False refuses the hit with no other effect.
    /// </summary>
    protected bool StandardAdmission(object? source, Match? match)
    {
        if (source != null)
        {
            var status = HandleRocketBombHits(source);
            if (status == RocketBombHitStatus.NO_HIT)
                return false;
            if (status == RocketBombHitStatus.NOT && !DefaultCheckForAllowHit(source))
                return false;
        }
        if (match != null)
        {
            _matches ??= new List<Match>();
            if (_matches.Contains(match))
                return false;
            _matches.Add(match);
        }
        return true;
    }

    /// <summary>Each source may hit once, except helicopters, which come back.</summary>
    public bool DefaultCheckForAllowHit(object source)
    {
        if (_hitters.ContainsKey(source) && source is not Helicopter)
            return false;
        TryAddToHitters(source);
        return true;
    }

    public void TryAddToHitters(object source) => _hitters[source] = _hitters.GetValueOrDefault(source) + 1;

    /// <summary>
    /// One rocket-bomb combination hits a piece at most twice: the first rocket always counts, a second only when
    /// the piece lies beside the combination's cell and no rocket of it met a match-blocking obstacle.
    /// </summary>
    public RocketBombHitStatus HandleRocketBombHits(object source)
    {
        if (source is not Rocket rocket || rocket.Origin is not HitterInfo origin)
            return RocketBombHitStatus.NOT;
        if (_hitters.ContainsKey(rocket))
            return RocketBombHitStatus.NO_HIT;
        _hitters[rocket] = 1;
        if (!_hitters.ContainsKey(origin))
        {
            _hitters[origin] = 1;
            return RocketBombHitStatus.HIT;
        }
        if (!IsAdjacent(origin.Origin))
            return RocketBombHitStatus.NO_HIT;
        if (origin.HitObstacleBlocksMatching)
            _hitters[origin]++;
        if (_hitters[origin] > 1)
            return RocketBombHitStatus.NO_HIT;
        _hitters[origin]++;
        return RocketBombHitStatus.HIT;
    }

    public bool IsAdjacent(CellPos origin)
    {
        var tile = Piece?.Tile;
        return tile != null && Math.Abs(tile.BoardPos.X - origin.X) <= 1 && Math.Abs(tile.BoardPos.Y - origin.Y) <= 1;
    }

    /// <summary>The variant a piece carries for a type: the disco kinds have their own, ducks share one.</summary>
    public static PieceVariant AddFor(SceneNode node, PieceType type) => type switch
    {
        PieceType.DUCK or PieceType.BIGDUCK => node.Attach(new DuckPieceVariant()),
        PieceType.DISCO => node.Attach(new DiscoPieceVariant()),
        PieceType.SUPER_DISCO => node.Attach(new SuperDiscoPieceVariant()),
        PieceType.BALLOON => node.Attach(new BalloonPieceVariant()),
        PieceType.VASE => node.Attach(new VasePieceVariant()),
        PieceType.OYSTER => node.Attach(new OysterPieceVariant()),
        PieceType.PUMPKIN => node.Attach(new PumpkinPieceVariant()),
        PieceType.SOAP => node.Attach(new SoapPieceVariant()),
        PieceType.TREASUREBOTTLE => node.Attach(new TreasureBottlePieceVariant()),
        PieceType.ROCKGEM => node.Attach(new RockGemPieceVariant()),
        PieceType.COIN => node.Attach(new CoinPieceVariant()),
        PieceType.BOWTIE => node.Attach(new BowTiePieceVariant()),
        PieceType.LANTERN => node.Attach(new LanternPieceVariant()),
        PieceType.FROG => node.Attach(new FrogPieceVariant()),
        PieceType.PIGGYBANK => node.Attach(new PiggyBankPieceVariant()),
        PieceType.POLARBEAR => node.Attach(new PolarBearPieceVariant()),
        PieceType.HONEYPOT => node.Attach(new HoneyPotPieceVariant()),
        PieceType.POTTEDPLANT => node.Attach(new PottedPlantPieceVariant()),
        PieceType.POUCH => node.Attach(new PouchPieceVariant()),
        PieceType.GUMMY_CONTAINER_VERTICAL or PieceType.GUMMY_CONTAINER_HORIZONTAL => node.Attach(new GummyContainerPieceVariant()),
        _ => node.Attach(new PieceVariant()),
    };
}
