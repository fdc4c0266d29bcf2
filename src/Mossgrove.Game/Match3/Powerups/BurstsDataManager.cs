/*
 * Keeps count of what disco balls and helicopters are aiming at, so that later ones can choose
 * differently. Disco colours are bits in one number; helicopter bookings are held per tile,
 * colour, piece and obstacle, each with matching add, remove and query methods. Init fills the
 * books from the level's configuration, and whoever books a target must release it with the same
 * arguments. Tile and piece bookings also count towards a colour, obstacle bookings do not.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The level's books of what firing powerups have claimed: the colours a disco may take and those held by
/// running discos, and the tiles, pieces, obstacles and colours that helicopters are heading for. A booking only
/// lowers a target's worth for the next helicopter; it never forbids it.
/// </summary>
public partial class BurstsDataManager : SceneActor
{
    /// <summary>
    /// Set in Awake, so it is null until a manager is awake; the static Init then does nothing.
    /// </summary>
    private static BurstsDataManager? _instance;

    static BurstsDataManager() => Statics.Register(() => _instance = null);

    public static BurstsDataManager? Instance => _instance;

    private readonly List<PieceType> _validDiscoPieceTypes = new(8);
    // The colours a disco ball is aiming at, a bit for each type's number (every type is under 32): a set of the
    // enum had its comparer compiled at run time the first time a disco ball fired.
    private uint _targetedDiscoColors;
    /// <summary>
    /// Number of helicopters per tile. An entry is removed when its count runs out, so a key being
    /// present means the tile is targeted.
    /// </summary>
    private readonly Dictionary<Tile, int> _targetedHelicopterTiles = new();
    // Helicopters aiming at each colour, by the type's number (every type is under 32): a dictionary keyed by the
    // enum had its comparer compiled at run time when the first helicopter took off.
    private readonly int[] _targetedHelicopterColors = new int[32];
    /// <summary>
    /// Lists rather than counts, because callers also ask whether one particular helicopter is
    /// aiming here.
    /// </summary>
    private readonly Dictionary<Piece, List<Helicopter>> _targetedHelicopterPieces = new();
    private readonly Dictionary<Obstacle, List<Helicopter>> _targetedHelicopterObstacles = new();
    private readonly HashSet<ObstacleType> _highestPriorityHelicopterObstacles = new();
    private readonly HashSet<PieceType> _highestPriorityHelicopterPieces = new();

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public IReadOnlyList<PieceType> ValidDiscoPieceTypes => _validDiscoPieceTypes;

    /// <summary>At level start: the level's colours become disco colours and the helicopter books are cleared.</summary>
    public static void Init(LevelConfigFile config) => _instance?.InitBooks(config);

    private void InitBooks(LevelConfigFile config)
    {
        foreach (var gem in config.GetAvailableGems())
            AddValidDiscoPieceType(gem.PieceType);
        _targetedHelicopterTiles.Clear();
        Array.Clear(_targetedHelicopterColors);
        _targetedHelicopterPieces.Clear();
        _targetedHelicopterObstacles.Clear();
        _highestPriorityHelicopterObstacles.Clear();
        _highestPriorityHelicopterPieces.Clear();
        // Each name is tried as a piece type first and as an obstacle type only if that fails. A
        // name that is neither is passed over.
        foreach (var name in config.GetHighestPriorityHelicopterTargets())
        {
            var pieceType = LevelConfigFile.GetPieceType(name);
            if (pieceType != PieceType.NONE)
            {
                _highestPriorityHelicopterPieces.Add(pieceType);
                continue;
            }
            var obstacleType = LevelConfigFile.GetObstacleType(name);
            if (obstacleType != ObstacleType.NONE)
                _highestPriorityHelicopterObstacles.Add(obstacleType);
        }
    }

    /// <summary>
    /// Each colour is kept once and other types are refused. The order of adding matters: it
    /// settles ties in GetMostNumerousPieceColor.
    /// </summary>
    public void AddValidDiscoPieceType(PieceType type)
    {
        if (Piece.IsColorPiece(type) && !_validDiscoPieceTypes.Contains(type))
            _validDiscoPieceTypes.Add(type);
    }

    /// <summary>The untaken colour with most matchable pieces on the board; ties go to the earlier colour.</summary>
    public PieceType GetMostNumerousPieceColor()
    {
        // A list keeps the colours in the order they became valid, which the tie rule needs.
        var counts = new List<(PieceType Colour, int Count)>();
        foreach (var colour in _validDiscoPieceTypes)
        {
            if (!Piece.IsObstaclePiece(colour))
                counts.Add((colour, 0));
        }
        var board = Board.Instance;
        if (board != null)
        {
            foreach (var tile in board.GetAllTiles())
            {
                var piece = tile.Piece;
                // Pieces that an obstacle keeps from matching do not count towards their colour.
                if (piece == null || tile.ObstacleBlocksMatching())
                    continue;
                var i = counts.FindIndex(c => c.Colour == piece.GetPieceType());
                if (i >= 0)
                    counts[i] = (counts[i].Colour, counts[i].Count + 1);
            }
        }
        // Starting at -1 lets a colour with no pieces on the board still be chosen. With red 5 but
        // targeted, blue 3 and green 3, the result is blue: red is skipped and green does not beat
        // an equal count. NONE comes back if there is no untaken colour.
        var best = -1;
        var bestColour = PieceType.NONE;
        foreach (var (colour, count) in counts)
        {
            if (IsDiscoColorTargeted(colour) || count <= best)
                continue;
            best = count;
            bestColour = colour;
        }
        return bestColour;
    }

    /// <summary>
    /// A bit holds no count: adding a colour twice is the same as once, and a single removal frees
    /// it.
    /// </summary>
    public void AddTargetedDiscoColor(PieceType colour) => _targetedDiscoColors |= ColourBit(colour);

    public void RemoveTargetedDiscoColor(PieceType colour) => _targetedDiscoColors &= ~ColourBit(colour);

    public bool IsDiscoColorTargeted(PieceType colour) => (_targetedDiscoColors & ColourBit(colour)) != 0;

    /// <summary>
    /// Type 5 gives 32. C# uses only the low five bits of the shift, so a type numbered 32 would
    /// share its bit with type 0.
    /// </summary>
    private static uint ColourBit(PieceType colour) => 1u << (int)colour;

    /// <summary>Whether a swap of these two makes a disco combination (the lightbulb asks).</summary>
    public bool IsDiscoCombo(Piece movedPiece, PieceType swappedPieceType)
    {
        // A moved disco ball fails against a plain piece or none, and a moved piece that is no
        // powerup fails against a disco ball. Other pairs give true.
        var movedType = movedPiece.GetPieceType();
        if (Piece.IsDiscoType(movedType) && (swappedPieceType == PieceType.NONE || !Piece.IsPowerup(swappedPieceType)))
            return false;
        return movedPiece.IsPowerup() || !Piece.IsDiscoType(swappedPieceType);
    }

    public void AddHelicopterTarget(Tile? tile, PieceType colour)
    {
        // A null or missing tile books nothing, the colour included. The remove method has the
        // same guard, so the two stay in balance.
        if (tile == null || tile.IsMissingTile)
            return;
        _targetedHelicopterTiles[tile] = _targetedHelicopterTiles.GetValueOrDefault(tile) + 1;
        AddHelicopterColorTarget(colour);
    }

    public void RemoveHelicopterTarget(Tile? tile, PieceType colour)
    {
        if (tile == null || tile.IsMissingTile)
            return;
        if (_targetedHelicopterTiles.TryGetValue(tile, out var count))
        {
            // With two helicopters on a tile, the first release leaves 1 and the second removes
            // the entry.
            if (count <= 1)
                _targetedHelicopterTiles.Remove(tile);
            else
                _targetedHelicopterTiles[tile] = count - 1;
        }
        RemoveHelicopterColorTarget(colour);
    }

    public bool ContainsHelicopterTarget(Tile? tile) => tile is not null && _targetedHelicopterTiles.ContainsKey(tile);

    public int GetNumHelicoptersTargeting(Tile? tile) => tile is null ? 0 : _targetedHelicopterTiles.GetValueOrDefault(tile);

    /// <summary>Counts a colour booking, never past the number of collectables of that colour still wanted.</summary>
    public void AddHelicopterColorTarget(PieceType colour)
    {
        // The first booking is taken without asking for a limit. After that, with 2 still wanted,
        // the count goes to 2 and a third booking leaves it there. A null answer, such as when
        // there is no collection manager, means no limit.
        var count = _targetedHelicopterColors[(int)colour];
        if (count == 0)
        {
            _targetedHelicopterColors[(int)colour] = 1;
            return;
        }
        var remaining = PieceCollectionManager.Instance?.GetCollectableTotalRemaining(colour);
        if (remaining is { } limit && count >= limit)
            return;
        _targetedHelicopterColors[(int)colour] = count + 1;
    }

    public void RemoveHelicopterColorTarget(PieceType colour)
    {
        // Stops at zero because a capped booking was never counted: three bookings against a limit
        // of 2 count as 2, yet three releases may follow.
        if (_targetedHelicopterColors[(int)colour] > 0)
            _targetedHelicopterColors[(int)colour]--;
    }

    public int GetNumHelicoptersTargetingColor(PieceType colour) => _targetedHelicopterColors[(int)colour];

    public void AddHelicopterTarget(Piece? piece, Helicopter? helicopter)
    {
        if (piece == null || helicopter == null)
            return;
        if (!_targetedHelicopterPieces.TryGetValue(piece, out var list))
            _targetedHelicopterPieces[piece] = list = new List<Helicopter>();
        list.Add(helicopter);
        // The colour is read from the piece itself, here and on release, so the piece must keep
        // its type while it is booked.
        AddHelicopterColorTarget(piece.GetPieceType());
    }

    public void RemoveHelicopterTarget(Piece? piece, Helicopter? helicopter)
    {
        if (piece is null || !_targetedHelicopterPieces.TryGetValue(piece, out var list))
            return;
        // A given helicopter gives up only its own booking; null drops the piece's whole list.
        if (helicopter is not null)
        {
            list.Remove(helicopter);
            // Empty lists are not kept, since ContainsHelicopterTarget looks only for the key.
            if (list.Count == 0)
                _targetedHelicopterPieces.Remove(piece);
        }
        else
        {
            _targetedHelicopterPieces.Remove(piece);
        }
        RemoveHelicopterColorTarget(piece.GetPieceType());
    }

    /// <summary>A booked piece leaves the board.</summary>
    public void RemoveHelicopterTarget(Piece? piece) => RemoveHelicopterTarget(piece, null);

    public bool ContainsHelicopterTarget(Piece? piece) => piece is not null && _targetedHelicopterPieces.ContainsKey(piece);

    public bool IsHelicopterTargeting(Piece? piece, Helicopter? helicopter) =>
        piece is not null && helicopter is not null && _targetedHelicopterPieces.TryGetValue(piece, out var list) && list.Contains(helicopter);

    public int GetNumHelicoptersTargeting(Piece? piece) =>
        piece is not null && _targetedHelicopterPieces.TryGetValue(piece, out var list) ? list.Count : 0;

    /// <summary>
    /// Works like the piece version, but an obstacle has no colour to count.
    /// </summary>
    public void AddHelicopterTarget(Obstacle? obstacle, Helicopter? helicopter)
    {
        if (obstacle == null || helicopter == null)
            return;
        if (!_targetedHelicopterObstacles.TryGetValue(obstacle, out var list))
            _targetedHelicopterObstacles[obstacle] = list = new List<Helicopter>();
        list.Add(helicopter);
    }

    public void RemoveHelicopterTarget(Obstacle? obstacle, Helicopter? helicopter)
    {
        if (obstacle is null || !_targetedHelicopterObstacles.TryGetValue(obstacle, out var list))
            return;
        // Null means the obstacle itself is going, so every helicopter's booking on it is dropped
        // at once.
        if (helicopter is null)
        {
            _targetedHelicopterObstacles.Remove(obstacle);
            return;
        }
        list.Remove(helicopter);
        if (list.Count == 0)
            _targetedHelicopterObstacles.Remove(obstacle);
    }

    /// <summary>An obstacle leaves the board.</summary>
    public void RemoveHelicopterTarget(Obstacle? obstacle) => RemoveHelicopterTarget(obstacle, null);

    public bool ContainsHelicopterTarget(Obstacle? obstacle) => obstacle is not null && _targetedHelicopterObstacles.ContainsKey(obstacle);

    public bool IsHelicopterTargeting(Obstacle? obstacle, Helicopter? helicopter) =>
        obstacle is not null && helicopter is not null && _targetedHelicopterObstacles.TryGetValue(obstacle, out var list) && list.Contains(helicopter);

    /// <summary>
    /// Null and unbooked obstacles both give 0, so callers need no check first.
    /// </summary>
    public int GetNumHelicoptersTargeting(Obstacle? obstacle) =>
        obstacle is not null && _targetedHelicopterObstacles.TryGetValue(obstacle, out var list) ? list.Count : 0;

    /// <summary>
    /// Answers from the set that InitBooks fills, so it is false for a type the level's
    /// configuration did not name.
    /// </summary>
    public bool HasHighPriorityHelicopterPiece(PieceType type) => _highestPriorityHelicopterPieces.Contains(type);

    public bool HasHighPriorityHelicopterObstacle(ObstacleType type) => _highestPriorityHelicopterObstacles.Contains(type);
}
