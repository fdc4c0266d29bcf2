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

    /// <summary>How much closer the view comes to a task being restored.</summary>
    public const float FocusZoom = 0.8f;

    private Routine? _focus;
    private Point3 _restPosition;
    private float _restSize;
    private bool _focused;

    /// <summary>Whether the view has come closer to a task, or is on its way there or back.</summary>
    public bool IsFocused => _focused;

    /// <summary>
    /// Eases the view closer to the part of the area that is about to change, so the eye goes there; the view stays
    /// inside the art. <see cref="Release"/> eases it back.
    /// </summary>
    public void FocusOn(Point2 world)
    {
        if (!_focused)
        {
            _restPosition = Node.Position;
            _restSize = _areaCamera.OrthographicSize;
        }
        _focused = true;
        var size = _restSize * FocusZoom;
        // The view may move as far as the art still covers it: the margin the zoom frees on each side.
        var reach = new Point2((_restSize - size) * Screen.SurfaceWidth / Screen.SurfaceHeight, _restSize - size);
        var goal = new Point3(
            _restPosition.X + Maths.Clamp(world.X - _restPosition.X, -reach.X, reach.X),
            _restPosition.Y + Maths.Clamp(world.Y - _restPosition.Y, -reach.Y, reach.Y), _restPosition.Z);
        Glide(goal, size, 0.45f);
    }

    /// <summary>Eases the view back to the whole area.</summary>
    public void Release()
    {
        if (!_focused)
            return;
        Glide(_restPosition, _restSize, 0.6f, () => _focused = false);
    }

    private void Glide(Point3 position, float size, float seconds, Action? then = null)
    {
        StopRoutine(_focus);
        _focus = StartRoutine(GlideRoutine(position, size, seconds, then));
    }

    private System.Collections.IEnumerator GlideRoutine(Point3 position, float size, float seconds, Action? then)
    {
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
