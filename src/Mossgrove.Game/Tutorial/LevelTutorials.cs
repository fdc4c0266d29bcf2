using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Tutorial;

/// <summary>Picks a level's tutorial and the words that tie it to the board as dealt.</summary>
public static class LevelTutorials
{
    // The board a lesson waits on; a level closed before its board rested leaves a board that is gone, not a wait.
    // It is held weakly: the wait's routine dies with a board destroyed before it rested, and a strong hold here
    // would keep that board, and its whole level scene with it, alive until another powerup formed.
    private static WeakReference<Board>? _waitingOn;

    static LevelTutorials() => Statics.Register(() => _waitingOn = null);

    public static string? Choose(int levelIndex, Board? board)
    {
        var manager = TutorialManager.Instance!;
        var done = manager.GetCompletedTutorialsHashSet();
        var descriptions = manager.GetDescriptionsFromPath(null);
        if (descriptions == null)
            return null;
        var due = descriptions.Tutorials.FirstOrDefault(t => t.TutorialStartType == TutorialStartType.IMMEDIATE && t.RunLevel == levelIndex);
        if (due != null && !done.Contains(due.Name) && (due.Name != Match3TutorialDescriptions.FIRST_SWAP || FirstSwap(board) != null))
            return due.Name;
        return NextObstacleIntro(board);
    }

    /// <summary>The introduction of the first obstacle kind on the board that the player has not met yet, or none.</summary>
    public static string? NextObstacleIntro(Board? board)
    {
        var manager = TutorialManager.Instance!;
        var descriptions = manager.GetDescriptionsFromPath(null);
        if (board == null || descriptions == null)
            return null;
        var done = manager.GetCompletedTutorialsHashSet();
        foreach (var obstacle in Obstacles(board))
        {
            var name = Match3TutorialDescriptions.ObstacleIntroName(obstacle.GetObstacleType());
            if (!done.Contains(name) && descriptions.Tutorials.Any(t => t.Name == name))
                return name;
        }
        return null;
    }

    /// <summary>
    /// A powerup was formed: once the board has come to rest (the lesson's shade never falls over a cascade), the
    /// first of each kind still on the board gets its lesson, and a board holding two side by side gets the lesson on
    /// combining them. Nothing starts over a running tutorial or outside a level.
    /// </summary>
    public static void OnPowerupFormed()
    {
        if (!TutorialManager.HasInstance || TutorialManager.Instance!.IsTutorialRunning || Board.Instance is not { } board
            || (_waitingOn != null && _waitingOn.TryGetTarget(out var waiting) && ReferenceEquals(waiting, board)))
            return;
        _waitingOn = new WeakReference<Board>(board);
        board.StartRoutine(LessonAtRest(board));
    }

    // Pieces that land in a line stand still until the cascade driver's late frame breaks them, so the rest must
    // outlast one late frame.
    private static System.Collections.IEnumerator LessonAtRest(Board board)
    {
        for (var still = 0; still < 2; still = AtRest(board) ? still + 1 : 0)
            yield return null;
        _waitingOn = null;
        StartDueLesson();
    }

    private static bool AtRest(Board board) => board.IsBoardAtRest() && HandlePlayerClicks.Instance is { } input && input.IsAtRest();

    private static void StartDueLesson()
    {
        if (!TutorialManager.HasInstance || TutorialManager.Instance!.IsTutorialRunning || Board.Instance is not { } board)
            return;
        // Powerups made from the moves left over after a win are the reward run's, not the player's.
        if (GameModeMatch3.Instance is not { } mode || mode.HasEnded || !mode.HasGoalsRemaining() || mode.GetMovesRemaining() <= 0)
            return;
        var manager = TutorialManager.Instance;
        var powerups = board.GetAllTiles().Where(t => t.Piece != null && t.Piece.IsPowerup()).ToList();
        var adjacent = powerups.Any(a => powerups.Any(b => Match3HandlePlayerClicks.AreAdjacent(a, b)));
        foreach (var (name, type, _) in Match3TutorialDescriptions.PowerupLessons)
        {
            var due = type == Piece.PieceType.NONE ? adjacent : powerups.Any(t => Kind(t.Piece!.GetPieceType()) == type);
            if (due && manager.HasRunnableTutorialWithName(name, TutorialStartType.HOOK, null, true))
            {
                if (FillWords(name, board, manager.DynamicConfig))
                    manager.Load(name, false);
                return;
            }
        }
    }

    /// <summary>Starts a level tutorial that a screen of the level asks for by name, when it has not been seen.</summary>
    public static void StartByName(string name)
    {
        if (TutorialManager.HasInstance && !TutorialManager.Instance!.IsTutorialRunning
            && TutorialManager.Instance.HasRunnableTutorialWithName(name, TutorialStartType.HOOK, null, true))
            TutorialManager.Instance.Load(name, false);
    }

    // Both rockets share one lesson.
    private static Piece.PieceType Kind(Piece.PieceType type) => type == Piece.PieceType.ROCKET_VERTICAL ? Piece.PieceType.ROCKET_HORIZONTAL : type;

    /// <summary>
    /// Fills the target words of a level tutorial: the swap's two tiles, the powerup to light or the obstacle to
    /// light. False when the board holds nothing the tutorial could point at.
    /// </summary>
    public static bool FillWords(string name, Board? board, TutorialDynamicConfig config)
    {
        if (board == null)
            return false;
        foreach (var lesson in Match3TutorialDescriptions.PowerupLessons)
        {
            if (lesson.Name == name)
                return FillPowerupWords(lesson.Type, board, config);
        }
        if (name == Match3TutorialDescriptions.FIRST_SWAP && FirstSwap(board) is { } swap)
        {
            var a = swap.From;
            var b = swap.To;
            string[] from = { Str(a.X), Str(a.Y) };
            string[] both = { Str(a.X), Str(a.Y), Str(b.X), Str(b.Y) };
            config.AddReplaceableUIElementTargetWords(TutorialUIElementType.HIGHLIGHT, new List<TutorialUIElementTargetConfig>
            {
                new() { StageIndex = 0, ElementIndex = 0, ReplaceableWords = from },
                new() { StageIndex = 0, ElementIndex = 1, ReplaceableWords = new[] { Str(b.X), Str(b.Y) } },
            });
            config.AddReplaceableUIElementTargetWords(TutorialUIElementType.GESTURE,
                new List<TutorialUIElementTargetConfig> { new() { StageIndex = 0, ElementIndex = 0, ReplaceableWords = both } });
            return true;
        }
        if (!name.StartsWith(Match3TutorialDescriptions.OBSTACLE_PREFIX, StringComparison.Ordinal))
            return true;
        var obstacle = Obstacles(board).FirstOrDefault(o => Match3TutorialDescriptions.ObstacleIntroName(o.GetObstacleType()) == name);
        if (obstacle == null)
            return false;
        // A cut-out repeats only its own target's picture: the piece on the obstacle's tile (on the grass, or held in a
        // chain) is lit too, the one drawn above on the board lit above, or the lesson would show bare grass.
        var (lower, upper) = (obstacle.Node.Name, obstacle.Node.Name);
        if (obstacle.Tile?.Piece is { } piece && !ReferenceEquals(piece.Node, obstacle.Node))
            (lower, upper) = DrawOrder(piece.Node).CompareTo(DrawOrder(obstacle.Node)) >= 0 ? (obstacle.Node.Name, piece.Node.Name) : (piece.Node.Name, obstacle.Node.Name);
        config.AddReplaceableUIElementTargetWords(TutorialUIElementType.HIGHLIGHT, new List<TutorialUIElementTargetConfig>
        {
            new() { StageIndex = 0, ElementIndex = 0, ReplaceableWords = new[] { lower } },
            new() { StageIndex = 0, ElementIndex = 1, ReplaceableWords = new[] { upper } },
        });
        return true;
    }

    /// <summary>
    /// The piece a powerup lesson talks about: of several of its kind, the one nearest the board's middle, so that
    /// the arrow above it stays on the board. A swapped lesson also names where the swap may go: a combination's
    /// partner, or a rainbow ball's neighbours (those with a piece to swap first, the ball's own tile for the rest).
    /// </summary>
    private static bool FillPowerupWords(Piece.PieceType type, Board board, TutorialDynamicConfig config)
    {
        var tiles = board.GetAllTiles();
        var powerups = tiles.Where(t => t.Piece != null && t.Piece.IsPowerup()).ToList();
        if (powerups.Count == 0)
            return false;
        var middle = new Point2((float)tiles.Average(t => t.BoardPos.X), (float)tiles.Average(t => t.BoardPos.Y));
        float Off(Tile t) => Point2.Distance(new Point2(t.BoardPos.X, t.BoardPos.Y), middle);
        Tile? piece;
        var reach = new List<string>();
        if (type == Piece.PieceType.NONE)
        {
            piece = powerups.Where(a => powerups.Any(b => Match3HandlePlayerClicks.AreAdjacent(a, b))).OrderBy(Off).FirstOrDefault();
            if (piece?.Piece is null)
                return false;
            var partner = powerups.First(b => Match3HandlePlayerClicks.AreAdjacent(piece, b));
            reach.Add(partner.Piece!.Node.Name);
        }
        else
        {
            piece = powerups.Where(t => Kind(t.Piece!.GetPieceType()) == type).OrderBy(Off).FirstOrDefault();
            if (piece?.Piece is null)
                return false;
            if (type == Piece.PieceType.DISCO)
            {
                var around = new[] { new CellPos(1, 0), new CellPos(-1, 0), new CellPos(0, 1), new CellPos(0, -1) }
                    .Select(d => board.GetTile(piece.BoardPos + d)).Where(t => t != null && !t.IsMissingTile).Select(t => t!)
                    .OrderBy(t => t.Piece is { IsSwipable: true } ? 0 : 1).Select(t => t.Node.Name);
                reach.AddRange(around);
                while (reach.Count < Match3TutorialDescriptions.SwapLights(type))
                    reach.Add(piece.Node.Name);
            }
        }
        var lit = new List<TutorialUIElementTargetConfig> { new() { StageIndex = 0, ElementIndex = 0, ReplaceableWords = new[] { piece.Piece.Node.Name } } };
        lit.AddRange(reach.Select((r, i) => new TutorialUIElementTargetConfig { StageIndex = 0, ElementIndex = i + 1, ReplaceableWords = new[] { r } }));
        config.AddReplaceableUIElementTargetWords(TutorialUIElementType.HIGHLIGHT, lit);
        config.AddReplaceableUIElementTargetWords(TutorialUIElementType.ARROW,
            new List<TutorialUIElementTargetConfig> { new() { StageIndex = 0, ElementIndex = 0, ReplaceableWords = new[] { piece.Piece.Node.Name } } });
        if (reach.Count > 0)
            config.AddReplaceableUIElementTargetWords(TutorialUIElementType.GESTURE,
                new List<TutorialUIElementTargetConfig> { new() { StageIndex = 0, ElementIndex = 0, ReplaceableWords = new[] { piece.Piece.Node.Name, reach[0] } } });
        return true;
    }

    private static (int Layer, int Order) DrawOrder(SceneNode node) =>
        (node.GetComponent<SpriteRenderer>() ?? node.GetComponentInChildren<SpriteRenderer>()) is { } r ? (r.SortingLayerIndex, r.SortingOrder) : (0, 0);

    private static string Str(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static IEnumerable<Obstacle> Obstacles(Board board) =>
        board.GetAllTiles().SelectMany(t => t.GetObstacles()).Where(o => o != null).Distinct();

    /// <summary>
    /// The swap the first lesson shows, whose words ask for a line of three: one that lines up exactly three and makes
    /// neither a powerup nor a second line, nearest the board's middle. The hints would offer the largest match first,
    /// a rocket where the board has one; a board that has no plain three falls back to them.
    /// </summary>
    public static (CellPos From, CellPos To)? FirstSwap(Board? board)
    {
        if (board == null)
            return null;
        var tiles = board.GetAllTiles();
        var middle = new Point2((float)tiles.Average(t => t.BoardPos.X), (float)tiles.Average(t => t.BoardPos.Y));
        (CellPos From, CellPos To)? best = null;
        var nearest = float.MaxValue;
        foreach (var a in tiles)
        {
            foreach (var step in new[] { new CellPos(1, 0), new CellPos(0, 1) })
            {
                if (board.GetTile(a.BoardPos + step) is not { } b || Colour(a) is not { } ca || Colour(b) is not { } cb || ca == cb)
                    continue;
                var swapped = new Dictionary<CellPos, Piece.PieceType> { [a.BoardPos] = cb, [b.BoardPos] = ca };
                var lineAtA = Line(board, a.BoardPos, swapped);
                var lineAtB = Line(board, b.BoardPos, swapped);
                // The piece that moves into the line is the one the hand carries.
                (CellPos From, CellPos To)? swap = (lineAtA, lineAtB) switch
                {
                    (3, 0) => (b.BoardPos, a.BoardPos),
                    (0, 3) => (a.BoardPos, b.BoardPos),
                    _ => null,
                };
                var off = Point2.Distance(new Point2((a.BoardPos.X + b.BoardPos.X) / 2f, (a.BoardPos.Y + b.BoardPos.Y) / 2f), middle);
                if (swap != null && off < nearest)
                    (best, nearest) = (swap, off);
            }
        }
        return best ?? FindSwap(board);
    }

    // A plain colour piece that input lets the player swipe, on a tile that lets it move and match.
    private static Piece.PieceType? Colour(Tile tile) =>
        tile.Piece is { IsSwipable: true } piece && Piece.IsColorPiece(piece.GetPieceType()) && !Match3HandlePlayerClicks.IsLarge(piece)
            && !tile.IsMissingTile && !tile.ObstacleBlocksFalling() && !tile.ObstacleBlocksMatching() ? piece.GetPieceType() : null;

    /// <summary>
    /// What the swapped board lines up through a cell: 0 for nothing, 3 for a plain line of three, and -1 for anything
    /// larger (four or five in a line, an L or T, a square of four).
    /// </summary>
    private static int Line(Board board, CellPos at, Dictionary<CellPos, Piece.PieceType> swapped)
    {
        Piece.PieceType? At(CellPos p) => swapped.TryGetValue(p, out var t) ? t : board.GetTile(p) is { } tile ? Colour(tile) : null;
        var colour = At(at);
        int Run(int dx, int dy)
        {
            var n = 0;
            for (var p = new CellPos(at.X + dx, at.Y + dy); At(p) == colour; p = new CellPos(p.X + dx, p.Y + dy))
                n++;
            return n;
        }
        var across = 1 + Run(1, 0) + Run(-1, 0);
        var down = 1 + Run(0, 1) + Run(0, -1);
        var square = false;
        foreach (var (dx, dy) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
            square |= At(new CellPos(at.X + dx, at.Y)) == colour && At(new CellPos(at.X, at.Y + dy)) == colour && At(new CellPos(at.X + dx, at.Y + dy)) == colour;
        if (square || across > 3 || down > 3 || (across >= 3 && down >= 3))
            return -1;
        return across == 3 || down == 3 ? 3 : 0;
    }

    /// <summary>The first swap the hint search finds: the moving tile and the tile it swaps with.</summary>
    public static (CellPos From, CellPos To)? FindSwap(Board? board)
    {
        var hints = Match3HintManager.Instance;
        if (board == null || hints == null)
            return null;
        hints.CalculateHints();
        var hint = hints.HintsToShow.FirstOrDefault(h => h.MatchingTile != null && h.SwapTile != null);
        return hint == null ? null : (hint.MatchingTile!.BoardPos, hint.SwapTile!.BoardPos);
    }
}
