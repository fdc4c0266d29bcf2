/*
 * Holds two lists of collection IDs. CollectionsManager adds to them, and equality goes by the
 * contents of both, so that its CompareData can tell whether two saved texts hold the same
 * progress.
 */
using Mossgrove.Server;

namespace Mossgrove.Idle;

/// <summary>The player's collection progress: which collections were seen and whose completion reward was claimed.</summary>
public sealed class AllIdleCollectionData : BaseRemoteSaveData, IEquatable<AllIdleCollectionData>
{
    public List<string> RewardsCollected = new();
    public List<string> CollectionsSeen = new();

    /// <summary>
    /// The inherited IsDirty flag takes no part, so a record with unsent changes can equal a clean
    /// one.
    /// </summary>
    public bool Equals(AllIdleCollectionData? other) =>
        other is not null && RecordEquality.SameItems(RewardsCollected, other.RewardsCollected) && RecordEquality.SameItems(CollectionsSeen, other.CollectionsSeen);

    public override bool Equals(object? obj) => obj is AllIdleCollectionData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(RecordEquality.Hash(RewardsCollected), RecordEquality.Hash(CollectionsSeen));
}
