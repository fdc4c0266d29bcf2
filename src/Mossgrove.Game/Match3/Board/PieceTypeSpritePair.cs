using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>An authored picture per piece type.</summary>
public sealed class PieceTypeSpritePair
{
    public PieceType _pieceType;
    public Sprite? _sprite;

    public static PieceTypeSpritePair? GetPairFromList(PieceType type, IEnumerable<PieceTypeSpritePair>? list) =>
        list?.FirstOrDefault(p => p._pieceType == type);
}
