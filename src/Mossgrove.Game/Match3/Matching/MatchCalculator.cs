using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Finds matches by the pattern table, searching the match types in a fixed priority so that the larger shape
/// claims the tiles; later shapes touching an earlier match enlarge it. Holds no state but the table.
/// </summary>
public partial class MatchCalculator : SceneActor
{
    private static MatchCalculator? _instance;

    // Registered from a field initialiser rather than a static constructor: every piece and cell asks for the
    // instance many times a frame, and precompiled code checks a static constructor has run on every such read.
    private static readonly bool ResetRegistered = Statics.Registered(() => _instance = null);

    public static MatchCalculator? Instance => _instance;

    private List<MatchPattern> _patterns = DefaultPatterns();

    private static readonly List<Tile> NoTiles = new();

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public List<MatchPattern> Patterns { get => _patterns; set => _patterns = value; }

    public List<MatchPattern> GetPatterns(Match.MatchType type) => _patterns.Where(p => p._matchType == type).ToList();

    /// <summary>The patterns of a type appended to a list the caller keeps, for scans that run every frame.</summary>
    public void AddPatterns(Match.MatchType type, List<MatchPattern> into)
    {
        foreach (var p in _patterns)
        {
            if (p._matchType == type)
                into.Add(p);
        }
    }

    public List<MatchPattern> GetAllPatterns() => new(_patterns);

    /// <summary>The matches a swap made, given its two tiles (destination first), in reverse scan order.</summary>
    public virtual List<Match> CalcMatchesIncluding(List<Tile> swappedTiles)
    {
        var all = CalcMatchesPattern(swappedTiles);
        var result = new List<Match>();
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (IncludesAtLeastOneTile(all[i].Tiles, swappedTiles))
                result.Add(all[i]);
        }
        return result;
    }

    /// <summary>Matches of resting pieces; while waiting, those that may still grow or whose column still moves wait.</summary>
    /// <remarks>
    /// The scan runs every frame and nearly always finds nothing, so it fills a kept list; what it found is handed out
    /// in a list of its own, and nothing found as one shared empty list, which callers only read.
    /// </remarks>
    public virtual List<Match> CalcAutoMatches(bool waitForLargerMatches)
    {
        var all = _autoScan;
        all.Clear();
        CalcMatchesPattern(NoSwappedTiles, all, skipUnchanged: true);
        if (all.Count == 0)
            return NoMatches;
        if (!waitForLargerMatches)
            return new List<Match>(all);
        var result = new List<Match>();
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (AreTilesAboveAtRest(all[i].Tiles) && !HasPotentialLargerMatch(all[i]))
                result.Add(all[i]);
        }
        all.Clear();
        return result.Count == 0 ? NoMatches : result;
    }

    private readonly List<Match> _autoScan = new();
    private readonly List<int> _changed = new();

    // While an automatic scan looks only where cells changed: for each pattern, the start cells to look at, marked
    // and listed. Few are looked at in the list's order, sorted to the full scan's (by column, then row); many, in
    // the full scan's walk over the marks.
    private List<int>[]? _scanOnly;
    private List<int>[] _startsOver = Array.Empty<List<int>>();
    private bool[] _startsOverCells = Array.Empty<bool>();

    /// <summary>
    /// For each pattern, the start cells whose shape covers a changed cell (or starts on one). The patterns of
    /// <paramref name="unscanned"/>, a type this scan does not look for, get none.
    /// </summary>
    private List<int>[] StartsOver(List<int> changed, int width, int height, Match.MatchType unscanned)
    {
        var count = width * height;
        if (_startsOver.Length < _patterns.Count)
        {
            _startsOver = new List<int>[_patterns.Count];
            for (var p = 0; p < _startsOver.Length; p++)
                _startsOver[p] = new List<int>();
        }
        if (_startsOverCells.Length < _patterns.Count * count)
            _startsOverCells = new bool[_patterns.Count * count];
        for (var p = 0; p < _patterns.Count; p++)
        {
            var starts = _startsOver[p];
            starts.Clear();
            if (_patterns[p]._matchType == unscanned)
                continue;
            var cells = CollectionsMarshal.AsSpan(_patterns[p]._matchingCells);
            foreach (var i in CollectionsMarshal.AsSpan(changed))
            {
                int cx = i / height, cy = i % height;
                Mark(starts, p * count, cx, cy);
                foreach (var offset in cells)
                    Mark(starts, p * count, cx - offset.X, cy - offset.Y);
            }
            if (IsFew(starts.Count, count))
                starts.Sort();
        }
        return _startsOver;

        void Mark(List<int> starts, int at, int x, int y)
        {
            if (x < 0 || x >= width || y < 0 || y >= height)
                return;
            var i = x * height + y;
            if (_startsOverCells[at + i])
                return;
            _startsOverCells[at + i] = true;
            starts.Add(i);
        }
    }

    private static bool IsFew(int starts, int cells) => starts * 8 <= cells;

    // The one changed cell of a scan that looks around a single cell, or -1; and for each pattern, the offsets from
    // a cell to the starts of the pattern's shapes over it, for boards of one height.
    private int _scanOnlyCell = -1;
    private CellPos[][] _relativeStarts = Array.Empty<CellPos[]>();
    private (List<MatchPattern>? Patterns, int Count, int Height) _relativeFor;

    /// <summary>
    /// The offsets from a changed cell to the start cells of the pattern's shapes that cover it (or start on it),
    /// each once, in the order of the full scan's walk: a start's place in that walk is its column times the board's
    /// height plus its row, so offsets sorted by that sum keep the order for every cell they are added to.
    /// </summary>
    private CellPos[] RelativeStarts(int pattern, int height)
    {
        if (_relativeFor != (_patterns, _patterns.Count, height))
        {
            // Plain arrays and an insertion sort: a list or sort over these values is code the runtime would
            // compile as the first level starts.
            _relativeStarts = new CellPos[_patterns.Count][];
            for (var p = 0; p < _patterns.Count; p++)
            {
                var cells = _patterns[p]._matchingCells;
                var offsets = new CellPos[cells.Count + 1];
                var n = 0;
                offsets[n++] = CellPos.Zero;
                foreach (var cell in cells)
                {
                    var offset = new CellPos(-cell.X, -cell.Y);
                    if (Contains(offsets, n, offset))
                        continue;
                    // Two offsets whose sums are equal lie a whole height apart, so no cell has both on the board.
                    var at = n++;
                    for (; at > 0 && Walk(offsets[at - 1], height) > Walk(offset, height); at--)
                        offsets[at] = offsets[at - 1];
                    offsets[at] = offset;
                }
                var trimmed = new CellPos[n];
                Array.Copy(offsets, trimmed, n);
                _relativeStarts[p] = trimmed;
            }
            _relativeFor = (_patterns, _patterns.Count, height);
        }
        return _relativeStarts[pattern];

        static int Walk(CellPos offset, int height) => offset.X * height + offset.Y;

        static bool Contains(CellPos[] offsets, int n, CellPos offset)
        {
            for (var i = 0; i < n; i++)
            {
                if (offsets[i].X == offset.X && offsets[i].Y == offset.Y)
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Leaves out the changed cells that no shape can be found over now: a cell offering nothing fails every shape
    /// that covers it, and one that starts no shape either is of no shape's finding. A shape of the table that does not
    /// cover its own start cell keeps a cell that still starts a kind.
    /// </summary>
    private void DropCellsOfferingNothing(List<int> changed)
    {
        // Spans and a compare by hand: this runs in every scan that looks around changes, and in precompiled code a
        // list's members and a position's equality are calls.
        var startsCovered = true;
        foreach (var pattern in CollectionsMarshal.AsSpan(_patterns))
        {
            var covers = false;
            foreach (var cell in CollectionsMarshal.AsSpan(pattern._matchingCells))
                covers |= cell.X == 0 && cell.Y == 0;
            startsCovered &= covers;
        }
        var kept = 0;
        var cells = CollectionsMarshal.AsSpan(changed);
        for (var k = 0; k < cells.Length; k++)
        {
            var i = cells[k];
            if (_offers[i] != OffersNothing || (!startsCovered && _starts[i] != OffersNothing))
                cells[kept++] = i;
        }
        changed.RemoveRange(kept, changed.Count - kept);
    }

    /// <summary>Clears the marks that <see cref="StartsOver"/> left.</summary>
    private void ClearStartsOver(int count)
    {
        for (var p = 0; p < _patterns.Count && p < _startsOver.Length; p++)
        {
            foreach (var i in _startsOver[p])
                _startsOverCells[p * count + i] = false;
            _startsOver[p].Clear();
        }
    }

    private static readonly List<Match> NoMatches = new();

    /// <summary>The full scan: swapped powerups first, then every pattern type in priority order.</summary>
    public List<Match> CalcMatchesPattern(List<Tile> swappedTiles)
    {
        var matches = new List<Match>();
        CalcMatchesPattern(swappedTiles, matches);
        return matches;
    }

    private void CalcMatchesPattern(List<Tile> swappedTiles, List<Match> matches, bool skipUnchanged = false)
    {
        CalcPowerupUsedMatches(swappedTiles, matches);
        var superDisco = Match3Hooks.IsSuperDiscoBallActive();
        // Nothing on the board changes during a scan, so what the cells offer is read once for all its types. The
        // shapes are found from those offers alone: offers equal to those of an automatic scan that found nothing
        // find nothing again. That scan stays the one to compare with after scans that found something: a shape over
        // cells that offer what they offered then finds nothing now either.
        var offersRead = false;
        var marked = 0;
        if (skipUnchanged && Board.Instance is { } board && _patterns.Count > 0)
        {
            ReadAutoOffers(board, swappedTiles);
            offersRead = true;
            if (matches.Count == 0 && _emptyScan.Changes(this, board, superDisco, _changed))
            {
                if (_changed.Count == 0)
                    return;
                // Where that scan found nothing, a shape can only be found now over a cell that changed since, and
                // only over one that now offers a kind: a falling piece or an emptied cell fails every shape over it.
                DropCellsOfferingNothing(_changed);
                if (_changed.Count == 1)
                {
                    // One cell, as while start pieces are tried: each shape's starts over it come from a table made
                    // once for the board's height, already in the full scan's order, with nothing to mark or sort.
                    _scanOnlyCell = _changed[0];
                }
                else
                {
                    _scanOnly = StartsOver(_changed, board.Width, board.Height, superDisco ? Match.MatchType.DISCO : Match.MatchType.SUPER_DISCO);
                    marked = board.Width * board.Height;
                }
            }
        }
        var found = matches.Count;
        try
        {
            CalcMatches(swappedTiles, matches, superDisco ? Match.MatchType.SUPER_DISCO : Match.MatchType.DISCO, true, false, ref offersRead);
            CalcMatches(swappedTiles, matches, Match.MatchType.BOMB, true, false, ref offersRead);
            CalcMatches(swappedTiles, matches, Match.MatchType.ROCKET_HORIZONTAL, true, false, ref offersRead);
            CalcMatches(swappedTiles, matches, Match.MatchType.ROCKET_VERTICAL, true, false, ref offersRead);
            CalcMatches(swappedTiles, matches, Match.MatchType.HELICOPTER, false, false, ref offersRead);
            CalcMatches(swappedTiles, matches, Match.MatchType.NORMAL, true, false, ref offersRead);
        }
        finally
        {
            if (_scanOnly is not null)
                ClearStartsOver(marked);
            _scanOnly = null;
            _scanOnlyCell = -1;
        }
        if (skipUnchanged && offersRead && found == 0 && matches.Count == 0)
            _emptyScan.Keep(this, Board.Instance!, superDisco);
    }

    public void CalcPowerupUsedMatches(List<Tile> swappedTiles, List<Match> matches)
    {
        for (var i = swappedTiles.Count - 1; i >= 0; i--)
        {
            var piece = swappedTiles[i].Piece;
            if (piece != null && piece.IsPowerup())
                matches.Add(new Match(Match.MatchType.POWERUP_USED, new List<Tile> { swappedTiles[i] }));
        }
    }

    public void CalcMatches(List<Tile> swappedTiles, List<Match> matches, Match.MatchType matchType, bool overlap, bool ignoreInteractable)
    {
        var offersRead = false;
        CalcMatches(swappedTiles, matches, matchType, overlap, ignoreInteractable, ref offersRead);
    }

    private void CalcMatches(List<Tile> swappedTiles, List<Match> matches, Match.MatchType matchType, bool overlap, bool ignoreInteractable,
        ref bool offersRead)
    {
        var board = Board.Instance;
        if (board == null)
            return;
        int width = board.Width, height = board.Height, count = width * height;
        var only = _scanOnly;
        var onlyCell = _scanOnlyCell;
        // Spans: the table and the start lists stay as they are through the scan, and in precompiled code each of a
        // list's members is a call.
        var patterns = CollectionsMarshal.AsSpan(_patterns);
        for (var p = 0; p < patterns.Length; p++)
        {
            var pattern = patterns[p];
            if (pattern._matchType != matchType)
                continue;
            if (!offersRead)
            {
                ReadOffers(board, swappedTiles, ignoreInteractable);
                _autoOffers = default;
                offersRead = true;
            }
            if (onlyCell >= 0)
            {
                int cx = onlyCell / height, cy = onlyCell % height;
                foreach (var offset in RelativeStarts(p, height))
                {
                    int x = cx + offset.X, y = cy + offset.Y;
                    if (x >= 0 && x < width && y >= 0 && y < height)
                        Found(MatchAt(board, x, y, swappedTiles, pattern, ignoreInteractable));
                }
                continue;
            }
            if (only is not null && IsFew(only[p].Count, count))
            {
                foreach (var start in CollectionsMarshal.AsSpan(only[p]))
                    Found(MatchAt(board, start / height, start % height, swappedTiles, pattern, ignoreInteractable));
                continue;
            }
            for (var x = 0; x < width; x++)
            {
                for (var y = 0; y < height; y++)
                {
                    if (only is null || _startsOverCells[p * count + x * height + y])
                        Found(MatchAt(board, x, y, swappedTiles, pattern, ignoreInteractable));
                }
            }
        }

        void Found(Match? match)
        {
            if (match == null)
                return;
            var existing = GetOverlappingMatch(match, matches);
            if (existing == null)
                matches.Add(match);
            else if (overlap)
                MergeInto(existing, match, matches);
        }
    }

    /// <summary>
    /// Adds a shape to the match it overlaps. The grown match may now share tiles with other matches too; they
    /// all become the earliest of them, so that no tile is ever in two matches (a piece in two would fly to two
    /// powerups at once and be destroyed by one while it was the other's centre).
    /// </summary>
    private void MergeInto(Match existing, Match match, List<Match> matches)
    {
        existing.Combine(match);
        var keep = existing;
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var other in matches)
            {
                if (ReferenceEquals(other, keep) || !IncludesAtLeastOneTile(other.Tiles, keep.Tiles))
                    continue;
                var (first, second) = matches.IndexOf(other) < matches.IndexOf(keep) ? (other, keep) : (keep, other);
                first.Combine(second);
                matches.Remove(second);
                keep = first;
                changed = true;
                break;
            }
        }
    }

    private readonly List<Tile> _candidate = new();

    // Read only: the automatic scan has no swapped tiles.
    private static readonly List<Tile> NoSwappedTiles = new();

    public Match? CalcMatch(int startPosX, int startPosY, List<Tile> swappedTiles, MatchPattern pattern, bool ignoreInteractable)
    {
        var board = Board.Instance;
        var start = board?.GetTile(startPosX, startPosY)?.Piece;
        if (board == null || start == null || start.IsPowerup() || start.IsObstaclePiece())
            return null;
        var colour = start.GetPieceType();
        // Every cell is tried against every pattern each frame and nearly all fail, so the tiles are gathered in
        // a list kept for it and copied only for a match found.
        var tiles = _candidate;
        tiles.Clear();
        var cells = pattern._matchingCells;
        for (var c = 0; c < cells.Count; c++)
        {
            var offset = cells[c];
            var tile = board.GetTile(startPosX + offset.X, startPosY + offset.Y);
            if (tile == null || !IsMatch(colour, tile, swappedTiles, ignoreInteractable))
                return null;
            tiles.Add(tile);
        }
        return new Match(pattern._matchType, new List<Tile>(tiles));
    }

    // A scan tries every cell against every pattern of a type, and nearly all fail; so what each cell offers is read
    // once a scan: the kind of piece that a shape starting there is made of, and the kind the cell can take part
    // with (any kind, for an empty cell a piece may still fall into). Cells outside the board's rectangle are asked
    // as they come.
    private const int OffersNothing = int.MinValue;
    private const int OffersAny = int.MinValue + 1;
    private int[] _starts = Array.Empty<int>();
    private int[] _offers = Array.Empty<int>();
    private Tile?[] _cells = Array.Empty<Tile?>();

    private void ReadOffers(Board board, List<Tile> swappedTiles, bool ignoreInteractable)
    {
        int width = board.Width, height = board.Height, count = width * height;
        if (_offers.Length < count)
        {
            _starts = new int[count];
            _offers = new int[count];
            _cells = new Tile?[count];
        }
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                ReadOffer(board, x, y, height, swappedTiles, ignoreInteractable);
        }
    }

    private void ReadOffer(Board board, int x, int y, int height, List<Tile> swappedTiles, bool ignoreInteractable)
    {
        var i = x * height + y;
        var tile = board.GetTile(x, y);
        // Written only when it differs: a cell's tile stays the same for the whole level, and storing a reference
        // into an array is a call into the runtime in precompiled code.
        if (!ReferenceEquals(_cells[i], tile))
            _cells[i] = tile;
        if (tile is null)
        {
            (_starts[i], _offers[i]) = (OffersNothing, OffersNothing);
            return;
        }
        // Every cell is read every frame: whether its piece is there (not gone, as a destroyed one is) is asked once.
        var piece = tile.Piece;
        if (piece is not null && piece.IsDestroyed)
            piece = null;
        _starts[i] = piece is null || piece.IsPowerup() || piece.IsObstaclePiece() ? OffersNothing : (int)piece.GetPieceType();
        _offers[i] = Offer(tile, piece, swappedTiles, ignoreInteractable);
    }

    // The board (and its size) whose offers the arrays hold as the last automatic scan read them, and the one cell a
    // caller says alone has changed since.
    private (Board? Board, int Width, int Height) _autoOffers;
    private Tile? _onlyChanged;

    /// <summary>
    /// <see cref="CalcAutoMatches"/> for a caller that changed the piece of one cell alone since the last automatic
    /// scan (a start piece tried in one kind after another): only that cell's offers are read again.
    /// </summary>
    public List<Match> CalcAutoMatchesAfterChangeAt(Tile tile, bool waitForLargerMatches)
    {
        _onlyChanged = tile;
        try
        {
            return CalcAutoMatches(waitForLargerMatches);
        }
        finally
        {
            _onlyChanged = null;
        }
    }

    /// <summary>The offers of an automatic scan: the changed cell's alone when the arrays hold the rest as they stand.</summary>
    private void ReadAutoOffers(Board board, List<Tile> swappedTiles)
    {
        int width = board.Width, height = board.Height;
        var only = _onlyChanged;
        if (only is not null && _autoOffers == (board, width, height) && only.BoardPos is var p
            && (uint)p.X < (uint)width && (uint)p.Y < (uint)height && ReferenceEquals(board.GetTile(p), only))
            ReadOffer(board, p.X, p.Y, height, swappedTiles, false);
        else
            ReadOffers(board, swappedTiles, false);
        _autoOffers = (board, width, height);
    }

    /// <summary>What <see cref="IsMatch"/> answers for the tile, as the one kind it says yes to, any kind, or none.</summary>
    /// <param name="piece">The tile's piece, none when it has none or it is gone.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Offer(Tile tile, Piece? piece, List<Tile> swappedTiles, bool ignoreInteractable)
    {
        if (tile.IsMissingTile || tile.ObstacleBlocksFalling() || tile.ObstacleBlocksMatching())
            return OffersNothing;
        if (piece is not null)
        {
            var interactable = ignoreInteractable || piece.IsInteractable()
                || (CollectionsMarshal.AsSpan(swappedTiles).Length > 0 && IsInteractable(tile, swappedTiles));
            return interactable ? (int)piece.GetPieceType() : OffersNothing;
        }
        return ignoreInteractable && (FallCalculator.Instance?.PieceMayStillFallTo(tile.BoardPos) ?? false) ? OffersAny : OffersNothing;
    }

    /// <summary><see cref="CalcMatch"/> on the offers read for this scan.</summary>
    private Match? MatchAt(Board board, int startPosX, int startPosY, List<Tile> swappedTiles, MatchPattern pattern, bool ignoreInteractable)
    {
        int width = board.Width, height = board.Height;
        var colour = _starts[startPosX * height + startPosY];
        if (colour == OffersNothing)
            return null;
        // A span rather than the list: this runs for every cell and pattern of every scan, and in precompiled code
        // each of the list's indexers would be a call. Nearly every shape fails on one of its first cells, so the
        // cells are tested first and their tiles gathered only for a shape that holds.
        var cells = CollectionsMarshal.AsSpan(pattern._matchingCells);
        for (var c = 0; c < cells.Length; c++)
        {
            var offset = cells[c];
            int x = startPosX + offset.X, y = startPosY + offset.Y;
            if (x >= 0 && x < width && y >= 0 && y < height)
            {
                var offer = _offers[x * height + y];
                if (offer != colour && offer != OffersAny)
                    return null;
            }
            else
            {
                var outside = board.GetTile(x, y);
                if (outside == null || !IsMatch((PieceType)colour, outside, swappedTiles, ignoreInteractable))
                    return null;
            }
        }
        var tiles = new List<Tile>(cells.Length);
        for (var c = 0; c < cells.Length; c++)
        {
            var offset = cells[c];
            int x = startPosX + offset.X, y = startPosY + offset.Y;
            tiles.Add(x >= 0 && x < width && y >= 0 && y < height ? _cells[x * height + y]! : board.GetTile(x, y)!);
        }
        return new Match(pattern._matchType, tiles);
    }

    /// <summary>The latest-appended match sharing a tile with <paramref name="match"/>.</summary>
    public Match? GetOverlappingMatch(Match match, List<Match> existingMatches)
    {
        for (var i = existingMatches.Count - 1; i >= 0; i--)
        {
            if (IncludesAtLeastOneTile(existingMatches[i].Tiles, match.Tiles))
                return existingMatches[i];
        }
        return null;
    }

    public bool IsMatch(PieceType pieceType, Tile tile, List<Tile> swappedTiles, bool ignoreInteractable)
    {
        if (tile.IsMissingTile || tile.ObstacleBlocksFalling() || tile.ObstacleBlocksMatching())
            return false;
        var piece = tile.Piece;
        if (piece != null)
            return piece.GetPieceType() == pieceType && (ignoreInteractable || piece.IsInteractable() || IsInteractable(tile, swappedTiles));
        return ignoreInteractable && (FallCalculator.Instance?.PieceMayStillFallTo(tile.BoardPos) ?? false);
    }

    public bool IsInteractable(Tile tile, List<Tile> swappedTiles) => swappedTiles.Contains(tile);

    /// <summary>Whether a shape of a higher type could still form around the match, counting moving and incoming pieces.</summary>
    public bool HasPotentialLargerMatch(Match match)
    {
        foreach (var type in GetHigherPriorityMatches(match.MyMatchType))
        {
            foreach (var pattern in _patterns)
            {
                if (pattern._matchType != type)
                    continue;
                foreach (var tile in match.Tiles)
                {
                    foreach (var offset in pattern._matchingCells)
                    {
                        if (CalcMatch(tile.BoardPos.X - offset.X, tile.BoardPos.Y - offset.Y, NoTiles, pattern, true) != null)
                            return true;
                    }
                }
            }
        }
        return false;
    }

    /// <summary>
    /// The match types that take the place of one of the given type when their shape forms around it: tables made
    /// once and only read, since the cascade asks for every match that may yet grow, frame after frame.
    /// </summary>
    public static Match.MatchType[] GetHigherPriorityMatches(Match.MatchType type) => type switch
    {
        Match.MatchType.NORMAL => AboveNormal,
        Match.MatchType.HELICOPTER => AboveHelicopter,
        Match.MatchType.ROCKET_VERTICAL or Match.MatchType.ROCKET_HORIZONTAL => AboveRocket,
        Match.MatchType.BOMB => AboveBomb,
        _ => AboveNone,
    };

    private static readonly Match.MatchType[] AboveNormal =
        { Match.MatchType.HELICOPTER, Match.MatchType.ROCKET_VERTICAL, Match.MatchType.ROCKET_HORIZONTAL, Match.MatchType.BOMB, Match.MatchType.DISCO };
    private static readonly Match.MatchType[] AboveHelicopter =
        { Match.MatchType.ROCKET_VERTICAL, Match.MatchType.ROCKET_HORIZONTAL, Match.MatchType.BOMB, Match.MatchType.DISCO };
    private static readonly Match.MatchType[] AboveRocket = { Match.MatchType.BOMB, Match.MatchType.DISCO };
    private static readonly Match.MatchType[] AboveBomb = { Match.MatchType.DISCO };
    // Not the framework's shared empty array, which is set up by code compiled at run time for each element type.
    private static readonly Match.MatchType[] AboveNone = { };

    public bool AreTilesAboveAtRest(List<Tile> match)
    {
        var board = Board.Instance;
        if (board == null)
            return true;
        foreach (var tile in match)
        {
            var above = board.GetTileAbove(tile);
            if (above != null && !above.IsAtRest())
                return false;
        }
        return true;
    }

    public bool IncludesAtLeastOneTile(List<Tile> tiles, List<Tile> mustInclude)
    {
        foreach (var tile in mustInclude)
        {
            if (tiles.Contains(tile))
                return true;
        }
        return false;
    }
}
