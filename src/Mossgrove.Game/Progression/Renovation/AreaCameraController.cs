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
