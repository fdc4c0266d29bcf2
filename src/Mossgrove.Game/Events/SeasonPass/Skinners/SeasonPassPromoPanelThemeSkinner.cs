/*
 * Keeps one picture per theme, filled in by Dress, and shows the matching one when the inherited
 * frame loop takes a running pass. Only the first entry for a theme is used, so one skinner serves
 * one image.
 */
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>Sets the shop's promo panel picture to the running pass's theme.</summary>
public sealed class SeasonPassPromoPanelThemeSkinner : SeasonPassSkinner
{
    private List<SeasonPassPromoPanelSkinningData> _skinningOptions = new();

    protected override (bool CheckExpired, bool CheckQueued) PassesAsked => (false, false);

    public SeasonPassPromoPanelThemeSkinner Dress(Image image, Func<SeasonPassTheme, string> picture)
    {
        foreach (var theme in SeasonPassTheme.All)
            _skinningOptions.Add(new SeasonPassPromoPanelSkinningData { ThemeOption = theme.Option, GameImage = image, SpriteAsset = UiStyle.Sprites(picture(theme)) });
        return this;
    }

    public override void ApplySkin()
    {
        if (!_applySkin)
            return;
        // Lowered before the lookup, so a theme without a picture leaves the image alone and isn't
        // searched for again each frame.
        _applySkin = false;
        if (Definition is { } definition && _skinningOptions.FirstOrDefault(o => o.ThemeOption == definition.SeasonPassTheme) is { GameImage: { } image, SpriteAsset: { } sprite })
            image.Sprite = sprite;
    }
}
