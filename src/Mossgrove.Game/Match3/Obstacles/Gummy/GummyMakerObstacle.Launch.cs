/*
 * Runs the launch phase of a broken machine: Update calls AttemptToSpawn every frame until two
 * containers are out. A call draws one option at random, collects the root tiles where its whole
 * shape fits, and picks among the best group at random. The option is drawn anew on each call, so
 * a frame that finds no room for one shape may try the other on the next. The static helpers work
 * out shapes as offsets from a root cell and share no state.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class GummyMakerObstacle
{
    /// <summary>One container a frame at most, to the best spot free for its whole shape: full of gems first, empty last.</summary>
    public void AttemptToSpawn()
    {
        var option = ChooseSpawnOption();
        // Tiles[0] is where the flight starts, so a machine without tiles launches nothing.
        if (option?.FlyingGemTemplate is null || Tiles.Count == 0)
            return;
        var spots = GetAvailableTiles(option.PieceShape);
        if (spots.Count == 0)
            return;
        // Counted at launch, not at landing: Update removes the machine once this reaches two,
        // even with containers still in the air.
        _spawned++;
        var landing = spots[Chance.Rules.Range(0, spots.Count)];
        var board = Board.Instance!;
        var flying = option.FlyingGemTemplate.Instantiate(board.BoardView.GridParent);
        flying.Init(Tiles[0], landing);
        foreach (var cell in GetTiles(landing.BoardPos, option.PieceShape))
        {
            if (cell == null)
                continue;
            cell.IsClaimedByFlyingGem = true;
            SpawnerObstacle.HoldForArrival(cell, this);
        }
    }

    public SpawnOption? ChooseSpawnOption() => _spawnOptions.Count == 0 ? null : _spawnOptions[Chance.Rules.Range(0, _spawnOptions.Count)];

    /// <summary>The landing tiles of the first non-empty list, in the order full, partly full, empty.</summary>
    public List<Tile> GetAvailableTiles(List<CellPos> pieceShape)
    {
        // Each fitting root goes into exactly one list, so the choice below is by group first and
        // by chance only within it.
        var byState = new Dictionary<TileState, List<Tile>>
        {
            [TileState.ALL_PIECES] = new(),
            [TileState.PARTIAL_PIECES] = new(),
            [TileState.NO_PIECES] = new(),
        };
        foreach (var tile in Board.Instance?.GetAllTiles() ?? new List<Tile>())
        {
            if (AreAllTilesAvailable(tile, pieceShape))
                byState[GetTileState(tile, pieceShape)].Add(tile);
        }
        foreach (var state in new[] { TileState.ALL_PIECES, TileState.PARTIAL_PIECES, TileState.NO_PIECES })
        {
            if (byState[state].Count > 0)
                return byState[state];
        }
        return new List<Tile>();
    }

    /// <summary>
    /// A cell with no tile stays in the list as null, so the count matches the shape.
    /// </summary>
    public static List<Tile?> GetTiles(CellPos rootPos, List<CellPos> pieceShape) =>
        pieceShape.Select(offset => Board.Instance?.GetTile(rootPos + offset)).ToList();

    public static bool AreAllTilesAvailable(Tile tile, List<CellPos> pieceShape) => GetTiles(tile.BoardPos, pieceShape).All(IsAvailableTile);

    public static TileState GetTileState(Tile rootTile, List<CellPos> pieceShape)
    {
        var cells = GetTiles(rootTile.BoardPos, pieceShape);
        var filled = cells.Count(c => c?.Piece != null);
        // For a two-cell shape, 2 filled gives ALL_PIECES, 1 gives PARTIAL_PIECES and 0 gives
        // NO_PIECES.
        return filled == cells.Count ? TileState.ALL_PIECES : filled == 0 ? TileState.NO_PIECES : TileState.PARTIAL_PIECES;
    }

    public static bool IsAvailableTile(Tile? tile) => SpawnerObstacle.IsAvailableTile(tile);
}
