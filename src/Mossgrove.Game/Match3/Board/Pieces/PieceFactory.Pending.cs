/*
 * Makes the pieces that enter a board from spawners and re-rolls those already on it.
 * CreatePendingPiece takes a kind from ChooseRandomPieceType, reports it to the Tracker, builds
 * and places the piece, and only then starts its spawning state. The choice tries a scripted kind,
 * gated by IsColumnSpecifiedSpawnable, before drawing from the shared _pieceInfos list.
 * SetFanfareValidPieceTypes edits that same list in place, so it changes what later draws can
 * give. The scramble methods make no pieces; they set new kinds on existing ones.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class PieceFactory
{
    public Piece? CreatePendingPiece(int column, int row, int spawnHeightOffset, float verticalOffset) =>
        CreatePendingPiece(column, row, spawnHeightOffset, verticalOffset, null);

    public Piece? CreatePendingPiece(int column, int row, Tile? tile) => CreatePendingPiece(column, row, 0, 0, tile);

    /// <summary>
    /// A new piece for a spawner, put into spawning. A big duck cannot come from a spawner: that choice is counted
    /// and gives no piece.
    /// </summary>
    public Piece? CreatePendingPiece(int column, int row, int spawnHeightOffset, float verticalOffset, Tile? tile)
    {
        var info = ChooseRandomPieceType(column, row);
        if (info is null)
            return null;
        if (info.PieceType == PieceType.BIGDUCK)
            return null;
        Tracker?.CalculateForSpawn(_pieceInfos, info, 1);
        var piece = InstantiatePiece();
        piece.SetPieceInfo(info.PieceType, info.ColorType, info.StartState, info.ExtraDetails);
        piece.SetupDuckVariant(piece);
        // Without a tile the piece belongs to no cell and waits above the board: rows run from 0
        // to Height - 1, so on a board 9 high an offset of 0 puts it at row 9.
        if (tile == null)
        {
            var rest = Board.BoardView.GetTileRestPos(new CellPos(column, Board.Height + spawnHeightOffset));
            piece.Node.LocalPosition = new Point3(rest.X, rest.Y + verticalOffset, 0);
        }
        else
        {
            // SetTile links only the piece to the cell, so the cell's own reference is set beside
            // it.
            piece.SetTile(tile, true);
            tile.Piece = piece;
        }
        piece.OnPendingSpawn();
        return piece;
    }

    /// <summary>
    /// The kind of a new pending piece: the spawn position's scripted sequence first; otherwise a goal obstacle
    /// piece at the level's spawn rate (within its limits), else a uniformly random other kind.
    /// </summary>
    public PieceInfo? ChooseRandomPieceType(int column, int row)
    {
        var scripted = _config?.GetSpecifiedColumnPiece(column, row);
        if (scripted is not null && IsColumnSpecifiedSpawnable(scripted))
            return scripted;
        var goals = Tracker?.GetGoalIndices(_pieceInfos) ?? new List<int>();
        var rate = _config?.GetObstaclePieceSpawnRate() ?? 0;
        var candidates = new List<PieceInfo>();
        for (var i = 0; i < _pieceInfos.Count; i++)
        {
            if (!goals.Contains(i))
                candidates.Add(_pieceInfos[i]);
        }
        // With no goals the roll is 200, so any rate up to 200 leads to the plain candidates.
        var roll = goals.Count > 0 ? Chance.Rules.Value : 200f;
        PieceInfo? chosen = null;
        if ((Tracker?.HasReachedPercentageLimit() ?? false) || roll >= rate)
        {
            chosen = PickFrom(candidates);
        }
        else
        {
            // Each pass removes the goal it tried, so the loop ends. If both of two goals are at
            // their limit, the third pass finds none left and draws from the candidates, which
            // never held those goals.
            while (chosen is null)
            {
                if (goals.Count == 0)
                {
                    chosen = PickFrom(candidates);
                    break;
                }
                var pick = Chance.Rules.Range(0, goals.Count);
                var entry = _pieceInfos[goals[pick]];
                goals.RemoveAt(pick);
                if (!(Tracker?.HasReachedSpecificLimit(entry, false) ?? false))
                    chosen = entry;
            }
        }
        // Reached when the draw fell to an empty candidate list, for example when every listed
        // kind is a goal; the caller then spawns nothing.
        if (chosen is null)
            return null;
        var states = _config?.GetRandomPieceSpawnStates(chosen);
        // This writes to the list's own entry, not a copy, so the state stays there until it is
        // set again.
        if (states is not null)
            chosen.StartState = states[Chance.Rules.Range(0, states.Count)];
        return chosen;
    }

    private static PieceInfo? PickFrom(List<PieceInfo> list) => list.Count == 0 ? null : list[Chance.Rules.Range(0, list.Count)];

    public bool IsColumnSpecifiedSpawnable(PieceInfo? pieceInfo)
    {
        if (pieceInfo is null || (Tracker?.HasReachedSpecificLimit(pieceInfo, true) ?? false))
            return false;
        var type = pieceInfo.PieceType;
        if (Piece.IsColorPiece(type) || type == PieceType.COIN)
            return true;
        // Once the level is won or a win is forced, only listed kinds pass from here on: an
        // unlisted bomb is accepted during play but refused then.
        var endGame = EndGameManager.Instance;
        var listed = _pieceInfos.Contains(pieceInfo);
        if (endGame != null && (endGame.ForceWin || (GameModeBase.Instance?.DidPlayerWin() ?? false)))
            return listed;
        if (Piece.IsPowerup(type) || type is PieceType.POUCH or PieceType.TREASUREBOTTLE)
            return true;
        return listed;
    }

    /// <summary>Re-rolls every colour and powerup on the board; specified cells keep their specified type.</summary>
    public void ScramblePieces(LevelConfigFile config)
    {
        for (var x = 0; x < Board.Width; x++)
        {
            for (var y = 0; y < Board.Height; y++)
            {
                var piece = Board.GetTile(x, y)?.Piece;
                if (piece != null && !piece.IsObstaclePiece())
                    ScramblePieceType(piece, config);
            }
        }
    }

    public void ScramblePieceType(Piece piece, LevelConfigFile config)
    {
        // The piece must stand on a tile, since its position selects the specified cell.
        var position = piece.Tile!.BoardPos;
        var specified = config.GetSpecifiedPiece(position.X, position.Y);
        var type = specified is not null && specified.PieceType != PieceType.NONE
            ? specified.PieceType
            : ChooseRandomPieceType(position);
        // A specified entry of type NONE still supplies its colour, start state and details to the
        // randomly chosen type.
        piece.SetPieceInfo(type, specified?.ColorType ?? PieceType.NONE, specified?.StartState ?? 0, specified?.ExtraDetails);
    }

    /// <summary>For the end-of-level run: only colours and coins, at least four colours plus the coins.</summary>
    public void SetFanfareValidPieceTypes()
    {
        var target = 4;
        // The index stays put after a removal, because the next entry slides into its place.
        for (var i = 0; i < _pieceInfos.Count;)
        {
            var type = _pieceInfos[i].PieceType;
            if (type == PieceType.COIN)
                target++;
            if (type == PieceType.COIN || Piece.IsColorPiece(type))
                i++;
            else
                _pieceInfos.RemoveAt(i);
        }
        // Red, coin and bomb give a target of 5: the bomb goes, then blue, green and yellow fill
        // the list.
        foreach (var colour in new[] { PieceType.BLUE, PieceType.GREEN, PieceType.YELLOW, PieceType.RED, PieceType.PURPLE })
        {
            if (_pieceInfos.Count >= target)
                break;
            if (!_pieceInfos.Exists(p => p.PieceType == colour))
                _pieceInfos.Add(new PieceInfo(colour, PieceType.NONE, 0, null));
        }
    }
}
