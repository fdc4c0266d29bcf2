/*
 * Builds a live Match3 world from rows of letters, so tests can drive the real matching code frame
 * by frame. The constructor resets the static state, starts a manual clock and a seeded world,
 * wires the managers to a board view and initialises the board from the level that Level makes.
 * Tests then advance it with Swap, Step and StepUntil and inspect it through Tile, TypeAt and
 * AssertSettled. The current world, the log subscription and the statics are shared by the
 * process, so one instance must be disposed before the next is built.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3.Matching;

/// <summary>
/// A real world with the board object and the matching managers, built from a picture of the board: one
/// letter per cell, top row first (B G Y R P colours; v h b c d s powerups; o coin; '.' a background colour that
/// never matches; '#' a missing tile).
/// </summary>
public sealed class MatchBoard : IDisposable
{
    private readonly List<string> _errors = new();
    private readonly List<string> _infos = new();

    /// <summary>
    /// Without cascade only the calculator and the handler are added, and NoMoves, Automatcher and
    /// Hints stay null.
    /// </summary>
    public MatchBoard(string[] rows, bool cascade = false, int seed = 7, string refill = "BGYRP", Action<MatchBoard>? beforeInit = null)
    {
        Statics.ResetAll();
        Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        World = new World(Clock, seed);
        World.MakeCurrent();
        // Subscribed before the managers and the board exist, so errors logged while they are
        // built also reach AssertSettled.
        Log.Logged += OnLogged;
        var managers = new SceneNode("Managers");
        Mode = managers.AddComponent<BoardOnlyMode>();
        Mode.HintSystemEnabled = true;
        Mode.IsLoaded = true;
        View = BoardView.Template.Instantiate();
        Board = View.Node.GetComponent<Board>()!;
        if (cascade)
        {
            MatchingSetup.AddTo(managers, View);
            NoMoves = managers.GetComponent<Match3NoMovesRemainingCalculator>();
            Automatcher = managers.GetComponent<Automatcher>();
            Hints = managers.GetComponent<Match3HintManager>();
        }
        else
        {
            managers.AddComponent<MatchCalculator>();
            managers.AddComponent<Match3MatchHandler>();
        }
        Calculator = managers.GetComponent<MatchCalculator>()!;
        Handler = managers.GetComponent<Match3MatchHandler>()!;
        // The managers and the view exist here but the board has no level yet, so this is the
        // place to register listeners that must see Init.
        beforeInit?.Invoke(this);
        Board.Init(Level(rows, refill));
        Step();
    }

    public ManualClock Clock { get; }
    public World World { get; }
    public GameModeMatch3 Mode { get; }
    public MatchCalculator Calculator { get; }
    public Match3MatchHandler Handler { get; }
    public Match3NoMovesRemainingCalculator? NoMoves { get; }
    public Automatcher? Automatcher { get; }
    public Match3HintManager? Hints { get; }
    public BoardView View { get; }
    public Board Board { get; }
    public IReadOnlyList<string> Errors => _errors;
    public IReadOnlyList<string> Infos => _infos;

    private void OnLogged(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            _errors.Add(line);
        else if (level == LogLevel.Info)
            _infos.Add(line);
    }

    public void Step(int frames = 1)
    {
        // The clock moves before the world, so each frame runs at its new time; zero frames change
        // nothing.
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(Engine.Clock.Step);
            World.Step();
        }
    }

    /// <summary>
    /// Returns how many frames were stepped, 0 if the condition already holds. With maxFrames 120
    /// it is tested up to 121 times: once at the start and once after each of 120 steps.
    /// </summary>
    public int StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var frame = 0; frame <= maxFrames; frame++)
        {
            if (condition())
                return frame;
            Step();
        }
        throw new Xunit.Sdk.XunitException($"Condition not met within {maxFrames} frames");
    }

    /// <summary>Cell (x, y) with row 0 at the bottom.</summary>
    public Tile Tile(int x, int y) => Board.GetTile(x, y)!;

    public PieceType TypeAt(int x, int y) => Tile(x, y).Piece?.GetPieceType() ?? PieceType.NONE;

    /// <summary>Swaps two neighbours the way input does: the master moves onto the other's cell.</summary>
    public void Swap(int x, int y, int toX, int toY)
    {
        // Both tiles and both pieces are read before the first OnSwapped, because that call may
        // change what the cells hold.
        var from = Tile(x, y);
        var to = Tile(toX, toY);
        var master = from.Piece!;
        var other = to.Piece!;
        master.OnSwapped(to, true, false, false, false);
        other.OnSwapped(from, false, false, false, false);
    }

    /// <summary>Every cell holds a resting piece that links back to it, in its rest position.</summary>
    public void AssertSettled()
    {
        foreach (var tile in Board.GetAllTiles())
        {
            if (tile.IsMissingTile)
                continue;
            var piece = tile.Piece;
            Assert.NotNull(piece);
            Assert.Same(tile, piece!.Tile);
            Assert.True(piece.IsAtRest(), $"{piece} is not at rest");
            Assert.Equal(View.GetTileRestPos(tile.BoardPos), (Point2)piece.Node.LocalPosition);
        }
        // Counts errors from the whole life of the board, not only those since the last step.
        Assert.True(_errors.Count == 0, string.Join("\n", _errors));
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep calling this board after its disposal.
        Log.Logged -= OnLogged;
        World.Dispose();
        Statics.ResetAll();
    }

    /// <summary>A level mode that loads no level file and always has a goal open, for boards built by hand.</summary>
    private sealed class BoardOnlyMode : GameModeMatch3
    {
        public override System.Collections.IEnumerator LoadAndInitialize()
        {
            yield break;
        }

        public override bool HasGoalsRemaining() => true;
    }

    /// <summary>
    /// Level indexes this by (x + 2y) % 4, so side neighbours differ by 1 and stacked ones by 2: no
    /// line or 2x2 square of one colour can arise. RED is left out, so a drawn red never joins the
    /// background.
    /// </summary>
    private static readonly string[] Background = { "BLUE", "GREEN", "YELLOW", "PURPLE" };

    public static PieceType Letter(char c) => c switch
    {
        'B' => PieceType.BLUE,
        'G' => PieceType.GREEN,
        'Y' => PieceType.YELLOW,
        'R' => PieceType.RED,
        'P' => PieceType.PURPLE,
        'v' => PieceType.ROCKET_VERTICAL,
        'h' => PieceType.ROCKET_HORIZONTAL,
        'b' => PieceType.BOMB,
        'c' => PieceType.HELICOPTER,
        'd' => PieceType.DISCO,
        's' => PieceType.SUPER_DISCO,
        'o' => PieceType.COIN,
        _ => PieceType.NONE,
    };

    /// <summary>
    /// The first row sets the width. A shorter row throws, and letters beyond the width are
    /// ignored.
    /// </summary>
    public static LevelConfigFile Level(string[] rows, string refill)
    {
        var height = rows.Length;
        var width = rows[0].Length;
        var level = new LevelConfigFile
        {
            Width = width,
            Height = height,
            AvailableGems = refill.Select(c => Letter(c).ToString()).ToList(),
        };
        for (var y = 0; y < height; y++)
        {
            // The picture lists the top row first while y counts from the bottom: with four rows,
            // y = 0 reads rows[3].
            var row = rows[height - 1 - y];
            for (var x = 0; x < width; x++)
            {
                var c = row[x];
                if (c == '#')
                {
                    level.MissingTiles.Add(new TilePosition { PositionX = x, PositionY = y });
                    continue;
                }
                // For example, '.' at (3, 1) gives (3 + 2) % 4 = 1, which is GREEN.
                var name = c == '.' ? Background[(x + 2 * y) % 4] : Letter(c).ToString();
                level.SpecifiedPieces.Add(new SpecifiedPiecePosition { PositionX = x, PositionY = y, PieceType = name });
            }
        }
        return level;
    }
}
