/*
 * Places a hand picture at a tutorial target and, for the two moving animation types, slides it
 * between two points. InitInternal must run first, since it turns Offset into the units
 * SetToTarget adds to positions. SetToTarget then places the node and fills in the origin and
 * destination, which Animate reads on each frame through PlaceAt. Play starts that routine and
 * Stop ends it; NONE and CUSTOM are only placed, so Play ignores them.
 */
using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>A pointing hand: it comes in from the target's side, or slides from the target to a destination.</summary>
public sealed partial class TutorialGesture : TutorialUIElement
{
    public AnimationType AnimationType { get; set; }
    public AnimationSetting AnimationSetting { get; set; }
    public string? DestinationName { get; set; }
    public float Duration { get; set; }
    /// <summary>
    /// Time the hand stays hidden between two passes, counted down by Clock.DeltaTime; only LOOP
    /// reads it.
    /// </summary>
    public float HideTime { get; set; }
    public Point2 SizeDelta { get; set; }
    public Side Side { get; set; }
    /// <summary>Pixels as made; world units once <see cref="InitInternal"/> has run.</summary>
    public Point2 Offset { get; set; }
    public Sprite? GestureSprite { get; set; }

    private SceneNode? _destinationTrans;
    /// <summary>
    /// Ends of the slide, set by SetToTarget for OSCILLATE and LINEAR_MOVEMENT only; PlaceAt blends
    /// from this one (0) to the destination (1).
    /// </summary>
    private Point3 _originPosition;
    private Point3 _destinationPosition;
    private Image _image = null!;

    public Point3 OriginPosition => _originPosition;
    public Point3 DestinationPosition => _destinationPosition;
    public bool ImageShown => _image.Node.ActiveSelf;

    protected override void InitInternal()
    {
        _rectTrans.SizeDelta = SizeDelta;
        // A CUSTOM gesture keeps the picture its template gave it, even when a sprite is supplied.
        if (AnimationType != AnimationType.CUSTOM && GestureSprite != null)
            _image.Sprite = GestureSprite;
        // Offset is overwritten with its converted value, so a second run would convert it twice.
        var o = ConvertPixelToEngineUnit(new Point3(Offset.X, Offset.Y));
        Offset = new Point2(o.X, o.Y);
    }

    public override Status SetToTarget()
    {
        if (_target == null)
            return Status.NO_TARGET;
        Show();
        var p = TargetPosition();
        // The node's own depth is carried into each position below, so placing the hand moves it
        // only in X and Y.
        var z = Node.Position.Z;
        // Free leaves the node's present turn alone; the last arm is the turn for Left.
        if (Side != Side.Free)
            Node.LocalEuler = new Point3(0, 0, Side switch { Side.Above => -180, Side.Right => 90, Side.Below => 0, _ => -90 });
        switch (AnimationType)
        {
            case AnimationType.NONE:
            case AnimationType.CUSTOM:
                Place(new Point3(p.X + Offset.X, p.Y + Offset.Y, z));
                break;
            // The hand rests half its height out from the target and starts another half plus
            // Offset further out. With the target at (400, 600), Side.Below, e = 50 and Offset (0,
            // -30), the destination is (400, 550) and the origin (400, 470).
            case AnimationType.OSCILLATE:
            {
                // Half the hand's height, taken from canvas pixels to the units the position is in.
                var e = ConvertPixelToEngineUnit(_rectTrans.SizeDelta.Y / 2);
                var v = SideAsPoint3(Side);
                _destinationPosition = new Point3(p.X + v.X * e, p.Y + v.Y * e, z);
                Place(_destinationPosition);
                _originPosition = _destinationPosition + new Point3(Offset.X + v.X * e, Offset.Y + v.Y * e, 0);
                break;
            }
            case AnimationType.LINEAR_MOVEMENT:
            {
                _originPosition = new Point3(p.X + Offset.X, p.Y + Offset.Y, z);
                // Placed before the lookup, so the node stands at the target even when the
                // destination is not found and its picture is hidden.
                Place(_originPosition);
                var destination = string.IsNullOrEmpty(DestinationName) ? null : World.Current.Scenes.FindActive(DestinationName);
                if (destination == null)
                {
                    Log.Warning("<color=#FD6CFD>[Tutorial Manager: Gesture] </color>Cannot find game object with the name " + DestinationName + ". Hiding gesture for " + TargetName);
                    HideImage();
                    return Status.WARNING;
                }
                _destinationTrans = destination;
                var d = ScreenPositionOf(destination);
                // The same Offset is added at both ends, so the path runs parallel to the line
                // from target to destination.
                _destinationPosition = new Point3(d.X + Offset.X, d.Y + Offset.Y, _originPosition.Z);
                break;
            }
        }
        return Status.SUCCESS;
    }

    /// <summary>The destination on the surface: its box for interface objects, its camera's view for world objects.</summary>
    private Point2 ScreenPositionOf(SceneNode node)
    {
        // A box counts as interface only under a Canvas; other nodes go through the camera, and
        // with no camera at all their own position is used unconverted.
        if (node.GetComponent<RectBox>() is { } box && node.GetComponentInParent<Canvas>() is not null)
            return box.ScreenBounds.Center;
        var camera = _targetCamera ?? TutorialManager.TutorialCamera;
        var s = camera?.WorldToScreenPoint(node.Position) ?? node.Position;
        return new Point2(s.X, s.Y);
    }

    public void Play()
    {
        if (AnimationType is not (AnimationType.LINEAR_MOVEMENT or AnimationType.OSCILLATE))
            return;
        // A LOOP stopped during its hidden wait leaves the picture off, so it is switched on again
        // before moving.
        ShowImage();
        StartRoutine(Animate());
    }

    public void Stop() => StopAllRoutines();

    protected override void OnDestroy() => Stop();

    public void ShowImage() => _image.Node.SetActive(true);

    /// <summary>
    /// Only the picture child is switched off; the gesture's node stays as it was, and LOOP goes on
    /// counting its wait.
    /// </summary>
    public void HideImage() => _image.Node.SetActive(false);

    public static Point3 SideAsVector3(Side side) => SideAsPoint3(side);

    /// <summary>The unit step from a target towards one of its sides; Free and unknown sides count as Left.</summary>
    public static Point3 SideAsPoint3(Side side) => side switch
    {
        Side.Above => new Point3(0, 1, 0),
        Side.Right => new Point3(1, 0, 0),
        Side.Below => new Point3(0, -1, 0),
        _ => new Point3(-1, 0, 0),
    };

    private void Place(Point3 p) => Node.Position = p;

    /// <summary>
    /// Clamping keeps a frame that overshoots from carrying the hand past either end.
    /// </summary>
    private void PlaceAt(float t) => Place(_originPosition + (_destinationPosition - _originPosition) * Maths.Clamp01(t));

    public IEnumerator Animate()
    {
        var passed = 0f;
        var waiting = false;
        var wait = HideTime;
        switch (AnimationSetting)
        {
            case AnimationSetting.LOOP:
                while (true)
                {
                    // A finished pass hides the hand and starts the wait in the same frame. With
                    // HideTime 0 the wait also ends in that frame, so the hand jumps back to the
                    // origin without a hidden frame between.
                    if (!waiting && passed >= Duration)
                    {
                        passed = 0;
                        waiting = true;
                        HideImage();
                    }
                    if (waiting)
                    {
                        wait -= Clock.DeltaTime;
                        if (wait <= 0)
                        {
                            waiting = false;
                            wait = HideTime;
                            // Moved back before it is shown, so the hand does not reappear at the
                            // destination; the code then falls through and begins the next pass in
                            // this same frame.
                            Place(_originPosition);
                            ShowImage();
                        }
                        else
                        {
                            yield return null;
                            continue;
                        }
                    }
                    PlaceAt(passed / Duration);
                    passed += Clock.DeltaTime;
                    yield return null;
                }
            case AnimationSetting.PING_PONG:
                while (true)
                {
                    // Counts passes: b wraps them into 0 to 2, and the next line folds that into a
                    // rise and a fall. With Duration 2 and passed 3, p and b are 1.5 and the hand
                    // is at 0.5, on its way back; at passed 5, b is 0.5 and it is at 0.5 going
                    // out.
                    var p = passed / Duration;
                    var b = Maths.Clamp(p - 2 * MathF.Floor(p / 2), 0, 2);
                    PlaceAt(1 - MathF.Abs(b - 1));
                    passed += Clock.DeltaTime;
                    yield return null;
                }
            default:
                // One pass only; the routine then ends with the hand still shown where the last
                // frame put it.
                while (passed < Duration)
                {
                    PlaceAt(passed / Duration);
                    passed += Clock.DeltaTime;
                    yield return null;
                }
                break;
        }
    }
}
