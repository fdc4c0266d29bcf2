using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The cascade driver: once per frame, after every update, it resolves the matches that formed on their own,
/// then shuffles a board without moves or lets the hints run, then calls its post-run listeners.
/// </summary>
public partial class Automatcher : SceneActor
{
    private static Automatcher? _instance;

    static Automatcher() => Statics.Register(() => _instance = null);

    public static Automatcher? Instance => _instance;

    private int _shuffleAttempts = 100;
    private Action? _postRunAction;
    private static readonly List<Tile> NoTiles = new();

    public int SHUFFLE_ATTEMPTS { get => _shuffleAttempts; set => _shuffleAttempts = value; }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void AddPostRunListener(Action callback) => _postRunAction += callback;

    public void RemovePostRunListener(Action callback) => _postRunAction -= callback;

    /// <summary>While goals remain, a match waits for falling pieces and for the chance to grow into a larger shape.</summary>
    public bool ShouldWaitForLargerMatches() =>
        (GameModeMatch3.Instance?.HasGoalsRemaining() ?? true)
        || (GameModeBase.Instance?.GameSettings?.WaitForMatchesInPostGame ?? false);

    protected override void LateUpdate()
    {
        var endGame = EndGameManager.Instance;
        if (endGame != null && endGame.DoSkip)
            return;
        Run();
        _postRunAction?.Invoke();
    }

    public void Run()
    {
        var calculator = MatchCalculator.Instance;
        if (calculator != null)
        {
            var matches = calculator.CalcAutoMatches(ShouldWaitForLargerMatches());
            MatchHandler.Instance?.HandleMatches(matches, NoTiles, true);
        }
        var noMoves = NoMovesRemainingCalculator.Instance;
        if (noMoves != null && noMoves.NeedsReshuffle())
        {
            noMoves.Shuffle(_shuffleAttempts, false, true, false);
            return;
        }
        Match3HintManager.Instance?.RunHints();
    }

    /// <summary>Pieces call this on entering their resting state; the scan finds their matches anyway.</summary>
    public void OnPieceReachedRest()
    {
    }

    public void OnPieceChangedTile()
    {
    }
}
