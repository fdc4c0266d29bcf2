using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Makes every obstacle of a level: those of the level file when the board is built, single ones during play,
/// and the proxies of multi-tile kinds. A type without a template in the settings makes nothing.
/// </summary>
public sealed class ObstacleFactory : SceneActor
{
    private static ObstacleFactory? _instance;

    static ObstacleFactory() => Statics.Register(() => _instance = null);

    private SceneNode? _obstaclesParent;

    /// <summary>The latest factory to wake.</summary>
    public static ObstacleFactory? Instance => _instance;

    protected override void Awake()
    {
        _instance = this;
        _obstaclesParent ??= Node;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public SceneNode? ObstaclesParent { get => _obstaclesParent; set => _obstaclesParent = value; }

    /// <summary>The board's set-up step: every obstacle the level file lists, column by column, in file order per cell.</summary>
    public static void CreateInitialObstacles(Board board, LevelConfigFile config) =>
        Instance?.CreateInitial(board, config);

    private void CreateInitial(Board board, LevelConfigFile config)
    {
        foreach (var tile in board.GetAllTiles())
        {
            foreach (var info in config.GetObstacles(tile.BoardPos.X, tile.BoardPos.Y))
                CreateObstacle(info, tile.BoardPos.X, tile.BoardPos.Y, null);
        }
    }

    /// <summary>An obstacle made during play: one hit, the template's size, no direction.</summary>
    public Obstacle? CreateObstacle(ObstacleType obstacleType, PieceType colorType, int x, int y) =>
        CreateObstacle(new ObstacleInfo(obstacleType, colorType), x, y, null);

    /// <summary>A proxy of a multi-tile obstacle; its parent is set only after its own set-up has run.</summary>
    public HelperObstacle? CreateHelperObstacle(ObstacleType helperType, Obstacle parentObstacle, int x, int y, SceneNode? targetParent)
    {
        if (CreateObstacle(new ObstacleInfo(helperType, PieceType.NONE), x, y, targetParent) is not HelperObstacle helper)
            return null;
        helper.ParentObstacle = parentObstacle;
        return helper;
    }

    /// <summary>Places one obstacle with (x, y) as its anchor; null when it has no template or leaves the board.</summary>
    public Obstacle? CreateObstacle(ObstacleInfo info, int x, int y, SceneNode? targetParent)
    {
        var board = Board.Instance;
        var make = GameModeBase.Instance?.GameSettings?.GetObstacleTemplate(info.ObstacleType);
        if (make is null || board == null)
            return null;
        var obstacle = make(targetParent ?? _obstaclesParent);
        if (obstacle == null)
            return null;
        obstacle.SetSettings(info);
        var tiles = Place(board, obstacle, info, x, y);
        if (tiles is null)
            return null;
        obstacle.Tiles = tiles;
        var position = obstacle.DoPositionInCenter ? Mean(board, tiles) : board.BoardView.GetTileRestPos(tiles[0].BoardPos);
        obstacle.Node.LocalPosition = new Point3(position.X, position.Y, 0);
        obstacle.Node.Name = ObjectName(info.ObstacleType, tiles[0].BoardPos);
        obstacle.SetIgnoreColorTypes(info.IgnoreColorTypes);
        obstacle.SetObstacleType(info.ObstacleType);
        obstacle.SetColorType(info.ColorType);
        if (Obstacle.IsPieceCollectType(info.ObstacleType) && obstacle is PieceCollectObstacle collect)
            PieceCollectionManager.Instance?.AddCollectObstacle(info.ObstacleType, collect, info.Index);
        if (info.ObstacleType == ObstacleType.HONEY && GameModeBase.Instance?.GameSettings?.SmokeParticlesTemplate is { } smoke)
            board.BoardView.AddUniqueObjectToBoard(smoke, "SmokeParticles");
        return obstacle;
    }

    /// <summary>
    /// The footprint's tiles in order, entering the obstacle into their stacks (below what is there); a cell off
    /// the board discards the obstacle and takes it out of the stacks it already entered.
    /// </summary>
    private static List<Tile>? Place(Board board, Obstacle obstacle, ObstacleInfo info, int x, int y)
    {
        var tiles = new List<Tile>();
        foreach (var cell in Footprint(info, obstacle.Width, obstacle.Height, obstacle.Direction, x, y))
        {
            var tile = board.GetTile(cell);
            if (tile == null)
            {
                Log.Error($"Cannot find tile with position ({x},{y}) to place the {info.ObstacleType} Obstacle.");
                foreach (var entered in tiles)
                {
                    if (entered.HasObstacle(obstacle))
                        entered.RemoveObstacle(obstacle);
                }
                EngineObject.Destroy(obstacle.Node);
                return null;
            }
            if (obstacle.HideTile)
                tile.HideImage();
            if (tiles.Count == 0 || !obstacle.UsesHelpers)
                tile.AddObstacle(obstacle, false);
            tiles.Add(tile);
        }
        return tiles.Count > 0 ? tiles : null;
    }

    /// <summary>Explicit cells when the record lists any, else the width-by-height block stepped by the direction.</summary>
    public static IEnumerable<CellPos> Footprint(ObstacleInfo info, int width, int height, Directions direction, int x, int y)
    {
        if (info.TilePositions is { Count: > 0 } cells)
        {
            foreach (var cell in cells)
                yield return new CellPos(cell.PositionX, cell.PositionY);
            yield break;
        }
        var (columnStep, rowStep) = direction switch
        {
            Directions.DOWN => (1, -1),
            Directions.LEFT => (-1, 1),
            _ => (1, 1),
        };
        for (var c = 0; c < width; c++)
        {
            for (var r = 0; r < height; r++)
                yield return new CellPos(x + c * columnStep, y + r * rowStep);
        }
    }

    /// <summary>"Grass_2_3_4": the type's name with its first letter capital, then the anchor cell.</summary>
    public static string ObjectName(ObstacleType type, CellPos anchor)
    {
        var name = type.ToString().ToLowerInvariant();
        return char.ToUpperInvariant(name[0]) + name[1..] + "_" + anchor.X + "_" + anchor.Y;
    }

    private static Point2 Mean(Board board, List<Tile> tiles)
    {
        var sum = Point2.Zero;
        foreach (var tile in tiles)
            sum += board.BoardView.GetTileRestPos(tile.BoardPos);
        return sum / tiles.Count;
    }
}
