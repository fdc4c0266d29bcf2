using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>What one theme changes on a screen: a text's outline colour, images' tints and images' pictures.</summary>
public sealed class SeasonPassDialogSkinningData
{
    public SeasonPassThemeOption ThemeOption;
    /// <summary>The text's outline in the theme; text has no material here, its outline colour is its look.</summary>
    public Rgba? FontMaterial;
    public Label? GameText;
    public List<MaterialImagePair> MaterialAndImagePairs = new();
    public List<SpriteImagePair> SpriteAndImagePairs = new();
}

/// <summary>A tint for one image; images take their theme's colour as their material.</summary>
public sealed class MaterialImagePair
{
    public Rgba? ImageMaterial;
    public Image? GameImage;
}

public sealed class SpriteImagePair
{
    public Sprite? Sprite;
    public Image? GameImage;
}

/// <summary>The shop's promo panel picture in one theme.</summary>
public sealed class SeasonPassPromoPanelSkinningData
{
    public SeasonPassThemeOption ThemeOption;
    public Sprite? SpriteAsset;
    public Image? GameImage;
}
