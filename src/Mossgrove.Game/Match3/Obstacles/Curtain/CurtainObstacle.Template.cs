using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class CurtainObstacle
{
    private static readonly PieceType[] Colours = { PieceType.BLUE, PieceType.GREEN, PieceType.YELLOW, PieceType.RED, PieceType.PURPLE };

    /// <summary>
    /// A sliced cloth drawn over the whole block, its badge at the top with the count, a sway per arrival ("HIT"),
    /// and on "MATCH" a drop of the cloth (state 3) that ends in its removal (state 4).
    /// </summary>
    public static Template<CurtainObstacle> Template { get; } = new("Curtain", (node, curtain) =>
    {
        curtain._width = 2;
        curtain._height = 2;
        curtain._usesHelpers = true;
        curtain._flyingPieceTemplate = CollectFlyingPiece.Template;
        curtain._helperParent = new SceneNode("Helpers", node);
        curtain._noGrassMaskTransform = new SceneNode("NoGrassMask", node);
        curtain._noGrassMaskTransform.AddComponent<SpriteMask>();
        curtain._grassMaskTransform = new SceneNode("GrassMask", node);
        curtain._grassMaskTransform.AddComponent<SpriteMask>();
        curtain._clothHolder = new SceneNode("ClothHolder", curtain._noGrassMaskTransform);
        var cloth = new SceneNode("Cloth", curtain._clothHolder);
        curtain._curtainRenderer = cloth.Sprite("obstacles/curtain_red", "Obstacles", 6, "Image");
        curtain._curtainRenderer.DrawMode = SpriteDrawMode.Sliced;
        curtain._curtainRenderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
        curtain._curtainRenderer.Size = new Point2(2, 2);
        foreach (var colour in Colours)
        {
            var name = colour.ToString().ToLowerInvariant();
            curtain._colorTypeCurtainVisuals.Add(new PieceTypeSpritePair { _pieceType = colour, _sprite = BoardArt.Get($"obstacles/curtain_{name}") });
        }
        var badgeNode = new SceneNode("Badge", node);
        var badge = badgeNode.AddComponent<CurtainBadge>();
        badge._badgeRend = badgeNode.Sprite("obstacles/curtain_badge_red", "Obstacles", 8, "Image");
        foreach (var colour in Colours)
        {
            var name = colour.ToString().ToLowerInvariant();
            badge._colorSpriteInfos.Add(new PieceTypeSpritePair { _pieceType = colour, _sprite = BoardArt.Get($"obstacles/curtain_badge_{name}") });
        }
        badge._countText = DrillObstacle.CounterText(new SceneNode("Count", badgeNode));
        badge._countText.SortingOrder = 9;
        badge._rigidbody = badgeNode.AddComponent<Body2D>();
        badge._rigidbody.BodyType = BodyType.Kinematic;
        curtain._badge = badge;
        curtain._onMatchedEffectTemplate = pos => ColourScraps(curtain.GetColorType())(pos);
        curtain._animator = node.Animator(a => a
            .Bool(HIT).Trigger(MATCH)
            .State("Idle", report: (int)AnimationState.IDLE).Default()
            .GoTo("Hit", c => c.IsTrue(HIT))
            .State("Hit", Clips.Wobble(cloth, 0.3f, 3f), report: (int)AnimationState.HIT)
            .GoTo("Idle", exitTime: 1)
            .FromAny("PrepareMatch", c => c.Trigger(MATCH))
            .State("PrepareMatch", Clips.Pop(cloth, 0.15f, 0.05f), report: (int)AnimationState.PREPARE_MATCH)
            .GoTo("Match", exitTime: 1)
            .State("Match", Clips.MoveBy(cloth, new Point2(0, -0.6f), 0.3f, Ease.InQuad).With(Clips.FadeOut(curtain._curtainRenderer, 0.3f).Tracks[0]),
                report: (int)AnimationState.MATCH)
            .GoTo("Done", exitTime: 1)
            .State("Done", report: (int)AnimationState.DONE));
        curtain._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
    });

    private static ObstacleFx.Effect ColourScraps(PieceType colour)
    {
        var name = colour is PieceType.NONE ? "red" : colour.ToString().ToLowerInvariant();
        return ObstacleFx.Shards($"obstacles/curtain_scrap_{name}", 16, 1.3f, Rgba.White, puff: true);
    }

    /// <summary>The badge hangs at the top edge of the cloth, in the middle.</summary>
    private void PlaceBadge() => _badge.Node.LocalPosition = new Point3(0, Height / 2f - 0.35f, 0);

    /// <summary>
    /// Sizes both masks over the block. The cloth hangs inside one of them: the exact block, or over grass the
    /// padded one, so that no rim of grass shows round the cloth's edge. The cloth drops inside its mask when the
    /// curtain goes, so it vanishes into its own block instead of sliding over the tiles below.
    /// </summary>
    private void FitMasks()
    {
        _noGrassMaskTransform.LocalScale = new Point3(Width, Height, 1);
        _grassMaskTransform.LocalScale = new Point3(Width + GRASS_MASK_PADDING, Height + GRASS_MASK_PADDING, 1);
        HangCloth();
    }

    /// <summary>Grass may be laid under the curtain after it stands (or placed after it), so this is asked again each frame.</summary>
    private void HangCloth()
    {
        var overGrass = Tiles.Any(t => t.GetObstacle(ObstacleType.GRASS_2) != null || t.GetObstacle(ObstacleType.GRASS) != null);
        var mask = overGrass ? _grassMaskTransform : _noGrassMaskTransform;
        if (!ReferenceEquals(_clothHolder.Parent, mask))
            _clothHolder.SetParent(mask, false);
        // The holder undoes the mask's scale, so the cloth keeps its own size.
        _clothHolder.LocalScale = new Point3(1 / mask.LocalScale.X, 1 / mask.LocalScale.Y, 1);
    }
}
