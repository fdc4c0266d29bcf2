using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Tile
{
    /// <summary>Layer of the outline corners, which the outline's rays look for.</summary>
    public const int BorderCornerLayer = 8;

    /// <summary>Layer of the cell colliders that a touch is tested against.</summary>
    public const int TouchLayer = 9;

    /// <summary>A cell picture, its outline corners and its hint glow.</summary>
    public static Template<Tile> Template { get; } = new("Tile", (node, tile) =>
    {
        tile._image = node.Sprite("board/tile_light", "Tiles", nodeName: "Image").Node;
        node.Layer = BoardLayers.TileLayer;
        node.Attach(new BoxCollider2D());
        // Top rows are not stretched here, so the amount only sets how far a hole's corners are pulled in: with the
        // fifth of a band the pull always adds, a whole band less the outline's rim, which tucks under the tiles.
        tile._stretchAmount = 0.37f;
        node.Layer = TouchLayer;
        node.Attach(new BoxCollider2D()).Size = Point2.One;
        var mask = new SceneNode("Mask", node);
        mask.Attach(new SpriteMask());
        mask.SetActive(false);
        tile._spriteMask = mask;
        var border = new SceneNode("Border", node).Attach(new TileBorder());
        TileBorder.Build(border);
        tile._tileBorder = border;
        var hint = new SceneNode("Hint", node);
        var controller = hint.Attach(new TileHintController());
        // The hinted group's outline: each tile draws its share, quarter by quarter, each quarter made when first drawn.
        OutlineAutotile.AddTo(hint, OutlineAutotile.Table, "Effects", 1, onFirstUse: true);
        var glow = hint.Sprite("board/hint_glow", "Effects", nodeName: "Glow").Node;
        glow.SetActive(false);
        controller.BorderGlowInfos.Add(new HintBorderQuadGlowInfo
        {
            SegmentInfos = { new HintBorderSegmentGlowInfo { GlowObject = glow } },
        });
        const string run = nameof(TileHintController.AnimationStates.RUN);
        // Built when the cell is first hinted.
        hint.DeferredAnimator(a =>
        {
            var pulse = PieceClips.Timed("Run", 0.8f, t =>
            {
                var s = 1 + 0.04f * MathF.Sin(t * MathF.PI * 2);
                glow.LocalScale = new Point3(s, s, 1);
            }, loop: true);
            return a.Bool(run)
                .State("Idle").GoTo("Run", c => c.IsTrue(run))
                .State("Run", pulse).GoTo("Idle", c => c.IsFalse(run), exitTime: 1);
        });
        tile._hintController = controller;
    });

    /// <summary>Alternates the two cell pictures in a checker pattern.</summary>
    internal void SetChecker(bool light)
    {
        var renderer = _image?.GetComponent<SpriteRenderer>();
        if (renderer != null)
            renderer.Sprite = BoardArt.Get(light ? "board/tile_light" : "board/tile_dark");
    }
}
