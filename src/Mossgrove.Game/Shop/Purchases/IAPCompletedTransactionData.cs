namespace Mossgrove.Shop;

/// <summary>How many transactions of one product were fully paid out, and when the first and last were.</summary>
public sealed class IAPCompletedTransactionData
{
    public IAPCompletedTransactionData(string productID, int quantity, string firstPurchaseDateTime, string lastPurchaseDateTime)
    {
        ProductID = productID;
        Quantity = quantity;
        FirstPurchaseDateTime = firstPurchaseDateTime;
        LastPurchaseDateTime = lastPurchaseDateTime;
    }

    public string ProductID { get; set; }

    public int Quantity { get; set; }

    public string FirstPurchaseDateTime { get; set; }

    public string LastPurchaseDateTime { get; set; }

    public List<string> ExtraData { get; set; } = new();

    public override string ToString() => $"{ProductID}: {Quantity}, {FirstPurchaseDateTime}, {LastPurchaseDateTime}, {string.Join(",", ExtraData)}";
}
