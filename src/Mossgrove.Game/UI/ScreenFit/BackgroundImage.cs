using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>A background picture whose fitter keeps the picture's own shape; the level screen sets its picture through it.</summary>
public sealed class BackgroundImage : SceneActor
{
    private Image? _image;
    private AspectRatioFitter? _fitter;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        _fitter = GetComponent<AspectRatioFitter>();
        if (_image?.Sprite is { } sprite)
            Fit(sprite);
    }

    public void SetImage(Sprite? sprite)
    {
        if (sprite is null || _image == null)
            return;
        _image.Sprite = sprite;
        Fit(sprite);
    }

    private void Fit(Sprite sprite)
    {
        if (_fitter != null && sprite.Region.Height > 0)
            _fitter.AspectRatio = sprite.Region.Width / sprite.Region.Height;
    }
}
