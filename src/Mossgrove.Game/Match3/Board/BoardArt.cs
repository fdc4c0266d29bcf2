using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Pictures of the board by sprite name ("pieces/red"); a missing picture draws nothing.</summary>
public static class BoardArt
{
    public static Sprite? Get(string name) => Art.TryGet(name, out var sprite) ? sprite : null;

    public static SpriteRenderer Sprite(this SceneNode parent, string name, string sortingLayer, int order = 0, string? nodeName = null)
    {
        var node = new SceneNode(nodeName ?? name, parent);
        var renderer = node.Attach(new SpriteRenderer());
        renderer.Sprite = Get(name);
        renderer.SortingLayerName = sortingLayer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The picture of a piece type: colours under "pieces/", powerups under "powerups/".</summary>
    public static string PieceSpriteName(PieceType type) =>
        Once(SpriteNames, type, static t => (Piece.IsPowerup(t) ? "powerups/" : "pieces/") + t.ToString().ToLowerInvariant());

    /// <summary>The type's name, made once: every piece built names a node after each type.</summary>
    public static string TypeName(PieceType type) => Once(TypeNames, type, static t => t.ToString());

    // Tables by the type's number: a dictionary keyed by the enum was a kind the runtime had to make, with its
    // comparer compiled, as the first level started. A name made twice by two threads at once is the same text.
    private const int TypeSlots = 128;
    private static readonly string?[] SpriteNames = new string?[TypeSlots];
    private static readonly string?[] TypeNames = new string?[TypeSlots];

    private static string Once(string?[] table, PieceType type, Func<PieceType, string> make) =>
        (uint)type < TypeSlots ? table[(int)type] ??= make(type) : make(type);
}
