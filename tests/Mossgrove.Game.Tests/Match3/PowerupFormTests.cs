using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3;

[Collection("Match3")]
public sealed class PowerupFormTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_booster_drop_lifts_the_sprites_over_the_board_and_returns_them_to_piece_level(int indexer)
    {
        using var f = PowerupFixture.Rested(3, 3);
        var piece = f.Tile(1, 1).Piece!;
        piece.SetPieceType(PieceType.BOMB);
        var renderers = piece.GetCurrentPieceVariant()!.Node.GetComponentsInChildren<SpriteRenderer>().ToList();
        Assert.NotEmpty(renderers);
        var orders = renderers.Select(r => r.SortingOrder).ToList();
        var controller = piece.PowerupFormAnimationController!;

        controller.AnimateBoosterSpawn(renderers, indexer);

        Assert.All(renderers, r => Assert.Equal(PowerupFormAnimationController.ANIMATE_IN_LAYER_NAME, r.SortingLayerName));
        Assert.Equal(orders.Select(o => o + 2 * indexer), renderers.Select(r => r.SortingOrder));
        Assert.Equal(orders.Max() + 2 * indexer + 1, controller.EffectOverrideLayer);
        Assert.True(SortingLayers.IndexOf(PowerupFormAnimationController.ANIMATE_IN_LAYER_NAME) > SortingLayers.IndexOf("Effects"));

        f.StepUntil(() => controller.EffectOverrideLayer == int.MinValue, 120);
        Assert.All(renderers, r => Assert.Equal(PowerupFormAnimationController.DEFAULT_PIECE_LAYER_NAME, r.SortingLayerName));
        Assert.Equal(orders, renderers.Select(r => r.SortingOrder));
        Assert.True(SortingLayers.IndexOf(PowerupFormAnimationController.DEFAULT_PIECE_LAYER_NAME) >= SortingLayers.IndexOf("Pieces"));
        Assert.Empty(f.Errors);
    }
}
