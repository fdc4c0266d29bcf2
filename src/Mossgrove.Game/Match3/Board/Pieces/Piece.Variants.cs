using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Piece
{
    private static readonly int TypeCount = Enum.GetValues<PieceType>().Length;

    /// <summary>Where the variants hang; they keep the order of their types, whenever each was made.</summary>
    private SceneNode _variantsParent = null!;

    private bool[]? _made;

    /// <summary>
    /// Makes the variant of a type the first time the piece takes it. A piece keeps the type it was made with nearly
    /// all its life, so building a variant for each of the thirty types up front cost most of a new piece; a variant
    /// is made asleep, as the template made them, and wakes when the piece shows it.
    /// </summary>
    private void MakeVariant(PieceType type)
    {
        // A big duck is the duck variant retyped, so it has no variant of its own.
        if (type == PieceType.BIGDUCK)
            type = PieceType.DUCK;
        if (type == PieceType.NONE || (int)type < 0 || (int)type >= TypeCount)
            return;
        _made ??= new bool[TypeCount];
        if (_made[(int)type])
            return;
        _made[(int)type] = true;
        var node = new SceneNode(BoardArt.TypeName(type), _variantsParent);
        node.SetActive(false);
        var renderer = node.Attach(new SpriteRenderer());
        renderer.Sprite = BoardArt.Get(BoardArt.PieceSpriteName(type));
        renderer.SortingLayerName = "Pieces";
        renderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
        var variant = PieceVariant.AddFor(node, type);
        if (variant is DuckPieceVariant duck)
            duck.BuildVisuals(renderer);
        else if (variant is IVariantVisuals visuals)
            visuals.BuildVisuals(renderer);
        variant.PieceType = type;
        var at = 0;
        for (var t = 0; t < (int)type; t++)
        {
            if (_made[t])
                at++;
        }
        if (at < _variants.Count)
            node.SiblingIndex = _variants[at].Node.SiblingIndex;
        _variants.Insert(at, variant);
    }
}
