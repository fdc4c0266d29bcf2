using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Desktop;

/// <summary>
/// One level played to its end by the bot, without a window, through the real input path: presses, drags and
/// releases fed to the world's pointer over the cells. After each move the board must come to rest within a
/// bound, every piece and tile must agree, and nothing may log an error.
/// </summary>
public sealed class AutoplayRun : IDisposable
{
    public const int RestFrames = 60 * 20;

    // Read once: the environment is asked through the system each time, and the bot moves thousands of times a run.
    private static readonly bool Traced = Environment.GetEnvironmentVariable("AUTOPLAY_TRACE") is not null;
    private readonly List<string> _errors = new();
    private readonly ManualClock _clock = new(new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc));
    private readonly World _world;
    private readonly GameRandom _chaos;
    private Point2? _held;
    private readonly RefusedSwaps _refused = new();

    /// <param name="variant">Level set beside the shipped one ("Kinds" plays the levels under "Match3_Kinds").</param>
    /// <param name="drawn">Whether the level is drawn (the benchmark's cascading board); a level played unseen skips
    /// what only drawing needs (see <see cref="World.IsDrawn"/>).</param>
    public AutoplayRun(int level, int seed, string variant = "", bool drawn = false)
    {
        Statics.ResetAll();
        Log.Logged += OnLogged;
        _world = new World(_clock, seed) { IsDrawn = drawn };
        _world.MakeCurrent();
        _chaos = new GameRandom(seed * 7919 + level);
        GameModeRuntimeManager.MaybeCreateInstance();
        GameModeRuntimeManager.Instance!.CustomLevelIndex = level;
        GameModeRuntimeManager.Instance.GameModeVariant = variant;
        Mode = Match3Scene.Build();
    }

    public GameModeMatch3 Mode { get; }

    public World World => _world;

    /// <summary>Swaps the bot tried, counting those a coating or lock turned back.</summary>
    public int Moves { get; private set; }

    /// <summary>Moves the level spent: the tuning reads these, since a refused swap costs none.</summary>
    public int Spent => Mode.GetTotalMoves() - Mode.GetMovesRemaining();

    /// <summary>Called after every frame's step (the benchmark draws and times frames here).</summary>
    public Action? Stepped { get; set; }

    /// <summary>Only powerup moves were left while powerups cannot fire, so the bot stopped short of the end.</summary>
    public bool Stalled { get; private set; }

    private void OnLogged(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            _errors.Add(line);
    }

    /// <summary>One fixed frame; an error logged in it fails the run.</summary>
    public void Step()
    {
        _clock.Advance(Engine.Clock.Step);
        _world.Step();
        Stepped?.Invoke();
        if (_errors.Count > 0)
            throw new AutoplayFailure("error logged: " + _errors[0]);
    }

    /// <summary>Plays until the level ends; answers whether it was won. Chaos adds random touches while the board moves.</summary>
    public bool Play(bool chaos, int maxMoves = 200)
    {
        WaitForStart();
        while (!Mode.HasEnded)
        {
            if (Moves++ > maxMoves)
                throw new AutoplayFailure("the level never ended: " + Unrested());
            var move = AutoplayBot.Choose(Board.Instance!, Mode, _refused);
            // A board left without moves is shuffled by the cascade driver at the end of a frame at rest, which
            // may be the frame after the bot first sees it resting.
            for (var wait = 0; move is null && wait < 3 && !Mode.HasEnded; wait++)
            {
                Step();
                WaitFor(() => Mode.HasEnded || (Board.Instance!.IsBoardAtRest(true) && Input.IsAtRest()), "the shuffle", chaos);
                move = AutoplayBot.Choose(Board.Instance!, Mode, _refused);
            }
            if (Mode.HasEnded)
                break;
            if (move is null && !AutoplayBot.PowerupsFire(Mode))
            {
                Stalled = true;
                return false;
            }
            if (move is null && _refused.Count > 0)
            {
                // A swap may be turned back once by a board that only just came to rest; every one gets a second try.
                _refused.Clear();
                continue;
            }
            if (move is null)
                throw new AutoplayFailure("no move found on a board at rest: " + Unrested());
            var movesBefore = Mode.GetMovesRemaining();
            PlayMove(move.Value);
            if (Traced)
                Console.WriteLine($"move {move} moves={Mode.GetMovesRemaining()} inProgress={Mode.MovesInProgress} input={Input.State} loaded={Mode.IsLoaded} ended={Mode.HasEnded}");
            WaitFor(() => Mode.HasEnded || (Board.Instance!.IsBoardAtRest(true) && Input.IsAtRest() && Mode.MovesInProgress == 0
                && Mode.HasGoalsRemaining() && Mode.GetMovesRemaining() > 0) || SettledAtEnd(), "the board to rest", chaos);
            CheckAgreement();
            // A swap that a coating or lock turns back spends no move; the bot then looks elsewhere.
            if (Mode.GetMovesRemaining() == movesBefore && !Mode.HasEnded)
                _refused.Add(move.Value.From, move.Value.To);
            else
                _refused.Clear();
        }
        return Mode.Result == true;
    }

    /// <summary>The board has been shown and input has been handed to the player.</summary>
    public void WaitForStart() => WaitFor(() => Mode.IsLoaded && Input.IsAtRest(), "the level to start");

    private bool SettledAtEnd() => (Mode.GetMovesRemaining() <= 0 || !Mode.HasGoalsRemaining()) && Board.Instance!.IsBoardAtRest(true);

    public static Match3HandlePlayerClicks Input => (Match3HandlePlayerClicks)HandlePlayerClicks.Instance!;

    /// <summary>A press on the move's cell, a drag to its target over five frames and a release (a tap without one).</summary>
    public void PlayMove(AutoplayBot.Move move)
    {
        _held = null;
        var from = Surface(move.From);
        _world.Input.FeedPointer(true, from);
        Step();
        if (move.To is { } to)
        {
            var target = Surface(to);
            for (var i = 1; i <= 5; i++)
            {
                _world.Input.FeedPointer(true, Point2.Lerp(from, target, i / 5f));
                Step();
            }
            _world.Input.FeedPointer(false, target);
        }
        else
        {
            _world.Input.FeedPointer(false, from);
        }
        Step();
    }

    public void WaitFor(Func<bool> condition, string what, bool chaos = false)
    {
        for (var i = 0; i < RestFrames; i++)
        {
            if (condition())
                return;
            if (chaos && _chaos.Range(0, 6) == 0)
                RandomTouch();
            Step();
        }
        throw new AutoplayFailure($"waited {RestFrames} frames for {what}: {Unrested()}");
    }

    /// <summary>What keeps the board from resting, so that a failure names its cause.</summary>
    private string Unrested()
    {
        var board = Board.Instance!;
        var parts = new List<string> { $"input={Input.State} inProgress={Mode.MovesInProgress} moves={Mode.GetMovesRemaining()}" };
        if (board.BoardView.HasFiringPowerups())
            parts.Add("powerups firing");
        if (board.BoardView.FiringDiscoPowerups())
            parts.Add("disco firing");
        if (board.BoardView.HasExplodingObstacles())
            parts.Add("obstacles exploding");
        foreach (var tile in board.GetAllTiles())
        {
            if (!board.IsAtRest(tile))
                parts.Add($"{tile.BoardPos}:{tile.Piece?.GetPieceType().ToString() ?? "empty"}/{tile.Piece?.StateMachine.CurrentState?.GetType().Name ?? "-"}");
            if (parts.Count > 12)
                break;
        }
        return string.Join(" ", parts);
    }

    /// <summary>
    /// A press, drag or release anywhere over the board, as an impatient player would. The bar and the goal panel
    /// stay untouched: they open dialogs that wait for a player to close them, which the bot never does.
    /// </summary>
    private void RandomTouch()
    {
        var (low, high) = BoardArea();
        var point = new Point2(_chaos.Range(low.X, high.X), _chaos.Range(low.Y, high.Y));
        var down = _chaos.Range(0, 3) != 0;
        if (!AutoplayBot.PowerupsFire(Mode))
        {
            // A drag held since before a powerup formed beside it is let go off the board.
            if (_held is { } held && NearPowerup(held))
            {
                _world.Input.FeedPointer(false, Point2.Zero);
                _held = null;
                return;
            }
            if (NearPowerup(point))
                return;
        }
        _world.Input.FeedPointer(down, point);
        _held = down ? _held ?? point : null;
    }

    /// <summary>The surface rectangle the board's cells cover, with half a cell to spare on every side.</summary>
    private static (Point2 Low, Point2 High) BoardArea()
    {
        var (low, high) = (new Point2(Screen.Width, Screen.Height), Point2.Zero);
        foreach (var tile in Board.Instance!.GetAllTiles())
        {
            foreach (var corner in new[] { new Point3(-1, -1, 0), new Point3(1, 1, 0) })
            {
                var at = Camera2D.Main!.WorldToScreenPoint(tile.Node.Position + corner);
                low = new Point2(MathF.Min(low.X, at.X), MathF.Min(low.Y, at.Y));
                high = new Point2(MathF.Max(high.X, at.X), MathF.Max(high.Y, at.Y));
            }
        }
        return high.X > low.X ? (low, high) : (Point2.Zero, new Point2(Screen.Width, Screen.Height));
    }

    /// <summary>The point is on a powerup or on a cell from which a drag could swipe into one.</summary>
    private static bool NearPowerup(Point2 point)
    {
        var world = Camera2D.Main!.ScreenToWorldPoint(new Point3(point.X, point.Y, 0));
        foreach (var tile in Board.Instance!.GetAllTiles())
        {
            var at = tile.Node.Position;
            if (MathF.Abs(at.X - world.X) <= 1.6f && MathF.Abs(at.Y - world.Y) <= 1.6f && tile.Piece != null && tile.Piece.IsPowerup())
                return true;
        }
        return false;
    }

    /// <summary>The surface point over a cell's centre.</summary>
    public static Point2 Surface(CellPos cell)
    {
        var tile = Board.Instance!.GetTile(cell)!;
        var screen = Camera2D.Main!.WorldToScreenPoint(tile.Node.Position);
        return new Point2(screen.X, screen.Y);
    }

    /// <summary>Every piece on a tile points back at it, and no piece sits on two tiles.</summary>
    public static void CheckAgreement()
    {
        var seen = new HashSet<Piece>();
        foreach (var tile in Board.Instance!.GetAllTiles())
        {
            var piece = tile.Piece;
            if (piece == null)
                continue;
            if (piece.Tile != tile && !piece.GetAllTiles().Contains(tile))
                throw new AutoplayFailure($"{tile} holds {piece}, which stands on {piece.Tile}");
            if (piece.GetShapeOffsets().Count == 1 && !seen.Add(piece))
                throw new AutoplayFailure($"{piece} stands on two tiles");
        }
    }

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        _world.Dispose();
        Statics.ResetAll();
    }
}

public sealed class AutoplayFailure : Exception
{
    public AutoplayFailure(string message) : base(message)
    {
    }
}
