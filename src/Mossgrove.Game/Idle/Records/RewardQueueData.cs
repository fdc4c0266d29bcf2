namespace Mossgrove.Idle;

/// <summary>Full names of won skins still waiting to be presented on the map, oldest first.</summary>
public sealed class RewardQueueData : IEquatable<RewardQueueData>
{
    public List<string> PendingRewards = new();

    public bool Equals(RewardQueueData? other) => other is not null && RecordEquality.SameItems(PendingRewards, other.PendingRewards);

    public override bool Equals(object? obj) => obj is RewardQueueData other && Equals(other);

    public override int GetHashCode() => RecordEquality.Hash(PendingRewards);
}
