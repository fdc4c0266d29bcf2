using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Keeps a root canvas's logical size between 1334 × 2320 and 1740 × 2892 units wherever the screen's shape allows, by
/// the scale factor it picks for the screen.
/// </summary>
public sealed class AutoClampCanvasScaler : SceneActor
{
    private float _scaleFactor = 1;
    private float _referencePixelsPerUnit = 100;
    private Point2 _targetReferenceResolution = new(1334, 2320);
    private Point2 _maxReferenceResolution = new(1740, 2892);
    private Canvas? _canvas;
    private float _prevScaleFactor = 1;
    private float _prevReferencePixelsPerUnit = 100;
    private Point2 _prevScreenSize;

    public float ScaleFactor => _scaleFactor;

    /// <summary>The factor for a screen of w × h pixels.</summary>
    public static float FactorFor(float w, float h, Point2 target, Point2 max)
    {
        var aspect = w / h;
        if (aspect <= target.X / max.Y)
            return h / max.Y;
        if (aspect >= max.X / target.Y)
            return w / max.X;
        if (aspect < target.X / target.Y)
            return w / target.X;
        return h / target.Y;
    }

    protected override void OnEnable()
    {
        _canvas = GetComponent<Canvas>();
        Handle();
    }

    protected override void Update() => Handle();

    protected override void OnDisable()
    {
        SetScaleFactor(1);
        SetReferencePixelsPerUnit(100);
    }

    public void Handle()
    {
        if (_canvas == null || !_canvas.IsRoot)
            return;
        var size = new Point2(Screen.Width, Screen.Height);
        if ((size - _prevScreenSize).LengthSquared < 9.9999994e-11f)
            return;
        _scaleFactor = FactorFor(size.X, size.Y, _targetReferenceResolution, _maxReferenceResolution);
        _prevScreenSize = size;
        if (_scaleFactor != _prevScaleFactor)
            SetScaleFactor(_scaleFactor);
        if (_referencePixelsPerUnit != _prevReferencePixelsPerUnit)
            SetReferencePixelsPerUnit(_referencePixelsPerUnit);
    }

    /// <summary>The canvas scales by exactly this factor: its reference width is the screen's width over it, matched by width.</summary>
    public void SetScaleFactor(float factor)
    {
        _prevScaleFactor = factor;
        if (_canvas == null)
            return;
        _canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        _canvas.MatchWidthOrHeight = 0;
        _canvas.ReferenceResolution = new Point2(Screen.Width / factor, Screen.Height / factor);
    }

    public void SetReferencePixelsPerUnit(float pixelsPerUnit)
    {
        _prevReferencePixelsPerUnit = pixelsPerUnit;
        if (_canvas != null)
            _canvas.ReferencePixelsPerUnit = pixelsPerUnit;
    }
}
