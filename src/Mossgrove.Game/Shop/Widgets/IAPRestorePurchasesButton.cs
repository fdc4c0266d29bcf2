using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>Every product is consumed when paid out, so there is nothing to restore: the button removes itself.</summary>
public sealed class IAPRestorePurchasesButton : SceneActor
{
    protected override void Awake() => Destroy(Node);

    public void RestorePurchases()
    {
    }
}
