namespace Mossgrove.Match3;

/// <summary>Keys dictionaries by type and colour, the same rule as <see cref="PieceInfo"/> equality.</summary>
public sealed class PieceInfoEqualityComparer : IEqualityComparer<PieceInfo>
{
    public static readonly PieceInfoEqualityComparer Instance = new();

    public bool Equals(PieceInfo? a, PieceInfo? b) => a == b;

    public int GetHashCode(PieceInfo info) => info.GetHashCode();
}
