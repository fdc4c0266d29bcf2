using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The shards and halo colour of a normal match of one piece type.</summary>
public sealed class PieceTypeNormalMatchInfo
{
    public PieceType _pieceType;
    public Sprite? _sprite;
    public Rgba _color = Rgba.White;
}
