using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The answer of a piece under the finger: it grows while held and leans a little after the drag, easing back once
/// let go. It poses its own node between the piece's view and its pictures, so the piece's animators keep theirs.
/// </summary>
public sealed class PieceTouch : SceneActor
{
    public const float HeldScale = 1.14f;

    /// <summary>The farthest the piece leans after the finger, in cells.</summary>
    public const float MaxLean = 0.16f;

    // Fast enough that the first frame of a press already shows most of the growth.
    private const float Ease = 30;

    private bool _held;
    private Point2 _lean;

    public bool IsHeld => _held;

    public void Hold(Point2 finger)
    {
        _held = true;
        Enabled = true;
        Lean(finger);
    }

    /// <summary>Leans toward the finger, given as an offset from the piece in cells, by a quarter of its travel.</summary>
    public void Lean(Point2 finger)
    {
        var lean = finger * 0.25f;
        var length = lean.Length;
        _lean = length > MaxLean ? lean * (MaxLean / length) : lean;
    }

    public void Release()
    {
        _held = false;
        _lean = Point2.Zero;
    }

    protected override void Update()
    {
        // At rest it sleeps until the next press: a board holds dozens of pieces, and all but one are at rest.
        if (!_held && Node.LocalScale.X == 1 && Node.LocalPosition == Point3.Zero)
        {
            Enabled = false;
            return;
        }
        var k = 1 - MathF.Exp(-Ease * Clock.DeltaTime);
        var target = _held ? HeldScale : 1;
        var scale = MathF.Abs(target - Node.LocalScale.X) < 0.002f ? target : Node.LocalScale.X + (target - Node.LocalScale.X) * k;
        Node.LocalScale = new Point3(scale, scale, 1);
        var at = (Point2)Node.LocalPosition;
        var to = Point2.Distance(at, _lean) < 0.002f ? _lean : at + (_lean - at) * k;
        Node.LocalPosition = new Point3(to.X, to.Y, 0);
    }
}
