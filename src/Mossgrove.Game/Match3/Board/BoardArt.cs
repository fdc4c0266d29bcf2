using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Pictures of the board by sprite name ("pieces/red"); a missing picture draws nothing.</summary>
public static class BoardArt
{
    public static Sprite? Get(string name) => Art.TryGet(name, out var sprite) ? sprite : null;

    public static SpriteRenderer Sprite(this SceneNode parent, string name, string sortingLayer, int order = 0, string? nodeName = null)
    {
        var node = new SceneNode(nodeName ?? name, parent);
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = Get(name);
        renderer.SortingLayerName = sortingLayer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The picture of a piece type: colours under "pieces/", powerups under "powerups/".</summary>
    public static string PieceSpriteName(PieceType type) =>
        SpriteNames.GetOrAdd(type, static t => (Piece.IsPowerup(t) ? "powerups/" : "pieces/") + t.ToString().ToLowerInvariant());

    /// <summary>The type's name, made once: every piece built names a node after each type.</summary>
    public static string TypeName(PieceType type) => TypeNames.GetOrAdd(type, static t => t.ToString());

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<PieceType, string> SpriteNames = new();
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<PieceType, string> TypeNames = new();
}
