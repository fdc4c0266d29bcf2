using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>An authored picture per piece type.</summary>
public sealed class PieceTypeSpritePair
{
    public PieceType _pieceType;
    public Sprite? _sprite;

    /// <summary>
    /// The picture to look up on first use when no sprite was given: the level settings name some fifty goal icons,
    /// of which a level shows two or three.
    /// </summary>
    public string? SpriteName;

    public Sprite? Sprite => _sprite ??= SpriteName is null ? null : BoardArt.Get(SpriteName);

    public static PieceTypeSpritePair? GetPairFromList(PieceType type, IEnumerable<PieceTypeSpritePair>? list) =>
        list?.FirstOrDefault(p => p._pieceType == type);
}
