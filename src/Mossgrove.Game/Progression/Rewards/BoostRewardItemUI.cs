/*
 * Chooses a flying booster's sprite by numKey while the base class starts the flight; SetImage has
 * to come before Init, or the picture stays as built.
 */
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>A flying booster; its picture is the booster's.</summary>
public sealed class BoostRewardItemUI : RewardItemUI
{
    private readonly List<string> _boostSpriteLibrary = new() { "powerups/rocket_horizontal", "powerups/bomb", "powerups/disco" };
    private Image? _image;

    public void SetImage(Image image) => _image = image;

    public override void Init(SceneNode destination, int amount, int numKey)
    {
        base.Init(destination, amount, numKey);
        // Keys count from 1: 2 reads index 1, the bomb, while 0 or 4 leaves the sprite alone.
        if (_image != null && numKey >= 1 && numKey <= _boostSpriteLibrary.Count)
            _image.Sprite = UiStyle.Sprite(_boostSpriteLibrary[numKey - 1]);
    }

    public void TiltImage(Point3 angles)
    {
        if (_image != null)
            _image.Node.LocalEuler = angles;
    }
}
