using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Piece
{
    // A piece on the board settles for a twentieth of a second before it drops into room below: long enough that a
    // gap filled in the same moment does not shake it, short enough that refills never wait.
    private const float RestBeforeFall = 0.05f;

    private static readonly PieceType[] AllTypes = Enum.GetValues<PieceType>();

    /// <summary>
    /// A piece with a variant for every type, every state (spawning first), its mover and its animator. Timings
    /// are tuned so that a plain match is swapped, cleared and refilled in well under a second.
    /// </summary>
    public static Template<Piece> Template { get; } = new("Piece", (node, piece) =>
    {
        var view = new SceneNode("View", node);
        node.Layer = BoardLayers.PieceLayer;
        node.AddComponent<BoxCollider2D>().Size = new Point2(0.8f, 0.8f);
        var press = new SceneNode("Press", view);
        piece._touch = press.AddComponent<PieceTouch>();
        var hint = new SceneNode("Hint", press);
        piece._viewParent = view;
        foreach (var type in AllTypes)
        {
            // A big duck is the duck variant retyped, so it has no variant of its own.
            if (type is PieceType.NONE or PieceType.BIGDUCK)
                continue;
            var renderer = hint.Sprite(BoardArt.PieceSpriteName(type), "Pieces", nodeName: BoardArt.TypeName(type));
            renderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
            var variant = PieceVariant.AddFor(renderer.Node, type);
            if (variant is DuckPieceVariant duck)
                duck.BuildVisuals(renderer);
            else if (variant is IVariantVisuals visuals)
                visuals.BuildVisuals(renderer);
            variant.PieceType = type;
            renderer.Node.SetActive(false);
            piece._variants.Add(variant);
        }
        piece._hintController = hint.AddComponent<PieceHintController>();
        PieceClips.Hint(hint);
        hint.AddComponent<AnimatorStateHandler>();
        var mover = new SceneNode("Mover", node).AddComponent<PieceMover>();
        mover.StartSpeed = 7;
        mover.MaxSpeed = 20;
        mover.Acceleration = 110;
        PieceClips.Body(node, view);
        node.AddComponent<AnimatorStateHandler>();
        PowerupFormAnimationController.Build(node, view);
        piece._usePowerupGlowParticles = true;
        piece._stateMachine = node.AddComponent<StateMachine>();
        var states = new SceneNode("States", node);
        piece._stateMachine.Add(states.AddComponent<SpawningPieceState>(), initial: true);
        piece._stateMachine.Add(states.AddComponent<ServingPieceState>());
        piece._stateMachine.Add(states.AddComponent<FallingPieceState>());
        piece._stateMachine.Add(states.AddComponent<RestingPieceState>()).TimeToFall = RestBeforeFall;
        piece._stateMachine.Add(states.AddComponent<SwappingPieceState>()).SwapSpeed = 9;
        // A swap that matched nothing goes back at half the speed, so the refusal is there to read (about 0.35 s in all).
        piece._stateMachine.Add(states.AddComponent<ErrorMatchState>()).SwapSpeed = 4.5f;
        piece._stateMachine.Add(states.AddComponent<MatchedPieceState>());
        piece._stateMachine.Add(states.AddComponent<ExplodingPieceState>());
        var formingState = piece._stateMachine.Add(states.AddComponent<FormingPowerupPieceState>());
        formingState.MoveTime = 0.22f;
        formingState.ExpandTime = 0.06f;
        formingState.DoExpand = true;
        piece._stateMachine.Add(states.AddComponent<HoldPieceState>());
        piece._stateMachine.Add(states.AddComponent<ShufflingPieceState>()).MoveTime = 0.4f;
    });
}
