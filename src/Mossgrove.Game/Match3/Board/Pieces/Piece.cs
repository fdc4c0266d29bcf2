using System.Runtime.CompilerServices;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// One movable thing on a cell: a gem, a powerup or an obstacle piece. Its look and special rules come from the
/// active variant child; its own state machine moves, swaps, matches and destroys it.
/// </summary>
public sealed partial class Piece : SceneActor
{
    private static readonly List<CellPos> _defaultShapeOffsets = new(1) { CellPos.Zero };

    private Tile? _tile;
    private PieceInfo _pieceTypeInfo = new();

    // The type of _pieceTypeInfo, kept beside it on the piece, which alone writes it: the scan, gravity and the rest
    // checks ask every piece its type many times a frame, and reading it here spares a look into a second object.
    private PieceType _type;
    private SceneNode? _viewParent;
    private PieceTouch? _touch;
    private StateMachine _stateMachine = null!;
    private readonly List<PieceVariant> _variants = new();
    private PieceVariant? _currentVariant;
    private bool _usePowerupGlowParticles;
    private SceneNode? _powerupGlowSystem;
    private PieceHintController? _hintController;
    private List<Piece>? _tetheredPieces;
    private bool _notifiedMatched;
    private bool _spawnedPowerup;

    public PieceMover PieceMover { get; private set; } = null!;

    public Animator? Animator { get; private set; }

    /// <summary>Calls back on the piece animator's reported states.</summary>
    public AnimatorStateHandler? AnimatorStateHandler { get; private set; }

    private PowerupFormAnimationController? _powerupForm;

    // Whether the template left the powerup controller to be made when first asked for: few pieces ever become a
    // powerup, and the controller's node, animator and handlers were a sixth of making each piece.
    private bool _powerupFormOnDemand;

    /// <summary>Made on the first call for a piece whose template left it for then, under its view's piece.</summary>
    public PowerupFormAnimationController? PowerupFormAnimationController
    {
        get
        {
            if (_powerupFormOnDemand && _powerupForm is null && !IsDestroying && !IsDestroyed && _viewParent is { } view)
            {
                _powerupFormOnDemand = false;
                _powerupForm = Match3.PowerupFormAnimationController.Build(Node, view);
            }
            return _powerupForm;
        }
        private set => _powerupForm = value;
    }

    public float LastPieceTypeChangeTime { get; private set; }

    public Match? Match { get; set; }

    public Piece? MasterPiece { get; set; }

    public bool WasAutomatched { get; set; }

    public Tile? Tile => _tile;

    public StateMachine StateMachine => _stateMachine;

    public SceneNode? ViewParent => _viewParent;

    /// <summary>The piece's answer to the finger that holds it; none on pieces built without one.</summary>
    public PieceTouch? Touch => _touch;

    public IReadOnlyList<PieceVariant> Variants => _variants;

    public int Width => _currentVariant?.Width ?? 1;

    public int Height => _currentVariant?.Height ?? 1;

    public bool FallDiagonally => _currentVariant?.FallsDiagonally ?? true;

    public bool MatchOnAdjacent => _currentVariant?.MatchOnAdjacent ?? false;

    public bool IsSwipable => _currentVariant?.IsSwipable ?? true;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public List<CellPos> GetShapeOffsets() => _currentVariant?.PieceShapeOffsets ?? _defaultShapeOffsets;

    protected override void Awake()
    {
        _pieceTypeInfo = new PieceInfo();
        _type = _pieceTypeInfo.PieceType;
        // The template hands over the mover and the body's animator and handler it built, and leaves the powerup
        // controller for when it is first asked for: every piece of a level wakes, and a walk of its whole tree for
        // each was a good part of making one. A piece put together otherwise looks.
        if (PieceMover is null)
            PieceMover = Node.GetComponentInChildren<PieceMover>(true)!;
        if (Animator is null)
            Animator = Node.GetComponent<Animator>();
        if (AnimatorStateHandler is null)
            AnimatorStateHandler = Node.GetComponent<AnimatorStateHandler>();
        if (_powerupForm is null && !_powerupFormOnDemand)
            _powerupForm = Node.GetComponentInChildren<PowerupFormAnimationController>(true);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public PieceType GetPieceType() => _type;

    public PieceType GetColorType() => _pieceTypeInfo.ColorType;

    public void SetColorType(PieceType colour) => _pieceTypeInfo.ColorType = colour;

    public PieceInfo GetPieceInfo() => _pieceTypeInfo;

    public void SetPieceType(PieceType type)
    {
        var old = _type;
        _pieceTypeInfo.PieceType = _type = type;
        LastPieceTypeChangeTime = Clock.Time;
        if (IsPowerup(type) && PowerupFormAnimationController != null)
        {
            PowerupFormAnimationController.SetOverrider(type);
            if (old == PieceType.POUCH)
                PowerupFormAnimationController.AnimatePouchReveal();
        }
        MakeVariant(type);
        foreach (var variant in _variants)
        {
            if (variant.PieceType == PieceType.DUCK && type == PieceType.BIGDUCK)
            {
                variant.PieceType = PieceType.BIGDUCK;
                _currentVariant = variant;
                variant.Node.SetActive(true);
            }
            else if (variant.PieceType == type)
            {
                _currentVariant = variant;
                variant.Node.SetActive(true);
                variant.OnSelected();
            }
            else
            {
                variant.Node.SetActive(false);
            }
        }
    }

    /// <summary>The kind a match scan reads, changed alone: no picture, no time of change (for trying colours on a new piece).</summary>
    internal void ShowKindToScan(PieceType type) => _pieceTypeInfo.PieceType = _type = type;

    public void SetPieceInfo(PieceType type, PieceType colour, int startState, List<string>? extraDetails)
    {
        SetColorType(colour);
        SetPieceType(type);
        SetPieceExtraDetails(startState, extraDetails);
    }

    public void SetPieceInfo(PieceInfo info) => SetPieceInfo(info.PieceType, info.ColorType, info.StartState, info.ExtraDetails);

    public void SetPieceExtraDetails(int startState, List<string>? extraDetails)
    {
        _pieceTypeInfo.StartState = startState;
        _pieceTypeInfo.ExtraDetails = extraDetails;
        _currentVariant?.SetExtraDetails(startState, extraDetails);
    }

    public PieceVariant? GetCurrentPieceVariant() => _currentVariant;

    public PieceVariant? GetVariantOfType(PieceType type)
    {
        MakeVariant(type);
        return _variants.Find(v => v.PieceType == type);
    }

    /// <summary>Sets the anchor cell only; the cell's own reference is the caller's business.</summary>
    public void SetTile(Tile? tile, bool setPosImmediate)
    {
        _tile = tile;
        if (setPosImmediate)
            AlignWithTile();
    }

    public void AlignWithTile()
    {
        if (_tile != null)
            Node.LocalPosition = _tile.Node.LocalPosition with { Z = 0 };
    }

    public void MoveToTile(Tile nextTile, bool setPositionImmediate)
    {
        var board = Board.Instance;
        if (_tile != null && board != null)
        {
            foreach (var offset in GetShapeOffsets())
            {
                var cell = board.GetTile(_tile.BoardPos + offset);
                if (cell != null)
                    cell.Piece = null;
            }
            _tile.Piece = null;
        }
        SetTile(nextTile, setPositionImmediate);
        if (board == null)
            return;
        foreach (var offset in GetShapeOffsets())
        {
            var cell = board.GetTile(nextTile.BoardPos + offset);
            if (cell != null)
                cell.Piece = this;
        }
    }

    /// <summary>The cells at the anchor plus each shape offset; a cell off the board gives a null entry.</summary>
    public List<Tile?> GetAllTiles()
    {
        var result = new List<Tile?>();
        var board = Board.Instance;
        foreach (var offset in GetShapeOffsets())
            result.Add(_tile == null || board == null ? null : board.GetTile(_tile.BoardPos + offset));
        return result;
    }

    public override string ToString() => $"{Node?.Name} {GetPieceType()} at {_tile?.BoardPos}";
}
