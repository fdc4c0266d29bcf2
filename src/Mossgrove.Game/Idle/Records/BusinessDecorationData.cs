namespace Mossgrove.Idle;

/// <summary>One slot's record inside its business: the selected option counted from 1, 0 for none.</summary>
public sealed class BusinessDecorationData : IEquatable<BusinessDecorationData>
{
    public string Name = "";

    public int SelectedIndex;

    public bool Equals(BusinessDecorationData? other) => other is not null && Name == other.Name && SelectedIndex == other.SelectedIndex;

    public override bool Equals(object? obj) => obj is BusinessDecorationData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Name, SelectedIndex);
}
