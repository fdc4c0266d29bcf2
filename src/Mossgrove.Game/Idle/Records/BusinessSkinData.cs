namespace Mossgrove.Idle;

/// <summary>One skin's record inside its business: owned, copies won after the first, and whether its retirement was compensated.</summary>
public sealed class BusinessSkinData : IEquatable<BusinessSkinData>
{
    public string Name = "";

    public bool Unlocked;

    public int DuplicateCount;

    /// <summary>Set once the skin's retirement has been compensated; left out of the comparison.</summary>
    public bool Deprecated;

    public bool Equals(BusinessSkinData? other) =>
        other is not null && Name == other.Name && Unlocked == other.Unlocked && DuplicateCount == other.DuplicateCount;

    public override bool Equals(object? obj) => obj is BusinessSkinData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Name, Unlocked, DuplicateCount);
}
