using System.Numerics;

namespace Mossgrove.Engine;

public enum CanvasMode
{
    /// <summary>Drawn over every camera; one canvas unit is one surface pixel times the scale factor.</summary>
    ScreenOverlay,

    /// <summary>Placed in front of a camera and sorted with its other renderers by layer and order.</summary>
    ScreenCamera,
}

public enum CanvasScaleMode
{
    ConstantPixelSize,
    /// <summary>Scales so that the reference resolution fits: <see cref="Canvas.MatchWidthOrHeight"/> 0 matches width, 1 height.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// The root of an interface tree, or a nested part of one. Its graphics draw in hierarchy order. A disabled
/// canvas hides and takes no clicks, while everything on its nodes keeps running. A nested canvas with
/// <see cref="OverrideSorting"/> draws on its own, at its own layer and order.
/// </summary>
public sealed partial class Canvas : Renderer2D
{
    private Camera2D? _camera;

    public Canvas() => SortingLayerName = SortingLayers.Interface;

    public CanvasMode Mode { get; set; } = CanvasMode.ScreenOverlay;

    /// <summary>The camera of a camera-space canvas; the main camera when unset.</summary>
    public Camera2D? Camera
    {
        get => _camera != null ? _camera : World.Current.Cameras.Main;
        set => _camera = value;
    }

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public Point2 ReferenceResolution { get; set; } = new(Screen.SurfaceWidth, Screen.SurfaceHeight);

    public float MatchWidthOrHeight { get; set; } = 1;

    /// <summary>Sprite pixels per canvas unit for sliced borders; 1 draws frames at their pixel size.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100;

    public bool OverrideSorting { get => _overrideSorting; set => SetCastFlag(ref _overrideSorting, value); }

    private bool _overrideSorting;

    /// <summary>The canvas that decides this one's drawing: itself when a root or overriding sorting.</summary>
    public Canvas SortingCanvas
    {
        get
        {
            if (IsRoot || OverrideSorting)
                return this;
            return ParentCanvas?.SortingCanvas ?? this;
        }
    }

    public Canvas? ParentCanvas => Node.Parent?.GetComponentInParent<Canvas>();

    public bool IsRoot => ParentCanvas is null;

    public Canvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    public RectBox Box => Node.GetComponent<RectBox>() ?? Node.AddComponent<RectBox>();

    public float ScaleFactor
    {
        get
        {
            if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
                return 1;
            var target = TargetSize;
            var w = MathF.Log2(target.X / ReferenceResolution.X);
            var h = MathF.Log2(target.Y / ReferenceResolution.Y);
            return MathF.Pow(2, w + (h - w) * Maths.Clamp01(MatchWidthOrHeight));
        }
    }

    private Point2 TargetSize => Mode == CanvasMode.ScreenCamera && Camera is { } c
        ? new Point2(c.TargetWidth, c.TargetHeight)
        : new Point2(Screen.Width, Screen.Height);

    public override bool IsOverlay => RootCanvas.Mode == CanvasMode.ScreenOverlay;

    /// <summary>World units to surface pixels: identity for overlays, the camera's view for camera canvases.</summary>
    public Matrix3x2 WorldToScreen => Mode == CanvasMode.ScreenCamera && Camera is { } c ? c.WorldToTarget : Matrix3x2.Identity;

    /// <summary>Draws and takes clicks only when it and every canvas above it are enabled.</summary>
    public bool IsShown
    {
        get
        {
            for (var c = this; c is not null; c = c.ParentCanvas)
            {
                if (!c.IsActiveAndEnabled)
                    return false;
            }
            return true;
        }
    }

    protected internal override void Awake()
    {
        _ = Box;
        if (!IsRoot)
            return;
        if (Node.GetComponent<CanvasRaycaster>() is null)
            Node.AddComponent<CanvasRaycaster>();
        Fit();
    }

    protected internal override void OnEnable() => World.Current.Ui.Register(this);

    protected internal override void OnDisable() => World.Current.Ui.Unregister(this);

    protected internal override void OnDestroy() => World.Current.Ui.Unregister(this);

    /// <summary>Places a root canvas over its target: centred, scaled, and sized to the target in canvas units.</summary>
    internal void Fit()
    {
        if (!IsRoot)
            return;
        var k = ScaleFactor;
        var target = TargetSize;
        var box = Box;
        if (Mode == CanvasMode.ScreenCamera && Camera is { } camera)
        {
            var unit = 1f / camera.PixelsPerUnit * k;
            var p = camera.Node.Position;
            Node.LocalPosition = new Point3(p.X, p.Y, Node.LocalPosition.Z);
            Node.LocalScale = new Point3(unit, unit, 1);
        }
        else
        {
            Node.LocalPosition = new Point3(target.X / 2, target.Y / 2, Node.LocalPosition.Z);
            Node.LocalScale = new Point3(k, k, 1);
        }
        var size = new Point2(target.X / k, target.Y / k);
        if (box.RootSize != size)
            box.SetRootSize(size);
    }
}
