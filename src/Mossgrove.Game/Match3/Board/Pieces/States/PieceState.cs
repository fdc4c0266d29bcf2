using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>One state of a piece's machine; the piece is found among the state's parents when it wakes.</summary>
public abstract class PieceState : State
{
    /// <summary>The piece the state belongs to: set by the piece's template, or found among the parents on waking.</summary>
    public Piece Piece { get; internal set; } = null!;

    protected PieceMover Mover => Piece.PieceMover;

    protected static float Step => Clock.DeltaTime;

    protected override void Awake()
    {
        if (Piece is null)
            Piece = Node.GetComponentInParent<Piece>()!;
    }

    protected Point2 RestPos(Tile tile) => Board.Instance!.BoardView.GetTileRestPos(tile.BoardPos);

    /// <summary>Reports a game action to the running tutorial, which advances only while the board rests.</summary>
    protected static void ReportTutorial(TutorialGameActionKeys key) =>
        Match3Hooks.TriggerTutorialStage((int)key);
}
