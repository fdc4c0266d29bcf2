/*
 * Chooses a flying powerup's sprite by numKey once the base class has started the flight; without
 * a prior SetImage the picture stays as built.
 */
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>A flying in-level powerup; its picture is the powerup's.</summary>
public sealed class PowerupRewardItemUI : RewardItemUI
{
    private readonly List<string> _powerupSpriteLibrary = new() { "hud/icon_hammer", "hud/icon_arrow_h", "hud/icon_arrow_v", "hud/icon_shuffle" };
    private Image? _image;

    public void SetImage(Image image) => _image = image;

    public override void Init(SceneNode destination, int amount, int numKey)
    {
        base.Init(destination, amount, numKey);
        // Keys count from 1: 4 reads index 3, the shuffle icon, while 0 or 5 changes nothing.
        if (_image != null && numKey >= 1 && numKey <= _powerupSpriteLibrary.Count)
            _image.Sprite = UiStyle.Sprite(_powerupSpriteLibrary[numKey - 1]);
    }
}
