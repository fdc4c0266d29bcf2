/*
 * Shows text and icon on the parts handed over by Configure, which must come first, as the setters
 * skip a missing part.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>A purchase button's label and optional currency icon.</summary>
public sealed class PurchaseButtonDisplay : SceneActor
{
    private Image? _icon;
    private Label? _text;

    public void Configure(Image? icon, Label text) => (_icon, _text) = (icon, text);

    public void SetText(string text)
    {
        if (_text != null)
            _text.Text = text;
    }

    public void SetIcon(Sprite? sprite)
    {
        if (_icon == null)
            return;
        // A null sprite hides the icon's whole node and leaves its previous sprite set.
        _icon.Node.SetActive(sprite is not null);
        if (sprite is not null)
            _icon.Sprite = sprite;
    }
}
