using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>A skin for sale; owned once bought, and offered only while its business is open to skins.</summary>
public sealed class SkinPurchaseable : Purchaseable
{
    public Skin Skin = null!;
    public Func<SceneNode, PurchaseableView>? View;

    public override bool IsPurchased() => Skin.IsUnlocked();

    public override bool IsPurchasable() => Skin.IsUnlockable();

    public override Sprite? GetIcon() => Skin.GetIcon();

    public override Func<SceneNode, PurchaseableView>? GetViewTemplate() => View;

    protected override void PurchaseInternal()
    {
        var collection = CollectionsManager.HasInstance ? CollectionsManager.Instance!.GetCollectionIdForSkin(Skin) : "";
        Skin.UnlockData("", collection);
        Skin.ShowUnlockVisual();
    }
}
