/*
 * Flies a picture along a curve and then calls back. Init picks the visual, builds the curve and
 * resets the clock; Update does nothing until then. The frame that reaches the end only marks the
 * arrival, and the next one invokes the callback and destroys the node.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The picture of a piece that flies from the board into a collecting obstacle, dipping on the way; the frame
/// after it lands it reports and removes itself.
/// </summary>
public sealed class FlyingPiece : SceneActor
{
    private List<PieceTypeSceneNodePair> _visuals = new();
    private float _dipAmount = 10;
    private float _runTime = 1;
    private Action? _completeAction;
    private BezierCurve? _bezier;
    private float _elapsed;
    private bool _arrived;

    public List<PieceTypeSceneNodePair> Visuals => _visuals;

    public float DipAmount { get => _dipAmount; set => _dipAmount = value; }

    public float RunTime { get => _runTime; set => _runTime = value; }

    public void Init(Point3 startPos, Point3 destPos, PieceType pieceType, Action? completeAction)
    {
        Node.Position = startPos;
        // Shows the visuals of this type and hides the others; if none matches, nothing is visible
        // in flight.
        foreach (var visual in _visuals)
            visual.SceneNode?.SetActive(visual.PieceType == pieceType);
        var mid = (startPos + destPos) * 0.5f;
        // The control point lies _dipAmount below the destination, not the start: with the
        // destination at y 4 and a dip of 10 it is at y -6.
        _bezier = new BezierCurve(startPos, new Point3(mid.X, destPos.Y - _dipAmount, 0), destPos);
        _completeAction = completeAction;
        _elapsed = 0;
        _arrived = false;
    }

    protected override void Update()
    {
        if (_bezier is null)
            return;
        if (_arrived)
        {
            // Cleared before the callback, so a later Update stops at the first check and cannot
            // report twice.
            _bezier = null;
            _completeAction?.Invoke();
            Destroy(Node);
            return;
        }
        _elapsed += Clock.DeltaTime;
        var t = _runTime <= 0 ? 1 : Maths.Clamp01(_elapsed / _runTime);
        Node.Position = _bezier.GetPosition(t);
        _arrived = t >= 1;
    }
}
