namespace Mossgrove.Idle;

/// <summary>One slot of the decorate store: the item it offers and when it was last bought (device local time, "u").</summary>
public sealed class DecorateStoreSlotData : IEquatable<DecorateStoreSlotData>
{
    /// <summary>-1 only in the placeholder of a fresh idle record.</summary>
    public int SlotIndex;

    public string CurrentItem = "";

    public string LastPurchaseTime = "";

    public bool Equals(DecorateStoreSlotData? other) =>
        other is not null && SlotIndex == other.SlotIndex
        && string.Equals(CurrentItem ?? "", other.CurrentItem ?? "", StringComparison.Ordinal)
        && string.Equals(LastPurchaseTime ?? "", other.LastPurchaseTime ?? "", StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is DecorateStoreSlotData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(SlotIndex, CurrentItem ?? "", LastPurchaseTime ?? "");
}
