/*
 * Finds the moves worth hinting and turns them into the ordered list that the display routines
 * step through. CalculateHints walks the tiles once: a powerup yields combo or lone-burst hints,
 * while a colour piece serves as the anchor of each match pattern. TryAddHint assumes one pattern
 * cell is still wrong, and FindValidHints looks for a neighbour that could fill it. Results
 * collect by category in _hintDict, are shuffled by RearrangeHints and are then picked by
 * BuildHintsToShow, so those two must run last and in that order.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Match3HintManager
{
    /// <summary>
    /// Runs from the strongest result to the weakest. When two patterns at one anchor give the same
    /// set of tiles, the first is kept, so a bomb hint is not replaced by a rocket hint over the
    /// same tiles.
    /// </summary>
    private static readonly Match.MatchType[] SearchOrder =
    {
        Match.MatchType.SUPER_DISCO, Match.MatchType.DISCO, Match.MatchType.BOMB, Match.MatchType.ROCKET_HORIZONTAL,
        Match.MatchType.ROCKET_VERTICAL, Match.MatchType.HELICOPTER, Match.MatchType.NORMAL,
    };

    /// <summary>Finds every hint on the resting board and orders the ones to show.</summary>
    public void CalculateHints()
    {
        _hintDict.Clear();
        var board = Board.Instance;
        var calculator = MatchCalculator.Instance;
        if (board == null || calculator == null)
        {
            _hintsToShow = new List<HintInfo>();
            return;
        }
        var patterns = SearchOrder.SelectMany(calculator.GetPatterns).ToList();
        // Holds the tiles already handled, so that a pair of neighbouring powerups is listed once,
        // from whichever tile comes first.
        var visited = new HashSet<Tile>();
        foreach (var tile in board.GetAllTiles())
        {
            var piece = tile.Piece;
            if (tile.ObstacleBlocksMatching() || piece == null)
            {
                visited.Add(tile);
                continue;
            }
            if (!piece.IsPowerup())
            {
                foreach (var pattern in patterns)
                    TryAddHint(pattern, tile.BoardPos);
                visited.Add(tile);
                continue;
            }
            var hasPowerupNeighbour = false;
            foreach (var neighbour in board.GetAdjacentTiles(tile))
            {
                // A powerup that input cannot swap (under a match-blocking obstacle) is no partner.
                var other = neighbour.Piece;
                if (other == null || !other.IsPowerup() || neighbour.ObstacleBlocksMatching())
                    continue;
                // Set before the visited check on purpose: the second powerup of a pair adds no
                // combo of its own, yet it must not be listed as a lone burst either.
                hasPowerupNeighbour = true;
                if (visited.Contains(neighbour))
                    continue;
                AddHint(HintCategories.COMBO, new HintInfo
                {
                    Tiles = new List<Tile> { tile, neighbour },
                    ContainsDisco = piece.IsDiscoType() || other.IsDiscoType(),
                    HintCategory = HintCategories.COMBO,
                });
            }
            if (!hasPowerupNeighbour)
                AddHint(HintCategories.STANDALONE_BURST, new HintInfo { Tiles = new List<Tile> { tile }, HintCategory = HintCategories.STANDALONE_BURST });
            visited.Add(tile);
        }
        RearrangeHints();
        BuildHintsToShow();
    }

    public void TryAddHint(MatchPattern pattern, CellPos pos)
    {
        for (var i = 0; i < pattern._matchingCells.Count; i++)
            TryAddHint(pattern, pos, i);
    }

    /// <summary>
    /// Treats the cell at tileIndexToChange as the gap and requires the other cells to share one
    /// colour. The colour is read from cell 0, or from cell 1 when cell 0 is the gap, which is why
    /// a pattern needs at least two cells. With three cells and gap 1, cell 0 sets the colour, cell
    /// 2 must equal it, and cell 1 goes to FindValidHints.
    /// </summary>
    public void TryAddHint(MatchPattern pattern, CellPos pos, int tileIndexToChange)
    {
        var cells = pattern._matchingCells;
        if (cells.Count < 2)
            return;
        var wanted = GetPieceType(pos + cells[tileIndexToChange == 0 ? 1 : 0]);
        if (wanted == PieceType.NONE)
            return;
        var used = new List<CellPos>(8);
        for (var i = 0; i < cells.Count; i++)
        {
            if (i == tileIndexToChange)
                continue;
            var cell = pos + cells[i];
            used.Add(cell);
            if (TileCannotMatch(cell) || GetPieceType(cell) != wanted)
                return;
        }
        FindValidHints(pattern._matchType, wanted, pos + cells[tileIndexToChange], used);
    }

    /// <summary>
    /// Receives the gap at pos and the fixed cells around it, and adds one hint for each neighbour
    /// of the gap that can bring in the wanted colour. Several neighbours may qualify, giving
    /// several hints for one gap.
    /// </summary>
    public void FindValidHints(Match.MatchType matchType, PieceType pieceType, CellPos pos, List<CellPos> usedPositions)
    {
        var forming = Match.IsBurstMatchType(matchType);
        // Plain matches are not collected once a combo or formation is known. Those found earlier
        // in the walk stay in the dictionary, and BuildHintsToShow decides whether they are used.
        if (!forming && (Has(HintCategories.COMBO) || Has(HintCategories.FORMATION)))
            return;
        // A gap that already has the wanted colour means the pattern is complete, so there is no
        // swap to suggest.
        if (TileCannotMatch(pos) || GetPieceType(pos) == pieceType)
            return;
        var board = Board.Instance!;
        var swapTile = board.GetTile(pos);
        if (swapTile == null || swapTile.IsMissingTile || swapTile.ObstacleBlocksFalling() || swapTile.ObstacleBlocksMatching())
            return;
        // Input refuses a swap onto a piece that cannot be swiped or covers several cells, so such a hint would point nowhere.
        if (swapTile.Piece != null && (!swapTile.Piece.IsSwipable || Match3HandlePlayerClicks.IsLarge(swapTile.Piece)))
            return;
        foreach (var neighbour in board.GetAdjacentTiles(swapTile))
        {
            // A fixed cell cannot supply the moving piece, since taking it would open a new gap in
            // the pattern.
            if (neighbour.BoardPos.IsIn(usedPositions) || neighbour.ObstacleBlocksMatching()
                || GetPieceType(neighbour.BoardPos) != pieceType)
                continue;
            var tiles = usedPositions.Select(p => board.GetTile(p)!).ToList();
            tiles.Add(neighbour);
            tiles.Add(swapTile);
            var info = new HintInfo
            {
                Tiles = tiles,
                MatchingTile = neighbour,
                SwapTile = swapTile,
                ContainsDisco = matchType is Match.MatchType.DISCO or Match.MatchType.SUPER_DISCO,
                MatchType = matchType,
                HintCategory = forming ? HintCategories.FORMATION : HintCategories.NORMAL,
            };
            // The containment test has to run before the add; afterwards the new hint would find
            // itself in the list and count as contained.
            if (!forming)
                AddHint(HintCategories.NORMAL, info);
            else if (!HasLargerFormationMatch(info))
                AddHint(HintCategories.FORMATION, info);
        }
    }

    public void AddHint(HintCategories category, HintInfo info)
    {
        if (!_hintDict.TryGetValue(category, out var list))
            _hintDict[category] = list = new List<HintInfo>();
        list.Add(info);
    }

    private bool Has(HintCategories category) => _hintDict.TryGetValue(category, out var list) && list.Count > 0;

    /// <summary>True when the new formation lies inside a known one; known formations inside it are dropped.</summary>
    public bool HasLargerFormationMatch(HintInfo usedInfo)
    {
        if (!_hintDict.TryGetValue(HintCategories.FORMATION, out var formations) || formations.Count == 0)
            return false;
        var contained = false;
        // Walks backwards because RemoveAt shifts the later entries. A new hint of four tiles
        // inside a known five is reported as contained; a new five that covers a known four
        // removes the four. Equal sets count as contained, so the earlier hint survives.
        for (var i = formations.Count - 1; i >= 0; i--)
        {
            var existing = formations[i];
            if (usedInfo.Tiles.All(existing.Tiles.Contains))
                contained = true;
            else if (existing.Tiles.All(usedInfo.Tiles.Contains))
                formations.RemoveAt(i);
        }
        return contained;
    }

    public void RearrangeHints()
    {
        // Only the contents of the lists change here, not the dictionary, so the enumeration stays
        // valid.
        foreach (var (category, list) in _hintDict)
        {
            if (list.Count < 2)
                continue;
            MyExtensions.Shuffle(list);
            if (category == HintCategories.NORMAL)
                continue;
            // Brings one disco hint to the front after the shuffle so that it is shown first in
            // its category. An index of -1 means there is none and 0 means it already leads, so
            // neither needs a swap.
            var disco = list.FindIndex(h => h.ContainsDisco);
            if (disco > 0)
                (list[0], list[disco]) = (list[disco], list[0]);
        }
    }

    /// <summary>
    /// Combos come first, followed by just one further category: formations, else plain matches,
    /// else lone bursts. The result is a new list, so clearing _hintDict in Reset does not empty
    /// what HintsToShow returns.
    /// </summary>
    public void BuildHintsToShow()
    {
        var result = new List<HintInfo>();
        if (_hintDict.TryGetValue(HintCategories.COMBO, out var combos))
            result.AddRange(combos);
        if (Has(HintCategories.FORMATION))
            result.AddRange(_hintDict[HintCategories.FORMATION]);
        else if (Has(HintCategories.NORMAL))
            result.AddRange(_hintDict[HintCategories.NORMAL]);
        else if (Has(HintCategories.STANDALONE_BURST))
            result.AddRange(_hintDict[HintCategories.STANDALONE_BURST]);
        _hintsToShow = result;
    }

    /// <summary>
    /// Reports colour pieces only; an empty tile, a powerup or an absent board gives NONE. Callers
    /// reject NONE as the wanted colour, so such cells can never complete a pattern.
    /// </summary>
    public PieceType GetPieceType(CellPos pos)
    {
        var piece = Board.Instance?.GetTile(pos)?.Piece;
        if (piece == null)
            return PieceType.NONE;
        var type = piece.GetPieceType();
        return Piece.IsColorPiece(type) ? type : PieceType.NONE;
    }

    public bool TileCannotMatch(CellPos pos) => Board.Instance?.GetTile(pos)?.ObstacleBlocksMatching() ?? false;
}
