/*
 * Builds the grid of tiles for a level from its config, then in a separate pass stretches those
 * with nothing above them. CreateTiles returns the columns without storing them, while
 * StretchTiles reads tiles back through Board.Instance, so it can only act once the board holds
 * them. TilesParent has to be assigned before tiles are created.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Creates a level's tiles, column by column, and stretches the pictures of the top row.</summary>
public sealed class TileFactory : SceneActor
{
    private static TileFactory? _instance;

    static TileFactory() => Statics.Register(() => _instance = null);

    public static TileFactory? Instance => _instance;

    private Template<Tile> _tileMould = Tile.Template;
    private SceneNode _tilesParent = null!;
    private bool _stretchTopTiles;

    public SceneNode TilesParent { get => _tilesParent; set => _tilesParent = value; }

    public bool StretchTopTiles { get => _stretchTopTiles; set => _stretchTopTiles = value; }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public List<List<Tile>> CreateTiles(Board board, LevelConfigFile config)
    {
        // The game mode's template wins; Tile.Template serves when the mode, its settings or that
        // template is null.
        var mould = GameModeBase.Instance?.GameSettings?.TileTemplate ?? _tileMould;
        var columns = new List<List<Tile>>();
        for (var x = 0; x < config.Width; x++)
        {
            var column = new List<Tile>();
            for (var y = 0; y < config.Height; y++)
            {
                var tile = mould.Instantiate(_tilesParent);
                tile.BoardPos = new CellPos(x, y);
                // The rest position is worked out from BoardPos, so BoardPos must be set first.
                tile.Node.LocalPosition = board.BoardView.GetTileRestPos(tile.BoardPos);
                tile.Node.Name = $"Tile_{x}_{y}";
                // Neighbouring cells alternate: (0,0) and (1,1) pass true, (1,0) passes false.
                tile.SetChecker((x + y) % 2 == 0);
                // A hole still gets a tile, which keeps columns[x][y] in step with cell (x, y).
                tile.SetMissingTile(config.IsMissingTile(x, y));
                column.Add(tile);
            }
            columns.Add(column);
        }
        return columns;
    }

    public void StretchTiles()
    {
        var board = Board.Instance;
        if (!_stretchTopTiles || board == null)
            return;
        foreach (var tile in board.GetAllTiles())
        {
            if (tile.IsMissingTile)
                continue;
            var above = board.GetTileAbove(tile);
            // A hole above counts as open, so tiles under gaps inside the board stretch as well as
            // the top row.
            if (above == null || above.IsMissingTile)
                tile.StretchImage();
        }
    }
}
