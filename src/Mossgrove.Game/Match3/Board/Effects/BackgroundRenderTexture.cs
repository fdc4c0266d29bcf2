using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>
/// The level's background image: the settings' own picture, stretched to its anchors, or the renovation area's
/// generated texture when the settings ask for it and one is meant for the game.
/// </summary>
public sealed class BackgroundRenderTexture : SceneActor
{
    private RectBox? _rect;
    private RawImage? _rawImage;

    protected override void Awake()
    {
        _rect = Node.GetComponent<RectBox>();
        _rawImage = Node.GetComponent<RawImage>();
    }

    protected override void Start()
    {
        var settings = GameModeSettings.GetSettings<Match3GameSettings>("Match3");
        if (settings == null || _rawImage == null)
            return;
        if (!settings.UseGeneratedRenderTexture)
        {
            _rawImage.Texture = settings.RenderTextureBackground;
            _rawImage.Enabled = true;
            var uv = _rawImage.UvRect;
            _rawImage.UvRect = new RectF(uv.X, uv.Y, 1, 1);
            if (_rect != null)
                _rect.SizeDelta = Point2.Zero;
            return;
        }
        if (GeneratedRenderTexture.HasInstance && GeneratedRenderTexture.Instance!.IsGameBackground)
        {
            _rawImage.Texture = GeneratedRenderTexture.Instance.RTexture;
            _rawImage.Enabled = true;
        }
    }
}
