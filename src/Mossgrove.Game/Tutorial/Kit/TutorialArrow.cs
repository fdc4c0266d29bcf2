using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>An arrow beside its target, pointing at it; its picture points along +x when unturned.</summary>
public sealed partial class TutorialArrow : TutorialUIElement
{
    public Sprite? ArrowSprite { get; set; }
    public Point2 ArrowSize { get; set; }
    public Side TargetSide { get; set; }
    public float Spacing { get; set; }
    public float SpacingLateral { get; set; }

    private Image _myImage = null!;
    private RectF _placedOn;

    protected override void InitInternal()
    {
        if (ArrowSprite != null)
            _myImage.Sprite = ArrowSprite;
        _rectTrans.SizeDelta = ArrowSize;
    }

    public override Status SetToTarget()
    {
        if (_target == null)
            return Status.NO_TARGET;
        Show();
        var p = TargetPosition();
        // A piece on the board is pointed at from its picture's edge, as a control is from its box's.
        var hasRect = TargetScreenRect(out var r);
        _placedOn = TargetIsInterface ? r : default;
        var (w, h) = (_rectTrans.SizeDelta.X, _rectTrans.SizeDelta.Y);
        float x = p.X, y = p.Y;
        switch (TargetSide)
        {
            case Side.Above:
                Turn(-90);
                y = (hasRect ? r.YMax : p.Y) + ConvertPixelToEngineUnit(Spacing + h / 2);
                break;
            case Side.Right:
                Turn(180);
                x = (hasRect ? r.XMax : p.X) + ConvertPixelToEngineUnit(Spacing + w / 2);
                break;
            case Side.Below:
                Turn(90);
                y = (hasRect ? r.Y : p.Y) - ConvertPixelToEngineUnit(Spacing + h / 2);
                break;
            case Side.Left:
                Turn(0);
                x = (hasRect ? r.X : p.X) - ConvertPixelToEngineUnit(Spacing + w / 2);
                break;
        }
        // Shifted along the side (below and right of a badge in a screen's corner, clear of the bar beside it), the
        // arrow slants to point at the target all the same.
        if (SpacingLateral != 0)
        {
            var shift = ConvertPixelToEngineUnit(SpacingLateral);
            if (TargetSide is Side.Above or Side.Below)
                x += shift;
            else
                y += shift;
            Turn(MathF.Atan2(p.Y - y, p.X - x) * 180 / MathF.PI);
        }
        // Kept whole on the screen: an arrow that would run past an edge (from the right of a price near the
        // screen's right side) slides in along its side, its tip over the target's rim if it must.
        // Turned up or down, the arrow is as wide on the screen as its picture is tall.
        var (wide, tall) = TargetSide is Side.Above or Side.Below ? (h, w) : (w, h);
        var (halfX, halfY) = (ScaleToCanvas(wide / 2), ScaleToCanvas(tall / 2));
        if (TargetSide is Side.Left or Side.Right)
            x = Math.Clamp(x, Math.Min(halfX, Screen.Width / 2f), Math.Max(Screen.Width - halfX, Screen.Width / 2f));
        else
            y = Math.Clamp(y, Math.Min(halfY, Screen.Height / 2f), Math.Max(Screen.Height - halfY, Screen.Height / 2f));
        PlaceAt(x, y);
        return Status.SUCCESS;
    }

    // A stage may begin while the control it points at still slides into place (the powerup bar coming back as the
    // lesson before it goes): the arrow follows it until it rests, or it would point where the control was.
    protected override void LateUpdate()
    {
        if (TargetIsInterface && _target is { IsDestroyed: false } target && target.GetComponent<RectBox>() is { } box && box.ScreenBounds != _placedOn)
            SetToTarget();
    }

    private void Turn(float z) => Node.LocalEuler = new Point3(0, 0, z);
}
