/*
 * Looks up one header sprite when a pass is taken and puts it on the image given through For. The
 * inherited frame loop calls ApplySkin, which waits with _applySkin still raised until that image
 * is set.
 */
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>Sets the pass dialog's header background from the sprite table, by the pass's header key or its event id.</summary>
public sealed class SeasonPassEventDialogHeaderBackgroundSkinner : SeasonPassSkinner
{
    private Image? _headerBackgroundImage;

    public SeasonPassEventDialogHeaderBackgroundSkinner For(Image header)
    {
        _headerBackgroundImage = header;
        return this;
    }

    protected override (bool CheckExpired, bool CheckQueued) PassesAsked => (true, false);

    public override void ApplySkin()
    {
        if (!_applySkin || _headerBackgroundImage == null)
            return;
        if (Definition is { } definition && EventManager.Instance?.SeasonPassSkinnablesDictionary is { } sprites)
        {
            var key = string.IsNullOrEmpty(definition.SeasonPassHeaderBackground) ? definition.EventID : definition.SeasonPassHeaderBackground;
            if (sprites.GetHeaderBackgroundSprite(key) is { } sprite)
                _headerBackgroundImage.Sprite = sprite;
        }
        // Lowered even when no sprite was found, so the header then keeps its picture until a pass
        // is taken again.
        _applySkin = false;
    }
}
