using Mossgrove.Engine;

namespace Mossgrove.Idle;

public sealed partial class Skin
{
    /// <summary>Authoring: the skin's pictures (icon, optional close-up) and the visual built while it is shown.</summary>
    public void UseArt(string icon, string closeupIcon, Template<SkinView>? view)
    {
        _iconSpriteAssetReference = icon;
        _closeupIconSpriteAssetReference = closeupIcon;
        _viewAsset = view;
    }

    /// <summary>Authoring: the skin is retired, and these skins make up for it.</summary>
    public void Retire(params Skin[] compensation)
    {
        _deprecatedData.IsDeprecated = true;
        _deprecatedData.SkinsToUnlock.AddRange(compensation);
    }
}
