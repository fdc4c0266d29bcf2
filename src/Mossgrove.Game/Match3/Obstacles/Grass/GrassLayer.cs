using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// One visible layer of grass: its picture in the plain or purple tint, shown while the layer stands, and a
/// spray of blades when it is worn away.
/// </summary>
public sealed class GrassLayer
{
    private readonly SpriteRenderer _renderer;
    private readonly string _plainSprite;
    private readonly string _purpleSprite;
    private readonly int _startOrder;
    private PieceType _colour;

    public GrassLayer(SpriteRenderer renderer, string plainSprite, string purpleSprite)
    {
        _renderer = renderer;
        _plainSprite = plainSprite;
        _purpleSprite = purpleSprite;
        _startOrder = renderer.SortingOrder;
    }

    public bool IsShown => _renderer.Node.ActiveSelf;

    public SpriteRenderer Renderer => _renderer;

    public void Init(bool show) => _renderer.Node.SetActive(show);

    public void SetColor(PieceType colour)
    {
        _colour = colour;
        _renderer.Sprite = BoardArt.Get(colour == PieceType.PURPLE ? _purpleSprite : _plainSprite);
    }

    public void SetSortOrder(int order) => _renderer.SortingOrder = order;

    public void ResetSortOrder() => _renderer.SortingOrder = _startOrder;

    /// <summary>Hides the layer and throws its blades.</summary>
    public void Break()
    {
        if (!IsShown)
            return;
        _renderer.Node.SetActive(false);
        var blade = _colour == PieceType.PURPLE ? "obstacles/grass_purple_blade" : "obstacles/grass_blade";
        ObstacleFx.Shards(blade, 7, 0.8f, Rgba.White)(_renderer.Node.Position);
    }
}
