namespace Mossgrove.Idle;

/// <summary>
/// One business's record, "BUSINESS_{name}" on the device and in the cloud: lock, level, reward timer and the records of
/// its slots and skins. The diff flag is not part of the comparison.
/// </summary>
public sealed class BusinessData : IEquatable<BusinessData>
{
    public string Name = "";

    public bool BusinessLocked;

    public int UpgradeLevel;

    /// <summary>Device local time of the last collection in the "u" pattern, written without conversion; empty when never.</summary>
    public string LastCollectedTime = "";

    public List<BusinessSkinData> SkinData = new();

    public List<BusinessDecorationData> DecorationData = new();

    public int BonusDecorationPoints;

    public int DiffFlag;

    public bool Equals(BusinessData? other) =>
        other is not null
        && Name == other.Name
        && BusinessLocked == other.BusinessLocked
        && UpgradeLevel == other.UpgradeLevel
        && string.Equals(LastCollectedTime ?? "", other.LastCollectedTime ?? "", StringComparison.Ordinal)
        && RecordEquality.SameItems(SkinData, other.SkinData)
        && RecordEquality.SameItems(DecorationData, other.DecorationData)
        && BonusDecorationPoints == other.BonusDecorationPoints;

    public override bool Equals(object? obj) => obj is BusinessData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Name, BusinessLocked, UpgradeLevel, LastCollectedTime ?? "",
        RecordEquality.Hash(SkinData), RecordEquality.Hash(DecorationData), BonusDecorationPoints);
}
