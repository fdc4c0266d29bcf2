using Mossgrove.Shop;

namespace Mossgrove.Events;

/// <summary>Starting an offer step's purchase from its panel, with the analytics its button sends.</summary>
public static class OfferPurchase
{
    /// <summary>
    /// Asks the store for <paramref name="productID"/>. A failure or deferral calls <paramref name="enable"/>, and so
    /// does a purchase the store would not start at all, so the button is never left dead until the dialog reopens.
    /// </summary>
    public static void Start(string productID, string itemType, string subsource, string gameLocation, Action? onSuccess, Action enable)
    {
        if (IAPManager.Instance is not { } store)
        {
            enable();
            return;
        }
        var analytics = new TransactionAnalyticsData
        {
            ItemType = itemType,
            ItemName = productID,
            Source = store.GetAnalyticsSource(null, true),
            Subsource = subsource,
            GameLocation = gameLocation,
        };
        var succeeded = false;
        store.PurchaseProduct(productID, () =>
        {
            succeeded = true;
            onSuccess?.Invoke();
        }, enable, enable, analytics);
        if (!store.HasTransactionInProgress && !succeeded)
            enable();
    }
}
