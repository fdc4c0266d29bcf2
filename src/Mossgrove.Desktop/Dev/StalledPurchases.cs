namespace Mossgrove.Desktop;

/// <summary>A purchase manager that never becomes ready: it holds the boot in its purchase wait, for a shot of the loading bar.</summary>
public sealed class StalledPurchases : Mossgrove.Shop.GRVIAPManager
{
    public override void Initialize()
    {
    }
}
