/*
 * Ties a piece type to a scene node and finds a pair by scanning a list.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>An authored scene object per piece type.</summary>
public sealed class PieceTypeSceneNodePair
{
    public PieceType PieceType;
    public SceneNode? SceneNode;

    /// <summary>
    /// Gives null for a null list or no match; the first of duplicates wins.
    /// </summary>
    public static PieceTypeSceneNodePair? GetPairFromList(PieceType type, IEnumerable<PieceTypeSceneNodePair>? list) =>
        list?.FirstOrDefault(p => p.PieceType == type);
}
