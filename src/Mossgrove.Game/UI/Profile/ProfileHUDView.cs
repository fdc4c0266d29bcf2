using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The avatar badge in the main menu's top bar.</summary>
public abstract class ProfileHUDView : SceneActor
{
    public const string PULSE = "PULSE";

    protected Image? _backingImage;
    protected Image? _avatarImage;
    protected Image? _frameImage;

    public Sprite? AvatarSprite => _avatarImage?.Sprite;

    /// <summary>Each given picture replaces the one shown; a missing one leaves it.</summary>
    public void SetProfileIcon(Sprite? avatarImage, Sprite? frameImage, Sprite? backingImage)
    {
        if (avatarImage is not null && _avatarImage != null)
            _avatarImage.Sprite = avatarImage;
        if (frameImage is not null && _frameImage != null)
            _frameImage.Sprite = frameImage;
        if (backingImage is not null && _backingImage != null)
            _backingImage.Sprite = backingImage;
    }

    public abstract void SetProfileIcon();

    public abstract void OnButtonPress();
}
