/*
 * Sets up the polar bear's two by two shape, pictures, hit effects and goal flyer. The rest of the
 * class relies on these fields: OnMatched fires the rattle, FlyToUI launches _goalFlyer and
 * OnSelected sizes _collider.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class PolarBearPieceVariant
{
    /// <summary>Caged, cage cracked and free pictures over two by two cells, ice chips per hit and a rattle on "RUN".</summary>
    public new void BuildVisuals(SpriteRenderer renderer)
    {
        _rend = renderer;
        _width = _bearWidth;
        _height = bearHeight;
        _pieceShape = new List<CellPos>(4) { CellPos.Zero, new(1, 0), new(0, 1), new(1, 1) };
        FallsDiagonally = false;
        IsSwipable = false;
        renderer.Sprite = BoardArt.Get("specials/polar_bear_caged");
        // Cell centres lie at 0 and 1 on both axes, so the middle of the block is at 0.5, 0.5.
        renderer.Node.LocalPosition = new Point3(0.5f, 0.5f, 0);
        _visualsList.Clear();
        // Runs from full cage to none, the reverse of the piggy bank's list, which starts at the
        // fewest hits.
        foreach (var state in new[] { "caged", "damaged", "free" })
            _visualsList.Add(BoardArt.Get("specials/polar_bear_" + state));
        _matchParticles.Clear();
        _matchParticles.Add(ObstacleBreakEffect.Make("PolarBearChip", false, 8, "specials/ice_shard"));
        _matchParticles.Add(ObstacleBreakEffect.Make("PolarBearFree", false, 14, "specials/polar_bear_shard", "specials/ice_shard"));
        _goalFlyer = FlyingPolarBear.Template;
        _collider = Node.AddComponent<BoxCollider2D>();
        var node = renderer.Node;
        _animator = node.Animator(a => a.On(RUN_TRIGGER, Clips.Shake(node, 0.3f, 0.06f)));
    }
}
