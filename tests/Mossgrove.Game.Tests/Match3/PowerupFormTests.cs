/*
 * Checks the controller that animates a piece as it turns into a powerup: when it is created, how
 * it scales the view, and how it changes sorting for a booster drop. Both tests start from a
 * rested PowerupFixture board and set a powerup type first, since that is what creates the
 * controller. They then start an animation and step frames until the piece looks ordinary again.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Game.Tests.Match3;

[Collection("Match3")]
public sealed class PowerupFormTests
{
    [Fact]
    public void A_piece_makes_its_powerup_controller_when_it_first_becomes_a_powerup_and_forms_with_it()
    {
        using var f = PowerupFixture.Rested(3, 3);
        var piece = f.Tile(1, 1).Piece!;
        var other = f.Tile(0, 0).Piece!;
        // The child node is looked up by name before and after the type change, which shows it is
        // made on demand. The untouched piece at (0, 0) still has none at the end.
        Assert.Null(piece.Node.Find("PowerupForm"));
        piece.SetPieceType(PieceType.ROCKET_HORIZONTAL);
        var controller = piece.PowerupFormAnimationController!;
        Assert.Same(controller, piece.Node.Find("PowerupForm")!.GetComponent<PowerupFormAnimationController>());
        Assert.Same(controller, piece.PowerupFormAnimationController);

        controller.AnimatePowerupForm();
        var view = piece.ViewParent!;
        var scales = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            f.Step();
            scales.Add(view.LocalScale.X);
        }
        // Without this check an animation that did nothing would pass, because the scale both
        // starts and ends at 1.
        Assert.Contains(scales, s => MathF.Abs(s - 1) > 0.05f);
        Assert.Equal(1, view.LocalScale.X, 3);
        Assert.Null(other.Node.Find("PowerupForm"));
        Assert.Empty(f.Errors);
    }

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
        // ToList copies the values now. A lazy query would read the renderers again later and
        // compare the raised orders with themselves.
        var orders = renderers.Select(r => r.SortingOrder).ToList();
        var controller = piece.PowerupFormAnimationController!;

        controller.AnimateBoosterSpawn(renderers, indexer);

        Assert.All(renderers, r => Assert.Equal(PowerupFormAnimationController.ANIMATE_IN_LAYER_NAME, r.SortingLayerName));
        // The lift is twice the indexer: with 2, an order of 1 becomes 5, and effects go one above
        // the highest raised order. With 0 the orders stay put and only the layer changes.
        Assert.Equal(orders.Select(o => o + 2 * indexer), renderers.Select(r => r.SortingOrder));
        Assert.Equal(orders.Max() + 2 * indexer + 1, controller.EffectOverrideLayer);
        Assert.True(SortingLayers.IndexOf(PowerupFormAnimationController.ANIMATE_IN_LAYER_NAME) > SortingLayers.IndexOf("Effects"));

        // EffectOverrideLayer returns to int.MinValue when the drop is over, so it serves as the
        // end signal before the restored layers are checked.
        f.StepUntil(() => controller.EffectOverrideLayer == int.MinValue, 120);
        Assert.All(renderers, r => Assert.Equal(PowerupFormAnimationController.DEFAULT_PIECE_LAYER_NAME, r.SortingLayerName));
        Assert.Equal(orders, renderers.Select(r => r.SortingOrder));
        Assert.True(SortingLayers.IndexOf(PowerupFormAnimationController.DEFAULT_PIECE_LAYER_NAME) >= SortingLayers.IndexOf("Pieces"));
        Assert.Empty(f.Errors);
    }
}
