/*
 * Works out and plays the flight itself. PrepareToMove fixes the path, the duration and any size
 * curve from the positions at that moment, then sets MOVING, which lets Update call MoveToUI once
 * a frame until it returns true. BuildAppearAnimator makes the pop-in whose report of state 3 sets
 * off PrepareToMove, through the listener that Init adds.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Progression;

public partial class FlyToTargetUI
{
    public void PrepareToMove()
    {
        if (_image != null)
        {
            // The node takes over the picture's position before the picture's own offset is
            // cleared, so the flight starts where the picture was seen, without a jump.
            Node.Position = _image.Position;
            _image.LocalPosition = Point3.Zero;
        }
        var start = Node.Position;
        // Without a destination the path has no length, so unless the run time is fixed the flight
        // ends on its first frame.
        var target = _destination != null ? _destination.Position : start;
        var end = new Point3(target.X, target.Y, start.Z);
        var dip = _dipAmount * CanvasUnitsPerWorldUnit;
        // The control point lies midway across and below the start or the end: a dip of 1.2 puts
        // it 120 canvas units lower.
        var control = new Point3((start.X + end.X) / 2, (_dipRelativeToEnd ? end.Y : start.Y) - dip, start.Z);
        _bezier = new BezierCurve(start, control, end);
        // 800 canvas units at speed 16 take 8 / 16 = 0.5 seconds. The floor on the speed prevents
        // a division by zero.
        _runTime = _fixRunTime ? _fixedRunTimeAmount : Distance(start, end) / CanvasUnitsPerWorldUnit / Math.Max(_moveSpeed, 0.001f);
        var from = _controlSize && _rectTransform != null
            ? new Point3(_rectTransform.SizeDelta.X, _rectTransform.SizeDelta.Y, 0)
            : new Point3(Node.LocalScale.X, Node.LocalScale.Y, 0);
        // The dip is subtracted, so the default of -25 makes the middle point larger than the
        // start: a size of 96 heads for 121 before settling towards the target.
        if (_controlSize || _controlScale)
            _scaleBezier = new BezierCurve(from, new Point3(from.X - _scaleDipAmount, from.Y - _scaleDipAmount, 0), new Point3(_destScale.X, _destScale.Y, 0));
        _timeElapsed = 0;
        _currentState = AnimationState.MOVING;
    }

    /// <summary>One frame of flight; true once the destination is reached.</summary>
    public bool MoveToUI()
    {
        _timeElapsed += Clock.DeltaTime;
        // A run time of zero counts as finished, which also avoids dividing by it.
        var t = _runTime <= 0 ? 1 : Maths.Clamp01(_timeElapsed / _runTime);
        if (_bezier is null)
            return true;
        Node.Position = _bezier.GetPosition(_tweenPosition.Evaluate(t));
        // Size control wins when both flags are set, so LocalScale is then left alone.
        if (_controlSize && _rectTransform != null && _scaleBezier is { } size)
        {
            var s = size.GetPosition(_tweenScale.Evaluate(t));
            _rectTransform.SizeDelta = new Point2(s.X, s.Y);
        }
        else if (_controlScale && _scaleBezier is { } scale)
        {
            var s = scale.GetPosition(_tweenPosition.Evaluate(t));
            Node.LocalScale = new Point3(s.X, s.Y, 1);
        }
        if (_controlRotation)
            Node.Rotation = _startRotation + DeltaAngle(_startRotation, _destRotation) * _tweenRotation.Evaluate(t);
        return t >= 1;
    }

    // The shorter way round, as a spherical blend of two turns about one axis takes.
    private static float DeltaAngle(float from, float to)
    {
        // From 350 to 10 the difference is -340, which becomes 20: a short turn forwards instead
        // of nearly a full one back.
        var d = (to - from) % 360;
        return d > 180 ? d - 360 : d < -180 ? d + 360 : d;
    }

    private static float Distance(Point3 a, Point3 b)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>The largest a picture is drawn as it pops in, against its size at rest.</summary>
    public const float AppearPop = 1.2f;

    /// <summary>The appear sequence: a pop in (state 1), a short hold (2), then the move starts on entering 3.</summary>
    public static Animator BuildAppearAnimator(SceneNode node, SceneNode picture)
    {
        // The reports 1 to 3 have to match AnimationState, since Init listens for PREPTOMOVE by
        // its number. The pop-in and hold last 0.22 and 0.08 seconds, so the move begins about 0.3
        // seconds after the trigger.
        var animator = node.Animator(states => states
            .Trigger("START")
            .State("Idle").Default()
            .State("START", new AnimationClip("Appear", 0.22f, false, Tracks.Scale(picture, Curve.Smooth((0, 0.2f), (0.14f, AppearPop), (0.22f, 1f)))), report: 1)
            .GoTo("PREMOVE", exitTime: 1)
            .State("PREMOVE", new AnimationClip("Hold", 0.08f, false), report: 2).GoTo("PREPTOMOVE", exitTime: 1)
            .State("PREPTOMOVE", report: 3)
            .FromAny("START", c => c.Trigger("START")));
        var handler = node.AddComponent<AnimatorStateHandler>();
        handler.Attach(animator);
        return animator;
    }
}
