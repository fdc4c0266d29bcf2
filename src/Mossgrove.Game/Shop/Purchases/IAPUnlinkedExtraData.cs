namespace Mossgrove.Shop;

/// <summary>Extra data that arrived before any completed transaction of its product.</summary>
public sealed class IAPUnlinkedExtraData
{
    public string ProductID { get; set; } = "";

    public string ExtraData { get; set; } = "";
}
