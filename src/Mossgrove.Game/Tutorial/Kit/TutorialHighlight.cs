using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>
/// A cut-out: repeats the target's picture over the darkened screen at the target's place, size and turn, so that
/// the target seems lit. A non-blocking highlight is also where touches may go through to the game.
/// </summary>
public sealed partial class TutorialHighlight : TutorialUIElement
{
    public float Padding { get; set; }
    public bool BlockInput { get; set; }
    public bool IncludeAllChildren { get; set; }
    public List<TutorialHighlight>? ChildHighlights { get; private set; }
    public bool CheckIfInView { get; set; }

    private RawImage _myRawImage = null!;
    private Image _myImage = null!;
    private SpriteRenderer? _rend;
    private GraphicEcho _echo = null!;
    private RectF _placedOn;

    public Image Picture => _myImage;
    public RawImage RawPicture => _myRawImage;

    protected override void InitInternal()
    {
    }

    public bool IsTargetInView()
    {
        if (_target == null || !Node.ActiveSelf || !CheckIfInView)
            return true;
        var camera = _targetCamera ?? TutorialManager.TutorialCamera;
        if (camera == null || TargetIsInterface)
            return true;
        var v = camera.WorldToViewportPoint(_target.Position);
        return v.X >= 0 && v.X <= 1 && v.Y >= 0 && v.Y <= 1;
    }

    public override Status SetToTarget()
    {
        if (_target == null)
            return Status.NO_TARGET;
        if (!IsTargetInView())
            return Status.OUT_OF_VIEW;
        Show();
        var position = TargetPosition();
        PlaceAt(position.X, position.Y);
        var turn = _target.LocalEuler;
        _target.LocalEuler = Point3.Zero;
        var size = Point2.Zero;
        if (TargetIsInterface)
        {
            var box = _target.GetComponent<RectBox>()!;
            _rectTrans.Pivot = box.Pivot;
            size = box.Size;
            // The pivot moves the box about its position; the centre measured above stands for the pivot's point.
            var rect = box.ScreenBounds;
            _placedOn = rect;
            PlaceAt(rect.X + rect.Width * box.Pivot.X, rect.Y + rect.Height * box.Pivot.Y);
            ApplyPicture(GetVisualObjectFromTarget(true));
            EchoText();
        }
        else
        {
            _echo.SetSources(Array.Empty<Graphic>());
            ApplyPicture(GetVisualObjectFromTarget(false));
            if (_rend != null)
                size = BoundsToScreenRect(_rend.Bounds).Size;
        }
        _target.LocalEuler = turn;
        Node.LocalEuler = new Point3(0, 0, turn.Z);
        _rectTrans.SizeDelta = new Point2(size.X + Padding, size.Y + Padding);
        if (TargetIsInterface)
            Node.LocalScale = ScaleOfTarget(_target);
        return Status.SUCCESS;
    }

    // The copy is sized in the target's own units, so it takes on every scale above the target too (an icon column
    // shrunk to fit the page), measured against the scale above the copy: with the target's own scale alone it stood
    // larger than the icon and ran off the window's edge.
    private Point3 ScaleOfTarget(SceneNode target)
    {
        var own = target.LossyScale;
        var above = Node.Parent?.LossyScale ?? new Point2(1, 1);
        var local = target.LocalScale;
        return new Point3(above.X != 0 ? MathF.CopySign(own.X / above.X, local.X) : local.X,
            above.Y != 0 ? MathF.CopySign(own.Y / above.Y, local.Y) : local.Y, local.Z);
    }

    // A stage may begin while its target still moves (a dialog bouncing open as its lesson starts): the cut-out
    // follows it until it rests, or its copied face would stay where the target was at the start.
    protected override void LateUpdate()
    {
        if (_target is { IsDestroyed: false } target && target.GetComponent<RectBox>() is { } box && box.ScreenBounds != _placedOn && TargetIsInterface)
            SetToTarget();
    }

    // A copied picture is only the control's own face: its words and the pictures on it (a button's caption, a
    // booster's icon, a counter's number) are painted again where they stand. Child highlights, when there are any,
    // bring their children's.
    private void EchoText()
    {
        var target = _target!;
        var own = target.GetComponents<Graphic>().Where(g => g is Label);
        var children = IncludeAllChildren ? Enumerable.Empty<Graphic>() : target.Children.SelectMany(c => c.GetComponentsInChildren<Graphic>());
        _echo.SetSources(own.Concat(children));
    }

    private void ApplyPicture(object? picture)
    {
        switch (picture)
        {
            case Texture texture:
                _myRawImage.Texture = texture;
                _myRawImage.Node.SetActive(true);
                _myImage.Node.SetActive(false);
                break;
            case Sprite sprite:
                _myImage.Sprite = sprite;
                _myImage.Node.SetActive(true);
                _myRawImage.Node.SetActive(false);
                break;
            // A control without a face of its own (a clear hit area) shows none, its pictures being echoed above; the
            // cut-out still takes the press.
            default:
                if (IncludeAllChildren)
                    _myImage.Node.SetActive(false);
                else
                    _myImage.Colour = new Rgba(1, 1, 1, 0);
                _myRawImage.Node.SetActive(false);
                break;
        }
    }

    /// <summary>The target's own picture (or, without child highlights, its first child's): a sprite or a texture.</summary>
    public object? GetVisualObjectFromTarget(bool isUI)
    {
        if (_target == null)
            return null;
        if (isUI)
        {
            var image = _target.GetComponent<Image>() ?? (IncludeAllChildren ? null : _target.GetComponentInChildren<Image>(false));
            if (image != null && image.Sprite is { } sprite)
            {
                _myImage.Type = image.Type;
                _myImage.PreserveAspect = image.PreserveAspect;
                return sprite;
            }
            var raw = _target.GetComponent<RawImage>() ?? (IncludeAllChildren ? null : _target.GetComponentInChildren<RawImage>(false));
            return raw?.Texture;
        }
        _rend = _target.GetComponent<SpriteRenderer>() ?? (IncludeAllChildren ? null : _target.GetComponentInChildren<SpriteRenderer>(false));
        if (_rend == null)
            return null;
        _myImage.Type = ImageType.Simple;
        _myImage.PreserveAspect = false;
        return _rend.Sprite;
    }

    public void SetOpacity(float alpha)
    {
        _myImage.Colour = new Rgba(1, 1, 1, alpha);
        _myRawImage.Colour = new Rgba(1, 1, 1, alpha);
    }

    /// <summary>Interface targets' highlights sit with the interface cut-outs, world targets' with the world ones.</summary>
    public void SetParent(SceneNode defaultParent, SceneNode sceneNodeParent)
    {
        if (_target == null)
            return;
        Node.SetParent(TargetIsInterface ? defaultParent : sceneNodeParent);
        Node.LocalScale = new Point3(1, 1, 1);
    }

    /// <summary>The target's active children, leaving out particle effects, which make no sense to cut out.</summary>
    public void GetChildrenObjects(List<SceneNode> list)
    {
        if (_target == null)
            return;
        foreach (var child in _target.Children)
        {
            if (child.ActiveSelf && !child.IsDestroyed && child.GetComponent<ParticleEmitter>() is null)
                list.Add(child);
        }
    }

    public void InitialSetUp(SceneNode target)
    {
        _target = target;
        FindTargetCamera();
    }

    public void AddChildHighlight(TutorialHighlight child) => (ChildHighlights ??= new List<TutorialHighlight>()).Add(child);
}
