using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Piece
{
    // A piece on the board settles for a twentieth of a second before it drops into room below: long enough that a
    // gap filled in the same moment does not shake it, short enough that refills never wait.
    private const float RestBeforeFall = 0.05f;

    /// <summary>
    /// A piece with every state (spawning first), its mover and its animator; the variant of each type it takes is
    /// added when it first takes that type. Timings are tuned so that a plain match is swapped, cleared and refilled
    /// in well under a second.
    /// </summary>
    public static Template<Piece> Template { get; } = new("Piece", (node, piece) =>
    {
        var view = new SceneNode("View", node);
        node.Layer = BoardLayers.PieceLayer;
        node.Attach(new BoxCollider2D()).Size = new Point2(0.8f, 0.8f);
        var press = new SceneNode("Press", view);
        piece._touch = press.Attach(new PieceTouch());
        var hint = new SceneNode("Hint", press);
        piece._viewParent = view;
        piece._variantsParent = hint;
        piece._hintController = hint.Attach(new PieceHintController());
        var hintAnimator = PieceClips.Hint(hint);
        piece._hintController.Use(hintAnimator, hint.Attach(new AnimatorStateHandler()).For(hintAnimator));
        var mover = piece.PieceMover = new SceneNode("Mover", node).Attach(new PieceMover());
        mover.StartSpeed = 7;
        mover.MaxSpeed = 20;
        mover.Acceleration = 110;
        piece.Animator = PieceClips.Body(node, view);
        piece.AnimatorStateHandler = node.Attach(new AnimatorStateHandler()).For(piece.Animator);
        piece._powerupFormOnDemand = true;
        piece._usePowerupGlowParticles = true;
        piece._stateMachine = node.Attach(new StateMachine());
        piece._stateMachine.Changed = piece.OnStateSet;
        var states = new SceneNode("States", node);
        piece._stateMachine.Add(states.Attach(new SpawningPieceState()), initial: true);
        piece._stateMachine.Add(states.Attach(new ServingPieceState()));
        piece._stateMachine.Add(states.Attach(new FallingPieceState()));
        piece._stateMachine.Add(states.Attach(new RestingPieceState())).TimeToFall = RestBeforeFall;
        piece._stateMachine.Add(states.Attach(new SwappingPieceState())).SwapSpeed = 9;
        // A swap that matched nothing goes back at half the speed, so the refusal is there to read (about 0.35 s in all).
        piece._stateMachine.Add(states.Attach(new ErrorMatchState())).SwapSpeed = 4.5f;
        piece._stateMachine.Add(states.Attach(new MatchedPieceState()));
        piece._stateMachine.Add(states.Attach(new ExplodingPieceState()));
        var formingState = piece._stateMachine.Add(states.Attach(new FormingPowerupPieceState()));
        formingState.MoveTime = 0.22f;
        formingState.ExpandTime = 0.06f;
        formingState.DoExpand = true;
        piece._stateMachine.Add(states.Attach(new HoldPieceState()));
        piece._stateMachine.Add(states.Attach(new ShufflingPieceState())).MoveTime = 0.4f;
        foreach (var state in piece._stateMachine.AllStates)
            ((PieceState)state).Piece = piece;
    });
}
