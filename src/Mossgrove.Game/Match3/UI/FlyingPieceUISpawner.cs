using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Sends matched goal pieces from their cell to the goal panel as icons on the level canvas; the goal counts when
/// each lands. Icons from one cell leave one after another, a short gap apart, while different cells do not wait
/// for each other. Once the end-of-level run starts no new icon leaves until the level resumes or restarts.
/// </summary>
public sealed class FlyingPieceUISpawner : SceneActor
{
    private static FlyingPieceUISpawner? _instance;

    static FlyingPieceUISpawner() => Statics.Register(() => _instance = null);

    public static FlyingPieceUISpawner? Instance => _instance;

    private float _spawnDelay = 0.1f;
    private bool _disableFlyingPieces;
    private readonly Dictionary<Tile, Queue<PieceType>> _spawns = new();
    private readonly Dictionary<Tile, Routine> _spawnRoutines = new();

    /// <summary>Seconds between two icons leaving the same cell (authored).</summary>
    public float SpawnDelay { get => _spawnDelay; set => _spawnDelay = value; }

    public bool EndGameStarted => _disableFlyingPieces;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>Queues an icon for the matched piece at the cell it left; the cell's first icon leaves at once.</summary>
    public void NotifyMatch(PieceType pieceType, Tile? spawnTile)
    {
        if (_disableFlyingPieces || spawnTile == null)
            return;
        if (!_spawns.TryGetValue(spawnTile, out var queue))
            _spawns[spawnTile] = queue = new Queue<PieceType>(4);
        queue.Enqueue(pieceType);
        if (!_spawnRoutines.ContainsKey(spawnTile))
            _spawnRoutines[spawnTile] = StartRoutine(SpawnFrom(spawnTile, queue));
    }

    private IEnumerator SpawnFrom(Tile tile, Queue<PieceType> queue)
    {
        while (queue.Count > 0)
        {
            SpawnFlyingPieceUI(queue.Dequeue(), tile);
            yield return Wait.Seconds(_spawnDelay);
        }
        _spawnRoutines.Remove(tile);
    }

    private static void SpawnFlyingPieceUI(PieceType pieceType, Tile tile)
    {
        var template = GameModeBase.Instance?.GameSettings?.FlyingPieceUITemplate;
        var layer = FlyToUIParent.Instance;
        var camera = Camera2D.Main;
        if (template is null || layer == null || tile == null || camera == null)
            return;
        var parent = pieceType == PieceType.PURPLE && LevelHasMagicHat() ? layer.GetMagicHatFlyToUIParent() : layer.Rect;
        var icon = template.Instantiate(parent);
        var screen = camera.WorldToScreenPoint(tile.Node.Position);
        icon.FlyToUI.PlaceAtScreenPoint(new Point2(screen.X, screen.Y));
        if (PieceCanvasWidth(pieceType, tile, camera, parent) is { } width)
            icon.FlyToUI.LiftFrom(width * PieceClips.LiftSwell / FlyToGoalUI.FlyerSize.X);
        icon.Init(pieceType);
    }

    /// <summary>How wide the piece's picture is drawn on the board, in units of the canvas the icon flies on.</summary>
    private static float? PieceCanvasWidth(PieceType pieceType, Tile tile, Camera2D camera, SceneNode parent)
    {
        var rect = parent.GetComponent<RectBox>();
        if (rect == null || BoardArt.Get(BoardArt.PieceSpriteName(pieceType)) is not { } sprite)
            return null;
        var size = sprite.Size;
        var half = System.Numerics.Vector2.TransformNormal(new System.Numerics.Vector2(MathF.Max(size.X, size.Y) / 2, 0), tile.Node.WorldMatrix).Length();
        var centre = tile.Node.Position;
        var left = camera.WorldToScreenPoint(centre - new Point3(half, 0, 0));
        var right = camera.WorldToScreenPoint(centre + new Point3(half, 0, 0));
        if (!rect.ScreenToLocal(new Point2(left.X, left.Y), out var a) || !rect.ScreenToLocal(new Point2(right.X, right.Y), out var b))
            return null;
        return MathF.Abs(b.X - a.X);
    }

    /// <summary>Purple gems share their layer with the magic hats' deliveries, which the end of a level counts apart.</summary>
    // A magic hat stays registered after it closes, so purple keeps its special treatment for the whole level.
    private static bool LevelHasMagicHat() =>
        GemSpawnObstacleManager.Instance?.HasObstacleType(ObstacleType.MAGICHAT)
        ?? Board.Instance?.GetAllTiles().Any(t => t.HasObstacle(ObstacleType.MAGICHAT)) ?? false;

    /// <summary>The reward run has begun; icons already under way still land.</summary>
    public void OnEndGameSequenceStart() => _disableFlyingPieces = true;

    public void OnResumeGame() => _disableFlyingPieces = false;

    public void Reset()
    {
        foreach (var routine in _spawnRoutines.Values)
            StopRoutine(routine);
        _spawnRoutines.Clear();
        _spawns.Clear();
        _disableFlyingPieces = false;
    }
}
