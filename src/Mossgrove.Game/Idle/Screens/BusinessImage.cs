using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A picture of a business shown dark until the business yields its first reward.</summary>
public sealed class BusinessImage : SceneActor
{
    public Rgba _lockedColor = new(0, 0, 0, 1);
    public Rgba _unlockedColor = new(1, 1, 1, 1);
    private Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    public void Adjust(Business business)
    {
        if (_image != null)
            _image.Colour = business.GetCurrentReward() is not null ? _unlockedColor : _lockedColor;
    }
}

/// <summary>Swaps a picture between its two looks, as the upgrade arrow does when a step can be taken.</summary>
public sealed class BusinessImageSwap : SceneActor
{
    public Image _image = null!;
    public string _lockedSprite = "";
    public string _unlockedSprite = "";

    public void Adjust(bool showColor) => IdleUi.SetPicture(_image, showColor ? _unlockedSprite : _lockedSprite);
}
