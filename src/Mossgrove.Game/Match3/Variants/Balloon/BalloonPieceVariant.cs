using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A balloon: one valid hit pops it. A coloured balloon answers only neighbouring matches of its colour (and
/// powerups); it floats up and pops through its own explode animation.
/// </summary>
public sealed class BalloonPieceVariant : PieceVariant, IVariantVisuals
{
    private SpriteRenderer? _rend;

    protected override void Awake()
    {
        base.Awake();
        MatchOnAdjacent = true;
        _rend ??= Node.GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable()
    {
        if (_rend == null || Piece == null)
            return;
        _rend.Sprite = BoardArt.Get(Balloon.SpriteName(Piece.GetColorType()));
    }

    public override bool IsValidMatch(PieceType matchedColor)
    {
        var colour = Piece == null ? PieceType.NONE : Piece.GetColorType();
        return colour == PieceType.NONE || matchedColor == colour || Piece.IsPowerup(matchedColor);
    }

    /// <summary>The pop that plays where the piece stood, built beside the picture.</summary>
    public override VariantExplodeAnimationSystem? GetVariantExplodeAnimationSystem()
    {
        var template = GameModeBase.Instance?.GameSettings?.BalloonTemplate;
        if (template is null || Piece == null)
            return null;
        var balloon = template.Instantiate(Piece.Node);
        balloon.Node.LocalPosition = Node.LocalPosition;
        balloon.SetUp(Piece.GetColorType());
        if (_rend != null)
            _rend.Enabled = false;
        return balloon;
    }

    public void BuildVisuals(SpriteRenderer renderer)
    {
        _rend = renderer;
        renderer.Sprite = BoardArt.Get("specials/balloon");
    }
}
