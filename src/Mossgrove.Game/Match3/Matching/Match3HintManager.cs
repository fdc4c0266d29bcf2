/*
 * Times and displays the hints as a chain of routines, each starting the next as its last step.
 * RunHints is the entry point and is meant to be called repeatedly: it starts the chain when the
 * state is NONE and cancels it through Reset when something moves. DoCheckForHint waits and then
 * calls CalculateHints, after which ShowHint and WaitForNextHint alternate until a Reset. They
 * share _hintsToShow and _currIndex, and _currHint tells Reset which tiles to clean up.
 */
using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Tutorial;

namespace Mossgrove.Match3;

/// <summary>
/// Once the board has rested for a while, points to a move: combos first, then the best formations, else plain
/// matches, else a lone powerup, shown one after the other until the board or the input moves.
/// </summary>
public sealed partial class Match3HintManager : SceneActor
{
    public enum HintCategories { NONE = 0, NORMAL = 1, FORMATION = 2, COMBO = 3, STANDALONE_BURST = 4 }

    public enum HintState { NONE = 0, INITIAL_WAIT = 1, WAITING = 2, SHOWING = 3 }

    private static Match3HintManager? _instance;

    /// <summary>
    /// Hands Statics a callback that drops the singleton, registered once for the type and not for
    /// each instance.
    /// </summary>
    static Match3HintManager() => Statics.Register(() => _instance = null);

    public static Match3HintManager? Instance => _instance;

    private float _hintDuration = 5;
    private readonly Dictionary<HintCategories, List<HintInfo>> _hintDict = new();
    private HintState _currentState;
    private List<HintInfo> _hintsToShow = new();
    private int _currIndex;
    private HintInfo? _currHint;
    private WaitSeconds _waitTimer = Wait.Seconds(5);

    /// <summary>
    /// One length serves the first wait, the display and the pause. At 5 a hint appears after 5
    /// seconds, goes out at 10, and the next follows at 15. The setter must rebuild the timer as
    /// well, and a routine already waiting keeps the one it was given.
    /// </summary>
    public float HintDuration
    {
        get => _hintDuration;
        set
        {
            _hintDuration = value;
            _waitTimer = Wait.Seconds(value);
        }
    }

    public HintState CurrentState => _currentState;

    public IReadOnlyList<HintInfo> HintsToShow => _hintsToShow;

    public HintInfo? CurrentHint => _currHint;

    protected override void Awake()
    {
        _instance = this;
        _waitTimer = Wait.Seconds(_hintDuration);
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>
    /// A missing game mode counts as hints disabled, whereas a missing progression handler or click
    /// handler does not hold hints back. The chain leaves NONE in its first step, so later calls do
    /// not start a second one.
    /// </summary>
    public void RunHints()
    {
        if (!(GameModeMatch3.Instance?.HintSystemEnabled ?? false)
            || (ProgressionHandler.HasInstance && !ProgressionHandler.Instance!.GetHintsEnabled()))
            return;
        if ((TutorialManager.HasInstance && TutorialManager.Instance!.IsTutorialRunning) || !IsEverythingAtRest()
            || !(HandlePlayerClicks.Instance?.IsAtRest() ?? true))
        {
            Reset();
            return;
        }
        if (_currentState == HintState.NONE)
            StartRoutine(DoCheckForHint());
    }

    /// <summary>
    /// Stops the routines first so that none can move on to another hint. The effects are turned
    /// off here because a ShowHint stopped during its wait does not reach its own cleanup.
    /// </summary>
    public void Reset()
    {
        StopAllRoutines();
        _currentState = HintState.NONE;
        _currIndex = 0;
        if (_currHint != null)
        {
            foreach (var tile in _currHint.Tiles)
            {
                if (tile != null)
                    tile.TurnOffHintEffects();
            }
        }
        _hintDict.Clear();
    }

    public bool IsEverythingAtRest()
    {
        var board = Board.Instance;
        return board != null && !board.BoardView.HasExplodingObstacles() && board.IsBoardAtRest(false);
    }

    private IEnumerator DoCheckForHint()
    {
        _currentState = HintState.INITIAL_WAIT;
        yield return _waitTimer;
        // The search waits until after the delay so that the hints match the board as it stands
        // when they are shown.
        CalculateHints();
        if (_hintsToShow.Count == 0)
            Reset();
        else
            StartRoutine(ShowHint());
    }

    private IEnumerator ShowHint()
    {
        _currentState = HintState.SHOWING;
        var hint = _currHint = _hintsToShow[_currIndex];
        // For fixed tiles a and b, moving tile m and swap tile s, the borders enclose a, b and s,
        // the shape after the move, while the highlights mark a, b and m, the pieces that will
        // match.
        var borders = new List<Tile>(hint.Tiles);
        var highlights = new List<Tile>(hint.Tiles);
        if (hint.HintCategory is HintCategories.NORMAL or HintCategories.FORMATION)
        {
            if (hint.MatchingTile != null)
                borders.Remove(hint.MatchingTile);
            if (hint.SwapTile != null)
                highlights.Remove(hint.SwapTile);
            foreach (var tile in highlights)
                tile.TogglePieceHighlight(true);
        }
        foreach (var tile in borders)
            tile.BuildHintBorders(borders);
        var direction = GetDirections(hint);
        if (hint.HintCategory == HintCategories.COMBO && hint.Tiles.Count == 2 && hint.Tiles[0] != null && hint.Tiles[1] != null)
        {
            hint.Tiles[0].ShimmyPiece(direction);
            hint.Tiles[1].ShimmyPiece(Opposite(direction));
        }
        else if (hint.MatchingTile != null)
        {
            hint.MatchingTile.ShimmyPiece(direction);
        }
        yield return _waitTimer;
        foreach (var tile in hint.Tiles)
        {
            if (tile != null)
                tile.TurnOffHintEffects();
        }
        StartRoutine(WaitForNextHint());
    }

    private IEnumerator WaitForNextHint()
    {
        _currentState = HintState.WAITING;
        // Wraps round, so three hints run 0, 1, 2, 0. The count cannot be zero here, because
        // DoCheckForHint starts the display only for a filled list.
        _currIndex = (_currIndex + 1) % _hintsToShow.Count;
        yield return _waitTimer;
        StartRoutine(ShowHint());
    }

    private static Directions Opposite(Directions direction) => direction switch
    {
        Directions.UP => Directions.DOWN,
        Directions.DOWN => Directions.UP,
        Directions.LEFT => Directions.RIGHT,
        Directions.RIGHT => Directions.LEFT,
        _ => Directions.NONE,
    };

    /// <summary>
    /// Gives the direction in which the moving piece leans, with Y growing upwards. A moving tile
    /// at (3,2) and a swap tile at (2,2) give LEFT. For a combo it answers for the first tile,
    /// RIGHT when the columns differ and otherwise UP, and ShowHint gives the second tile the
    /// opposite.
    /// </summary>
    public Directions GetDirections(HintInfo info)
    {
        switch (info.HintCategory)
        {
            case HintCategories.NORMAL or HintCategories.FORMATION when info.SwapTile != null && info.MatchingTile != null:
                CellPos swap = info.SwapTile.BoardPos, from = info.MatchingTile.BoardPos;
                if (swap.X < from.X)
                    return Directions.LEFT;
                if (swap.X > from.X)
                    return Directions.RIGHT;
                if (swap.Y < from.Y)
                    return Directions.DOWN;
                return swap.Y > from.Y ? Directions.UP : Directions.NONE;
            case HintCategories.COMBO:
                if (info.Tiles.Count < 2 || info.Tiles[0] == null || info.Tiles[1] == null)
                    return Directions.NONE;
                if (info.Tiles[0].BoardPos.X != info.Tiles[1].BoardPos.X)
                    return Directions.RIGHT;
                return info.Tiles[0].BoardPos.Y != info.Tiles[1].BoardPos.Y ? Directions.UP : Directions.NONE;
            default:
                return Directions.NONE;
        }
    }
}
