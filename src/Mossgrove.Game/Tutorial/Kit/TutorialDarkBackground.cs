/*
 * Owns one stretched picture whose node is switched on and off and whose alpha sets the darkness.
 * Build makes it hidden; Init then sets visibility and alpha together, while ToggleActive changes
 * visibility alone and keeps the last alpha.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Tutorial;

/// <summary>The one darkened screen of a run, shared by its stages; it also keeps touches off the game below.</summary>
public sealed class TutorialDarkBackground : SceneActor
{
    private Image _image = null!;

    public static TutorialDarkBackground Build(SceneNode parent)
    {
        var image = Kit.Image(parent, "DarkenedBackground", Art.WhiteName, type: ImageType.Simple);
        image.Box.Stretch();
        image.Colour = Palette.Dusk.WithAlpha(0.6f);
        var background = image.Node.AddComponent<TutorialDarkBackground>();
        background._image = image;
        image.Node.SetActive(false);
        return background;
    }

    public void Init(bool show, float alpha)
    {
        Node.SetActive(show);
        var c = _image.Colour;
        // Only alpha changes; red, green and blue stay as Build set them.
        _image.Colour = new Rgba(c.R, c.G, c.B, alpha);
    }

    public float Alpha => _image.Colour.A;

    public void ToggleActive(bool isEnabled) => Node.SetActive(isEnabled);

    public bool GetActiveState() => Node.ActiveSelf;
}
