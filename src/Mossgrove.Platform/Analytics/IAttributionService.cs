namespace Mossgrove.Platform;

/// <summary>The attribution service, which takes bare event names and the revenue of store purchases.</summary>
public interface IAttributionService
{
    void SendEvent(string name);

    /// <summary>One store purchase: its currency and amount, the product's id and name, its category, count and unit price.</summary>
    void SendRevenue(string currency, double amount, string productSku, string productName, string productCategory, int productQuantity,
        decimal productPrice);

    /// <summary>The revenue of one shown ad, as the ads service measured it.</summary>
    void SendAdRevenue(string adPlatform, string currency, double revenue, string adUnitId, string adUnitName, string impressionId, string networkName,
        string adType);
}
