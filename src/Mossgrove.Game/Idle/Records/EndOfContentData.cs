/*
 * Keeps purchase counts by item name as part of the idle game's record, whose comparison includes
 * them. Reading and incrementing share one lookup that adds a missing entry, so these methods
 * never enter a name twice.
 */
namespace Mossgrove.Idle;

/// <summary>How often each end-of-content item of the decorate store was bought.</summary>
public sealed class EndOfContentData : IEquatable<EndOfContentData>
{
    public List<EndOfContentPurchaseCount> EndOfContentPurchaseCounts = new();

    /// <summary>The count of that item, added at 0 when it was never bought.</summary>
    public EndOfContentPurchaseCount GetPurchaseCountObject(string name)
    {
        var found = EndOfContentPurchaseCounts.FirstOrDefault(c => c.Name == name);
        if (found is not null)
            return found;
        found = new EndOfContentPurchaseCount { Name = name };
        // Added before it is returned, so the caller holds the stored entry itself and changes to
        // it stay in the record.
        EndOfContentPurchaseCounts.Add(found);
        return found;
    }

    /// <summary>
    /// Asking about an unknown name also adds its entry, which lengthens the list that equality and
    /// the hash read.
    /// </summary>
    public int GetPurchaseCount(string name) => GetPurchaseCountObject(name).Count;

    /// <summary>
    /// A first purchase creates the entry at 0 and leaves it at 1.
    /// </summary>
    public void IncrementPurchaseCount(string name) => GetPurchaseCountObject(name).Count++;

    public bool Equals(EndOfContentData? other) => other is not null && RecordEquality.SameItems(EndOfContentPurchaseCounts, other.EndOfContentPurchaseCounts);

    public override bool Equals(object? obj) => obj is EndOfContentData other && Equals(other);

    public override int GetHashCode() => RecordEquality.Hash(EndOfContentPurchaseCounts);
}

public sealed class EndOfContentPurchaseCount : IEquatable<EndOfContentPurchaseCount>
{
    public string Name = "";

    public int Count;

    public bool Equals(EndOfContentPurchaseCount? other) => other is not null && Name == other.Name && Count == other.Count;

    public override bool Equals(object? obj) => obj is EndOfContentPurchaseCount other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Name, Count);
}
