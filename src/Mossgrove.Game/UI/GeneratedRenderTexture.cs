using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Owner of the off-screen texture that the renovation area draws into, kept across scenes; the first copy to wake
/// stays. The texture is sized from the screen's shape and the area art, so that the art fills it without stretching.
/// </summary>
public class GeneratedRenderTexture : SceneActorSingleton<GeneratedRenderTexture>
{
    public enum BitDepth
    {
        ZERO = 0,
        SIXTEEN = 16,
        TWENTYFOUR = 24,
        THIRTYTWO = 32,
    }

    private bool _useNativeScreenRes = true;
    private (int X, int Y) _targetAssetDimensions = (1736, 2894);
    private (int X, int Y) _defaultRenderTextureDimensions = (2048, 2048);
    private BitDepth _stencilDepth = BitDepth.ZERO;
    private bool _isGameBackground = true;
    private Texture? _rTexture;
    private float _screenAspectRatio;

    public bool IsGameBackground { get => _isGameBackground; set => _isGameBackground = value; }

    public Texture? RTexture { get => _rTexture; set => _rTexture = value; }

    public BitDepth StencilDepth => _stencilDepth;

    protected override void Awake()
    {
        if (!SetInstance() || _rTexture is not null)
            return;
        _screenAspectRatio = Screen.Width / (float)Screen.Height;
        var (width, height) = _useNativeScreenRes
            ? SizeFor(Screen.Width, Screen.Height, _targetAssetDimensions.X, _targetAssetDimensions.Y)
            : _defaultRenderTextureDimensions;
        _rTexture = RenderTargets.Create("AreaRenderTexture", width, height);
        Log.Info($"<color=silver>[GeneratedRenderTexture]</color> Width: {width}, Height: {height}");
    }

    /// <summary>
    /// The texture's size: the art's height with the screen's shape when the screen is taller than the art and the art
    /// is lower than the screen; the art's width when the art is narrower than the screen; else the screen's own size.
    /// </summary>
    public static (int Width, int Height) SizeFor(int screenWidth, int screenHeight, int artWidth, int artHeight)
    {
        var aspect = screenWidth / (float)screenHeight;
        if (artWidth / (float)artHeight >= aspect && artHeight < screenHeight)
            return (Maths.RoundToInt(aspect * artHeight), artHeight);
        if (artWidth < screenWidth)
            return (artWidth, Maths.RoundToInt(artWidth / aspect));
        return (screenWidth, screenHeight);
    }

    /// <summary>A screen wider than the art shrinks the camera's view so the art still fills the width.</summary>
    public float GetCameraOrthographicSize((int X, int Y) targetAssetDimensions, float defaultOrthographicSize) =>
        CameraSizeFor(_screenAspectRatio, targetAssetDimensions, defaultOrthographicSize);

    public static float CameraSizeFor(float screenAspect, (int X, int Y) art, float defaultSize) =>
        MathF.Min(art.X / (float)art.Y / screenAspect, 1) * defaultSize;

    protected override void OnDestroy() => _rTexture = null;
}
