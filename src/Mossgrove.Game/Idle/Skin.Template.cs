using Mossgrove.Engine;

namespace Mossgrove.Idle;

public sealed partial class Skin
{
    /// <summary>An option of a slot: its names and points, its picture as icon, and a visual built from it while shown.</summary>
    public static Skin Build(SceneNode slot, string business, string slotName, IdleMapContent.SkinEntry entry)
    {
        var node = new SceneNode("Skin_" + entry.Name, slot);
        node.AddComponent<RectBox>();
        var skin = node.AddComponent<Skin>();
        skin.DecorateOptionName = entry.Name;
        skin.DisplayName = entry.DisplayName;
        skin.DisplayNameLoc = IdleGameConfig.Shipped.SkinDisplayNameEntryKeyPrefix + $"{business}_{slotName}_{entry.Name}";
        skin.NounType = entry.NounType;
        skin.Points = entry.Points;
        var art = IdleArt.Skin(business, slotName, entry.Name);
        skin.UseArt(art, "", SkinView.TemplateFor(art));
        node.AddComponent<SkinNotificationTracker>();
        node.SetActive(false);
        return skin;
    }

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
