using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// One visible part of an obstacle's remaining hits (a link, a stick, a cup): shown or hidden by its obstacle,
/// and when broken it plays its colour's effect and disappears for good.
/// </summary>
public class BreakablePiece : SceneActor
{
    protected SpriteRenderer? _rend;
    protected List<PieceTypeSpritePair> _pieceTypeSpritePairs = new();
    protected List<PieceTypeSceneNodePair> _matchEffectTemplates = new();
    public PieceType ColorType;
    protected int _startLayerOrder;

    public List<PieceTypeSpritePair> SpritePairs => _pieceTypeSpritePairs;

    public List<PieceTypeSceneNodePair> MatchEffectTemplates => _matchEffectTemplates;

    protected override void Awake() => _rend ??= Node.GetComponent<SpriteRenderer>();

    public virtual void Init(bool show)
    {
        _startLayerOrder = _rend?.SortingOrder ?? 0;
        if (show)
            Show();
        else
            Hide();
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    /// <summary>A colour without a picture changes nothing, not even the remembered colour.</summary>
    public virtual void SetColor(PieceType colour)
    {
        var pair = PieceTypeSpritePair.GetPairFromList(colour, _pieceTypeSpritePairs);
        if (pair is null)
            return;
        if (_rend != null)
            _rend.Sprite = pair._sprite;
        ColorType = colour;
    }

    /// <summary>Only the first effect entry of the colour is looked at; an empty one just hides the part.</summary>
    public virtual void Break()
    {
        var pair = _matchEffectTemplates.Find(p => p.PieceType == ColorType);
        if (pair?.SceneNode is { } effect)
        {
            // The effect waits inactive under the part; it is lifted out so that it outlives the part.
            effect.SetParent(Node.Parent?.Parent ?? Node.Parent, true);
            effect.SetActive(true);
            effect.GetComponent<MatchEffect>()?.Play();
        }
        Hide();
    }

    public void ChangeSortOrder(int order)
    {
        if (_rend != null)
            _rend.SortingOrder = order;
    }

    public void ResetSortOrder() => ChangeSortOrder(_startLayerOrder);
}
