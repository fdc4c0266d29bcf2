namespace Mossgrove.Match3;

/// <summary>
/// What a piece is, as level files, the factory and goal counting pass it around. Two records are equal when
/// type and colour agree; the start state and details belong to the variant and do not take part.
/// </summary>
public sealed class PieceInfo : IEquatable<PieceInfo>
{
    public PieceType PieceType;
    public PieceType ColorType;
    public int StartState;
    public List<string>? ExtraDetails;

    public PieceInfo()
    {
    }

    public PieceInfo(PieceType pieceType, PieceType colorType, int startState, List<string>? extraDetails)
    {
        PieceType = pieceType;
        ColorType = colorType;
        StartState = startState;
        ExtraDetails = extraDetails;
    }

    public bool Equals(PieceInfo? other) => other is not null && PieceType == other.PieceType && ColorType == other.ColorType;

    public override bool Equals(object? obj) => obj is PieceInfo other && Equals(other);

    public override int GetHashCode() => ((int)PieceType).GetHashCode() ^ ((int)ColorType).GetHashCode();

    public static bool operator ==(PieceInfo? a, PieceInfo? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(PieceInfo? a, PieceInfo? b) => !(a == b);

    public string Print() => $"{PieceType},{ColorType},{StartState}";

    public override string ToString() => Print();
}
