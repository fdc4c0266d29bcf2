/*
 * Builds the templates for what spawners send through the air: gems that become pieces and flyers
 * that become obstacles. Each Make method returns a template whose callback gives the flyer its
 * picture, sparkle trail, payload, arc and speed. Start and destination are not set here; the
 * spawner passes them to Init after instantiating.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class ObstacleSpawnedFlyingGem
{
    /// <summary>
    /// Static and shared by all spawners, so a template must hold nothing that belongs to a single
    /// flight.
    /// </summary>
    private static readonly Dictionary<PieceType, Template<ObstacleSpawnedFlyingGem>> _gems = new();

    /// <summary>A gem of the colour that arcs over the board to its tile with a sparkling trail.</summary>
    public static Template<ObstacleSpawnedFlyingGem> Gem(PieceType colour)
    {
        // The first request for a colour makes and stores its template; later ones get the same
        // object.
        if (!_gems.TryGetValue(colour, out var template))
            _gems[colour] = template = Make("FlyingGem" + colour, BoardArt.PieceSpriteName(colour), colour, false, 1);
        return template;
    }

    /// <summary>A flyer that becomes a piece of the type where it lands; <paramref name="size"/> scales its picture.</summary>
    public static Template<ObstacleSpawnedFlyingGem> Make(string name, string sprite, PieceType type, bool replace, float size,
        Point2? pictureOffset = null) =>
        new(name, (node, gem) =>
        {
            var picture = node.Sprite(sprite, "Effects", 6, "Image");
            // The scale goes on the picture's own node, so the sparkle trail beside it keeps its
            // size.
            picture.Node.LocalScale = new Point3(size, size, 1);
            if (pictureOffset is { } offset)
                picture.Node.LocalPosition = new Point3(offset.X, offset.Y, 0);
            ObstacleSpawnedFlyingObstacle.Sparkles(node);
            gem._pieceType = type;
            // Plain gems from Gem pass false here; other callers of Make choose for themselves.
            gem._replaceExistingPiece = replace;
            gem._curvePattern = CurvePattern.OVERARCH;
            gem._curvePatternAmount = 1.5f;
            gem._flySpeed = 9;
        });
}

public partial class ObstacleSpawnedFlyingObstacle
{
    /// <summary>A thin stream of sparkles behind anything a spawner sends.</summary>
    internal static void Sparkles(SceneNode node)
    {
        var sparks = new SceneNode("Sparkles", node).AddComponent<ParticleEmitter>();
        sparks.Sprite = BoardArt.Get("effects/sparkle");
        sparks.SortingLayerName = PowerupFx.Layer;
        sparks.Looping = true;
        // With lifetimes of 0.2 to 0.35 seconds, this rate keeps roughly 6 to 10 sparkles alive at
        // once.
        sparks.RateOverTime = 30;
        sparks.Lifetime = new FloatRange(0.2f, 0.35f);
        sparks.StartSpeed = new FloatRange(0.2f, 0.8f);
        sparks.StartSize = new FloatRange(0.1f, 0.2f);
        sparks.StartColour = PowerupFx.Gold;
        sparks.StartColourB = Rgba.White;
        // Fades each sparkle from opaque to clear over its life, so it doesn't vanish abruptly.
        sparks.AlphaOverLifetime = Curve.Smooth((0, 1), (1, 0));
    }

    /// <summary>A tuft of two-layer grass.</summary>
    public static Template<ObstacleSpawnedFlyingObstacle> Grass { get; } =
        Make("FlyingGrass", "obstacles/grass_2", ObstacleType.GRASS_2, ObstacleFx.Shards("obstacles/grass_blade", 6, 0.7f, Rgba.White), "");

    public static Template<ObstacleSpawnedFlyingObstacle> Make(string name, string sprite, ObstacleType type, ObstacleFx.Effect? landing,
        string landSfx) =>
        new(name, (node, flying) =>
        {
            // The picture's scale is fixed at 0.8 here, where the gem version takes it as a
            // parameter.
            node.Sprite(sprite, "Effects", 6, "Image").Node.LocalScale = new Point3(0.8f, 0.8f, 1);
            Sparkles(node);
            flying._obstacle = type;
            flying._landingEffectTemplate = landing;
            flying._onCompleteSfx = landSfx;
            // Arc and speed repeat the gem flyer's values but are set separately, so a change
            // meant for both must be made in both Make methods.
            flying._curvePattern = CurvePattern.OVERARCH;
            flying._curvePatternAmount = 1.5f;
            flying._flySpeed = 9;
        });
}
