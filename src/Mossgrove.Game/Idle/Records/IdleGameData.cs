namespace Mossgrove.Idle;

/// <summary>
/// The idle game's own record, "IDLE_GAME_DATA" on the device and "gamedata" in the cloud. The diff flag says the record
/// changed since a cloud save last took it; it is not part of the comparison.
/// </summary>
public sealed class IdleGameData : IEquatable<IdleGameData>
{
    /// <summary>Green cash, amounts still flying to the counter included; it has no floor.</summary>
    public int CashGreen;

    /// <summary>Full name of the skin the unlock-skin lesson was last prepared for; empty when none.</summary>
    public string LastDecorationSlotEarnedFor = "";

    public RewardQueueData RewardQueueData = new();

    public int DiffFlag;

    public DecorateStoreSlotData[] DecorateStoreSlotData = Array.Empty<DecorateStoreSlotData>();

    public EndOfContentData EndOfContentData = new();

    /// <summary>A fresh record: one placeholder store slot, nothing queued, not marked for the cloud.</summary>
    public static IdleGameData CreateNew() => new()
    {
        DecorateStoreSlotData = new[] { new DecorateStoreSlotData { SlotIndex = -1 } },
    };

    public bool Equals(IdleGameData? other) =>
        other is not null
        && CashGreen == other.CashGreen
        && RecordEquality.SameItems(DecorateStoreSlotData, other.DecorateStoreSlotData)
        && RecordEquality.Same(EndOfContentData, other.EndOfContentData)
        && string.Equals(LastDecorationSlotEarnedFor ?? "", other.LastDecorationSlotEarnedFor ?? "", StringComparison.Ordinal)
        && RecordEquality.Same(RewardQueueData, other.RewardQueueData);

    public override bool Equals(object? obj) => obj is IdleGameData other && Equals(other);

    public override int GetHashCode() =>
        HashCode.Combine(CashGreen, RecordEquality.Hash(DecorateStoreSlotData), EndOfContentData, LastDecorationSlotEarnedFor ?? "", RewardQueueData);
}
