using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>An authored colour per piece type.</summary>
public sealed class PieceTypeColorPair
{
    public PieceType PieceType;
    public Rgba Color;
}
