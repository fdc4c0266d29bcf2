/*
 * Collects the coin on a single hit: OnMatched sends a flying coin to the UI layer, plays the
 * sound and answers true whatever numHits is.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A coin: any valid hit collects it, and a coin flies from its cell to the coin goal.</summary>
public sealed class CoinPieceVariant : PieceVariant, IVariantVisuals
{
    protected override void Awake()
    {
        base.Awake();
        MatchOnAdjacent = true;
    }

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        var template = GameModeBase.Instance?.GameSettings?.CoinTemplate;
        var layer = FlyToUIParent.Instance;
        var camera = Camera2D.Main;
        // If the template, layer or camera is missing, only the flight is skipped; the coin is
        // still collected.
        if (template is not null && layer != null && camera != null)
        {
            var coin = template.Instantiate(layer.Rect);
            // The flyer lives on the UI layer, so the board position has to be turned into a
            // screen point.
            var screen = camera.WorldToScreenPoint(Node.Position);
            coin.PlaceAtScreenPoint(new Point2(screen.X, screen.Y));
        }
        SoundManager.TryPlayRestart("end_game_spawn_coin");
        return true;
    }

    public void BuildVisuals(SpriteRenderer renderer) => renderer.Sprite = BoardArt.Get("specials/coin");
}
