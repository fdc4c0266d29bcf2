using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>One bottle on the potions cabinet's shelf; emptied, it leaves the shelf.</summary>
public sealed class PotionBottle : SceneActor
{
    private SpriteRenderer? _rend;
    private PieceType _color;

    public PieceType Color => _color;

    protected override void Awake() => _rend ??= Node.GetComponent<SpriteRenderer>();

    /// <summary>Without a sprite the bottle keeps its picture and takes only the colour.</summary>
    public void SetColor(PieceType colour, Sprite? sprite)
    {
        _color = colour;
        if (sprite is not null && _rend != null)
            _rend.Sprite = sprite;
    }

    public void OnMatched() => Node.SetActive(false);
}
