using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>
/// The area's camera. It draws the area into the shared background texture for the main menu and the level;
/// with no such texture (an area shown on its own) it draws straight to the screen.
/// </summary>
public sealed class AreaCameraController : SceneActor
{
    internal Camera2D _areaCamera = null!;
    internal int _areaLayerMask;
    internal int _backgroundLayerMask;
    internal (int X, int Y) _targetAssetDimensions = (1736, 2894);

    public Camera2D Camera => _areaCamera;

    protected override void Awake()
    {
        _areaCamera ??= GetComponent<Camera2D>()!;
        LoadingManager.Instance?.SetReturnToMainMenuCallback(SetCameraToAreaMode);
        _areaCamera.OrthographicSize = GetCameraOrthographicSize(_targetAssetDimensions, _areaCamera.OrthographicSize);
        SetCameraToAreaMode();
    }

    /// <summary>The largest view that the art still covers edge to edge on a portrait screen.</summary>
    public static float GetCameraOrthographicSize((int X, int Y) assetPixels, float current, float pixelsPerUnit = 100)
    {
        if (assetPixels.X <= 0 || assetPixels.Y <= 0)
            return current;
        var aspect = (float)Screen.SurfaceWidth / Screen.SurfaceHeight;
        return MathF.Min(assetPixels.Y / 2f, assetPixels.X / 2f / aspect) / pixelsPerUnit;
    }

    public void EnableAreaCamera()
    {
        _areaCamera.TargetTexture = BackgroundTexture();
        _areaCamera.Enabled = true;
        Node.SetActive(true);
    }

    public void DisableAreaCamera()
    {
        _areaCamera.TargetTexture = null;
        _areaCamera.Enabled = false;
        Node.SetActive(false);
    }

    /// <summary>How much closer the view comes, at most, to a task being restored.</summary>
    public const float FocusZoom = 0.8f;

    /// <summary>Room left around what changes, as a share of the view's half height, so that no part of it touches the edge.</summary>
    public const float FocusMargin = 0.1f;

    private Routine? _focus;
    private Point3 _restPosition;
    private float _restSize;
    private bool _focused;
    private bool _gliding;

    /// <summary>Whether the view has come closer to a task, or is on its way there or back.</summary>
    public bool IsFocused => _focused;

    /// <summary>The view the camera is gliding to or holds: its middle and its half height, in world units.</summary>
    public (Point2 Centre, float Size) FocusGoal { get; private set; }

    /// <summary>The art in the world, centred where the view rests.</summary>
    public RectF AreaBounds
    {
        get
        {
            var centre = _focused ? _restPosition : Node.Position;
            float w = _targetAssetDimensions.X / 100f, h = _targetAssetDimensions.Y / 100f;
            return new RectF(centre.X - w / 2, centre.Y - h / 2, w, h);
        }
    }

    /// <summary>What the view on the whole area shows, in the world.</summary>
    public RectF WholeView
    {
        get
        {
            var (centre, size) = _focused ? (_restPosition, _restSize) : (Node.Position, _areaCamera.OrthographicSize);
            return ViewAt(centre, size);
        }
    }

    /// <summary>What a view of half height <paramref name="size"/> around <paramref name="centre"/> shows.</summary>
    public static RectF ViewAt(Point2 centre, float size)
    {
        var halfWidth = size * Screen.SurfaceWidth / Screen.SurfaceHeight;
        return new RectF(centre.X - halfWidth, centre.Y - size, halfWidth * 2, size * 2);
    }

    /// <summary>
    /// Eases the view to the part of the area that is about to change, so the eye goes there: as close as keeps all
    /// of it in sight with a margin, never wider than the whole area's view, and inside the art. A part as wide as
    /// the area (the flower beds at both edges of the garden) leaves the view on the whole area, shifted to take
    /// in as much of it as the art allows. <see cref="Release"/> eases it back.
    /// </summary>
    public void FocusOn(RectF changed)
    {
        if (!_focused)
        {
            _restPosition = Node.Position;
            _restSize = _areaCamera.OrthographicSize;
            FocusGoal = ((Point2)_restPosition, _restSize);
        }
        _focused = true;
        var aspect = (float)Screen.SurfaceWidth / Screen.SurfaceHeight;
        var fit = MathF.Max(changed.Height / 2, changed.Width / 2 / aspect) * (1 + FocusMargin);
        var size = Maths.Clamp(fit, _restSize * FocusZoom, _restSize);
        var art = AreaBounds;
        var centre = new Point2(Inside(changed.Center.X, art.X, art.XMax, size * aspect), Inside(changed.Center.Y, art.Y, art.YMax, size));
        // Asked again as the reveal starts, with the restored pictures' pixels now known: a glide already on its way
        // to the same view is left to end, so the view does not stop and start.
        var same = Point2.Distance(centre, FocusGoal.Centre) < 0.01f && MathF.Abs(size - FocusGoal.Size) < 0.01f;
        FocusGoal = (centre, size);
        if (!same || !_gliding)
            Glide(new Point3(centre.X, centre.Y, _restPosition.Z), size, 0.45f);
    }

    // The middle of a view of half extent `half` as near `wanted` as keeps it over the art; the art's middle if it cannot.
    private static float Inside(float wanted, float min, float max, float half) =>
        max - min <= half * 2 ? (min + max) / 2 : Maths.Clamp(wanted, min + half, max - half);

    /// <summary>Eases the view back to the whole area.</summary>
    public void Release()
    {
        if (!_focused)
            return;
        FocusGoal = ((Point2)_restPosition, _restSize);
        Glide(_restPosition, _restSize, 0.6f, () => _focused = false);
    }

    private void Glide(Point3 position, float size, float seconds, Action? then = null)
    {
        StopRoutine(_focus);
        _focus = StartRoutine(GlideRoutine(position, size, seconds, then));
    }

    private System.Collections.IEnumerator GlideRoutine(Point3 position, float size, float seconds, Action? then)
    {
        _gliding = true;
        var (fromPosition, fromSize) = (Node.Position, _areaCamera.OrthographicSize);
        for (var t = 0f; t < 1; t += Clock.DeltaTime / seconds)
        {
            var k = Ease.InOutSine(Maths.Clamp01(t));
            Node.Position = Point3.Lerp(fromPosition, position, k);
            _areaCamera.OrthographicSize = fromSize + (size - fromSize) * k;
            yield return null;
        }
        Node.Position = position;
        _areaCamera.OrthographicSize = size;
        _gliding = false;
        then?.Invoke();
    }

    public void SetCameraToAreaMode() => _areaCamera.CullingMask = _areaLayerMask;

    public void SetCameraToBackgroundMode() => _areaCamera.CullingMask = _backgroundLayerMask;

    private static Texture? BackgroundTexture()
    {
        if (!GeneratedRenderTexture.HasInstance)
            return null;
        var owner = GeneratedRenderTexture.Instance!;
        return owner.RTexture ??= RenderTargets.Create("area/background", Screen.SurfaceWidth, Screen.SurfaceHeight);
    }
}
