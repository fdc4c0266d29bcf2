/*
 * Builds the nodes, sprites and animators of a treasure map and hands them to the obstacle's
 * private fields. The map's template stores the other three (cover, bottle flyer, goal flyer) on
 * the map, which instantiates them later from its own code. The cover and the map animate alike:
 * the RUN trigger leaves Idle, one clip plays to its end, and both the clip and the Done state
 * report a number. The map's DONE report is what finally takes it off the board.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class TreasureMapObstacle
{
    private static readonly Rgba Parchment = Rgba.Hex("f0d9a4");

    /// <summary>A cover: parchment with a rim on each side facing away from the map; "RUN" tears it up and off (state 1 hides it).</summary>
    public static Template<TreasureMapBreakablePiece> CoverTemplate { get; } = new("TreasureMapCover", (node, cover) =>
    {
        // The tear clip moves, turns and scales this child only, so the cover's own node, which
        // also holds the shreds, keeps its place.
        var view = new SceneNode("View", node);
        var picture = view.Sprite("obstacles/treasure_map_cover", "GameElementMiddle", 12, "Cover");
        // One rim picture serves all four sides: it is drawn for the top, then pushed half a tile
        // outward and turned to face that way.
        SceneNode Edge(string name, float x, float y, float angle)
        {
            var edge = view.Sprite("obstacles/treasure_map_cover_edge", "GameElementMiddle", 13, name).Node;
            edge.LocalPosition = new Point3(x, y, 0);
            edge.LocalEuler = new Point3(0, 0, angle);
            return edge;
        }
        var (top, bottom, right, left) = (Edge("EdgeTop", 0, 0.5f, 0), Edge("EdgeBottom", 0, -0.5f, 180), Edge("EdgeRight", 0.5f, 0, -90), Edge("EdgeLeft", -0.5f, 0, 90));
        // At t = 0 this is the resting pose. At t = 1 the view has risen by 0.6, turned by -25
        // degrees and grown to 1.15, and the cover picture is fully transparent.
        var tear = PowerupClips.Posed("Tear", 0.35f, t =>
        {
            view.LocalPosition = new Point3(0.15f * t, 0.6f * t, 0);
            view.LocalRotation = -25 * t;
            var s = 1 + 0.15f * t;
            view.LocalScale = new Point3(s, s, 1);
            picture.Colour = Rgba.White.WithAlpha(1 - t);
        });
        var animator = node.Animator(a => a.Trigger(nameof(TreasureMapBreakablePiece.AnimationStates.RUN)).State("Idle").Default()
            .GoTo("Run", c => c.Trigger(nameof(TreasureMapBreakablePiece.AnimationStates.RUN)))
            .State("Run", tear, report: (int)TreasureMapBreakablePiece.AnimationStates.RUN).GoTo("Done", exitTime: 1)
            .State("Done", report: (int)TreasureMapBreakablePiece.AnimationStates.DONE));
        var shreds = ObstacleBreakEffect.Make("CoverShreds", false, 6, "obstacles/treasure_map_cover_shard").Instantiate(node).Node;
        // The shreds stay inactive so that nothing bursts when the cover is created. The pair
        // below files them under the bottle type.
        shreds.SetActive(false);
        cover.MatchEffectTemplates.Add(new PieceTypeSceneNodePair { PieceType = PieceType.TREASUREBOTTLE, SceneNode = shreds });
        // The edges are passed by position as top, bottom, right, left. Keep this order in step
        // with the tuple above, or rims will show on the wrong sides.
        cover.Wire(animator, node.AddComponent<AnimatorStateHandler>(), top, bottom, right, left);
    });

    /// <summary>A treasure bottle on its way from the board to the map.</summary>
    public static Template<FlyingPiece> BottleFlyer { get; } = new("TreasureBottleFlyer", (node, flyer) =>
    {
        var picture = node.Sprite("specials/treasure_bottle_1", "Effects", 8, "Bottle").Node;
        flyer.Visuals.Add(new PieceTypeSceneNodePair { PieceType = PieceType.TREASUREBOTTLE, SceneNode = picture });
        flyer.DipAmount = 1.5f;
        flyer.RunTime = 0.6f;
    });

    /// <summary>The uncovered map's picture flying to the goal panel.</summary>
    public static Template<GoalTypeFlyToGoalUI> GoalFlyer { get; } = new("TreasureMapFlyer", (node, item) =>
    {
        node.AddComponent<RectBox>().SizeDelta = FlyToGoalUI.FlyerSize;
        var image = node.AddComponent<Image>();
        image.Sprite = BoardArt.Get("obstacles/treasure_map_flyer");
        image.PreserveAspect = true;
        // The flying picture is decoration and must not catch pointer input meant for what lies
        // beneath it.
        image.RaycastTarget = false;
        item._flyToUI = node.AddComponent<FlyToGoalUI>();
        item._flyToUI.SetFlight(2200, 200);
        item._goalType = GoalsManager.GoalType.TREASUREMAP;
    });

    /// <summary>
    /// The map's background and picture stretched over the footprint above the pieces, the first tile's cover,
    /// a roll and glow on "RUN" that ends in state 1, and a puff of parchment when it goes.
    /// </summary>
    public static Template<TreasureMapObstacle> Template { get; } = new("TreasureMap", (node, map) =>
    {
        // Two by two is also the smallest footprint that SetObstacleType accepts.
        map._width = 2;
        map._height = 2;
        map._usesHelpers = true;
        // The node stays on the first tile rather than in the middle of the footprint. SetupMap
        // and the helper offsets both count from there.
        map._doPositionInCenter = false;
        map._backgroundParent = new SceneNode("Background", node);
        // Sorting orders stack the parts: background 10, map picture 11, cover 12, rims 13.
        map._backgroundRenderer = map._backgroundParent.Sprite("obstacles/treasure_map_background", "GameElementMiddle", 10, "Image");
        map._mapParent = new SceneNode("Map", node);
        map._mapRenderer = map._mapParent.Sprite("obstacles/treasure_map", "GameElementMiddle", 11, "Image");
        // Both masks hang under the map's parent, so they follow its centring and its swelling.
        map._noGrassMaskTransform = new SceneNode("NoGrassMask", map._mapParent);
        map._grassMaskTransform = new SceneNode("GrassMask", map._mapParent);
        map._coverParent = new SceneNode("Cover", node);
        map._helperParent = new SceneNode("Helpers", node);
        map._breakablePieceTemplate = CoverTemplate;
        map._flyingPieceTemplate = BottleFlyer;
        map._spawnItemTemplate = GoalFlyer;
        var mapNode = map._mapParent;
        var roll = PowerupClips.Posed("Run", 0.5f, t =>
        {
            // Half a sine wave: scale 1 at the start, 1.12 at the middle and 1 again at the end,
            // so the map is back to its own size when DONE is reported.
            var s = 1 + 0.12f * MathF.Sin(t * MathF.PI);
            mapNode.LocalScale = new Point3(s, s, 1);
        });
        map._animator = node.Animator(a => a.Trigger(nameof(AnimationState.RUN)).State("Idle").Default()
            .GoTo("Run", c => c.Trigger(nameof(AnimationState.RUN)))
            .State("Run", roll, report: (int)AnimationState.RUN).GoTo("Done", exitTime: 1)
            .State("Done", report: (int)AnimationState.DONE));
        // Awake subscribes OnMatch here. It skips a null handler silently, so this must be set
        // before Awake runs or the uncovered map would stay on the board.
        map._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
        map._onMatchedEffectTemplate = ObstacleFx.Shards("obstacles/treasure_map_cover_shard", 6, 1f, Parchment, puff: true);
    });
}
