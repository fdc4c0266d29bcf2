using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The match-3 level mode. The board package relies on the members below; the level-flow package builds the
/// rest (loading, moves, goals, the end of the level).
/// </summary>
public partial class GameModeMatch3 : GameModeBase
{
    public const string GAME_MODE = "Match3";

    private static GameModeMatch3? _instance;

    static GameModeMatch3() => Statics.Register(() => _instance = null);

    public static new GameModeMatch3? Instance => _instance;

    protected int _movesInProgress;

    public bool HintSystemEnabled { get; set; }

    public int ReloadCount { get; protected set; }

    protected override void Awake()
    {
        _instance = this;
        GameModeBase.Instance = this;
    }

    public override bool DidPlayerWin() => false;

    /// <summary>A goal of the level is still open.</summary>
    public virtual bool HasGoalsRemaining() => true;

    /// <summary>A swap or tap that started has finished.</summary>
    public virtual void OnInProgressMoveComplete() => _movesInProgress--;

    /// <summary>A move has been made: spends it and tells the goal counting.</summary>
    public virtual void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, PieceType swappedPieceType)
    {
    }
}
