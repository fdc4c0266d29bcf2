using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A disco ball piece: each time it shows, it takes the look of the colour it stands for.</summary>
public partial class DiscoPieceVariant : PieceVariant
{
    protected override void OnEnable()
    {
        var renderer = Node.GetComponent<SpriteRenderer>();
        if (renderer == null || Piece == null)
            return;
        var colour = Piece.GetColorType();
        renderer.Sprite = BoardArt.Get(Piece.IsColorPiece(colour)
            ? "powerups/disco_" + colour.ToString().ToLowerInvariant()
            : "powerups/disco");
    }
}

/// <summary>The super disco ball piece: one look, the base rules.</summary>
public partial class SuperDiscoPieceVariant : PieceVariant
{
}
