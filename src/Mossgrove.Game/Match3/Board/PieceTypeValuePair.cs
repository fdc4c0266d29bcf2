namespace Mossgrove.Match3;

/// <summary>An authored number per piece type.</summary>
public sealed class PieceTypeValuePair
{
    public PieceType PieceType;
    public int Value;
}
