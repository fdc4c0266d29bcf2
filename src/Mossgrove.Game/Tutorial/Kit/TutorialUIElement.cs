using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>
/// Base of the pieces a stage shows over the game. It finds its target by name and measures it on the surface:
/// interface targets by their box, world targets through the camera that shows them. Placement is in the tutorial
/// canvases' world units, which for these overlays are surface pixels.
/// </summary>
public abstract class TutorialUIElement : SceneActor
{
    public enum Status { NONE = 0, SUCCESS = 1, NO_TARGET = 2, OUT_OF_VIEW = 3, WARNING = 4 }

    public string TargetName { get; set; } = "";
    public string? TargetCameraName { get; set; }
    public bool WaitForGraphicAnimation { get; set; }

    protected SceneNode? _target;
    protected RectBox _rectTrans = null!;
    protected Camera2D? _targetCamera;

    public SceneNode? Target => _target;

    /// <summary>The element's own picture for a template: filling its box, keeping its shape, taking no touches.</summary>
    protected static Image ElementPicture(SceneNode node, string name, string sprite)
    {
        node.AddComponent<RectBox>();
        var image = Kit.Image(node, name, sprite, type: ImageType.Simple);
        image.Box.Stretch();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    protected override void Awake() => _rectTrans = Node.GetComponent<RectBox>() ?? Node.AddComponent<RectBox>();

    public abstract Status SetToTarget();

    protected abstract void InitInternal();

    public virtual void Init()
    {
        _rectTrans.AnchorMin = new Point2(0.5f, 0.5f);
        _rectTrans.AnchorMax = new Point2(0.5f, 0.5f);
        var found = World.Current.Scenes.FindActive(TargetName);
        if (found == null)
        {
            Log.Info("<color=#FD6CFD>[Tutorial UI Element] Cannot find game object with the name " + TargetName + ". Ignoring object</color>");
            Node.SetActive(false);
            return;
        }
        _target = found;
        FindTargetCamera();
        InitInternal();
    }

    protected void FindTargetCamera()
    {
        var named = string.IsNullOrEmpty(TargetCameraName) ? null : World.Current.Scenes.FindActive(TargetCameraName)?.GetComponent<Camera2D>();
        _targetCamera = named ?? TutorialManager.TutorialCamera;
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public float ConvertPixelToEngineUnit(float pixels) => pixels / PixelsPerUnit;

    public Point3 ConvertPixelToEngineUnit(Point3 v) => new(v.X / PixelsPerUnit, v.Y / PixelsPerUnit, v.Z / PixelsPerUnit);

    public float ScaleToCanvas(float value) => value * CanvasScale;

    public Point3 ScaleToCanvas(Point3 v) => v * CanvasScale;

    private static float PixelsPerUnit => TutorialManager.HasInstance && TutorialManager.Instance!.TutorialRunner is { } r ? r.PixelsPerEngineUnit : 1;

    private static float CanvasScale => TutorialManager.HasInstance && TutorialManager.Instance!.MainCanvas is { } c ? c.ScaleFactor : 1;

    /// <summary>Overlay world points are surface points, so the screen-to-world step is the identity here.</summary>
    public Point3 ConvertScreenToWorldPoint(Point3 screen) => screen;

    protected bool TargetIsInterface => _target != null && _target.GetComponent<RectBox>() is not null && _target.GetComponentInParent<Canvas>() is not null;

    /// <summary>The target's rectangle on the surface (origin lower left), and whether it has one.</summary>
    /// <summary>Where the target stands on the tutorial canvases; none without a target.</summary>
    public RectF? TargetBounds => TargetScreenRect(out var r) ? r : null;

    protected bool TargetScreenRect(out RectF rect)
    {
        rect = default;
        if (_target == null)
            return false;
        if (TargetIsInterface)
        {
            rect = _target.GetComponent<RectBox>()!.ScreenBounds;
            return true;
        }
        var renderer = _target.GetComponent<SpriteRenderer>() ?? _target.GetComponentInChildren<SpriteRenderer>(false);
        if (renderer == null || _targetCamera == null)
            return false;
        rect = BoundsToScreenRect(renderer.Bounds);
        return true;
    }

    /// <summary>A world rectangle seen through the target's camera, as a surface rectangle.</summary>
    public RectF BoundsToScreenRect(RectF bounds)
    {
        var camera = _targetCamera ?? TutorialManager.TutorialCamera;
        if (camera == null)
            return bounds;
        var p = camera.WorldToScreenPoint(new Point3(bounds.X, bounds.Y));
        var q = camera.WorldToScreenPoint(new Point3(bounds.XMax, bounds.YMax));
        return RectF.FromMinMax(new Point2(MathF.Min(p.X, q.X), MathF.Min(p.Y, q.Y)), new Point2(MathF.Max(p.X, q.X), MathF.Max(p.Y, q.Y)));
    }

    /// <summary>Where the target stands on the tutorial canvases; a world target is taken through its camera.</summary>
    protected Point2 TargetPosition()
    {
        if (_target == null)
            return default;
        if (TargetIsInterface)
            return TargetScreenRect(out var r) ? r.Center : default;
        var p = _target.Position;
        var camera = _targetCamera ?? TutorialManager.TutorialCamera;
        if (camera == null)
            return new Point2(p.X, p.Y);
        var s = camera.WorldToScreenPoint(p);
        return new Point2(s.X, s.Y);
    }

    protected void PlaceAt(float x, float y) => Node.Position = new Point3(x, y, Node.Position.Z);
}
