namespace Mossgrove.Platform;

/// <summary>The outcomes the local store's confirmation sheet offers for a test purchase.</summary>
public enum TestPurchaseChoice
{
    Buy,
    Cancel,
    Fail,
    Defer,
}
