using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>Dresses a screen in the current pass's colour theme: outline colours, tints and pictures by theme.</summary>
public sealed class SeasonPassDialogThemeSkinner : SeasonPassSkinner
{
    private bool _checkQueuedPasses = true;
    private bool _checkExpiredPasses = true;
    private List<SeasonPassDialogSkinningData> _skinningOptions = new();

    public IReadOnlyList<SeasonPassDialogSkinningData> SkinningOptions => _skinningOptions;

    protected override (bool CheckExpired, bool CheckQueued) PassesAsked => (_checkExpiredPasses, _checkQueuedPasses);

    /// <summary>A screen that must show only running passes (the shop) leaves expired and queued ones out.</summary>
    public SeasonPassDialogThemeSkinner Asking(bool checkExpired, bool checkQueued)
    {
        (_checkExpiredPasses, _checkQueuedPasses) = (checkExpired, checkQueued);
        return this;
    }

    /// <summary>Authoring: the image shows the theme's own picture in every theme.</summary>
    public SeasonPassDialogThemeSkinner Dress(Image image, Func<SeasonPassTheme, string> picture)
    {
        foreach (var theme in SeasonPassTheme.All)
            Option(theme.Option).SpriteAndImagePairs.Add(new SpriteImagePair { GameImage = image, Sprite = UiStyle.Sprites(picture(theme)) });
        return this;
    }

    /// <summary>Authoring: the image takes one of the theme's colours.</summary>
    public SeasonPassDialogThemeSkinner Tint(Image image, Func<SeasonPassTheme, Rgba> colour)
    {
        foreach (var theme in SeasonPassTheme.All)
            Option(theme.Option).MaterialAndImagePairs.Add(new MaterialImagePair { GameImage = image, ImageMaterial = colour(theme) });
        return this;
    }

    /// <summary>Authoring: the text's outline takes the theme's darkest colour.</summary>
    public SeasonPassDialogThemeSkinner Outline(Label text)
    {
        foreach (var theme in SeasonPassTheme.All)
        {
            var option = Option(theme.Option);
            option.GameText = text;
            option.FontMaterial = theme.Outline;
        }
        return this;
    }

    private SeasonPassDialogSkinningData Option(SeasonPassThemeOption theme)
    {
        var option = _skinningOptions.FirstOrDefault(o => o.ThemeOption == theme);
        if (option == null)
        {
            option = new SeasonPassDialogSkinningData { ThemeOption = theme };
            _skinningOptions.Add(option);
        }
        return option;
    }

    public override void ApplySkin()
    {
        if (!_applySkin)
            return;
        _applySkin = false;
        if (Definition is not { } definition || _skinningOptions.FirstOrDefault(o => o.ThemeOption == definition.SeasonPassTheme) is not { } option)
            return;
        if (option.GameText != null && option.FontMaterial is { } outline)
            option.GameText.OutlineColour = outline;
        foreach (var pair in option.MaterialAndImagePairs)
            if (pair.GameImage != null && pair.ImageMaterial is { } tint)
                pair.GameImage.Colour = tint;
        foreach (var pair in option.SpriteAndImagePairs)
            if (pair.GameImage != null && pair.Sprite != null)
                pair.GameImage.Sprite = pair.Sprite;
    }
}
