using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The short-lived flourishes of firing powerups: particle bursts, expanding rings and flashes. Each removes
/// itself when done and lives on the board's centring parent, never in a firing group, so it never holds the
/// board from rest.
/// </summary>
public static class PowerupFx
{
    public const string Layer = "Effects";

    private static SceneNode? Parent => Board.Instance?.BoardView.CenteringParent;

    /// <summary>A burst of sprites flung from a point.</summary>
    public static ParticleEmitter? Burst(Point2 worldPos, string sprite, int count, FloatRange speed, FloatRange size,
        Rgba colour, float lifetime = 0.45f, float gravity = 0, float direction = 90, float cone = 360, Rgba? colourB = null)
    {
        var parent = Parent;
        if (parent == null)
            return null;
        var node = new SceneNode("Fx " + sprite, parent) { Position = new Point3(worldPos.X, worldPos.Y, 0) };
        var emitter = node.Attach(new ParticleEmitter());
        emitter.Sprite = BoardArt.Get(sprite);
        emitter.SortingLayerName = Layer;
        emitter.SortingOrder = 5;
        emitter.Duration = 0.05f;
        emitter.Bursts.Add(new ParticleBurst(0, count));
        emitter.StartSpeed = speed;
        emitter.StartSize = size;
        emitter.StartColour = colour;
        emitter.StartColourB = colourB;
        emitter.Lifetime = new FloatRange(lifetime * 0.6f, lifetime);
        emitter.Gravity = gravity;
        emitter.Direction = direction;
        emitter.ConeAngle = cone;
        emitter.Drag = 2.5f;
        emitter.Spin = new FloatRange(-360, 360);
        emitter.StartRotation = new FloatRange(0, 360);
        emitter.SizeOverLifetime = Curve.Smooth((0, 0.6f), (0.2f, 1), (1, 0.2f));
        emitter.AlphaOverLifetime = Curve.Smooth((0, 1), (0.6f, 0.9f), (1, 0));
        emitter.DestroyWhenDone = true;
        emitter.Play();
        return emitter;
    }

    /// <summary>A sprite that grows from one scale to another while it fades out.</summary>
    public static SpriteRenderer? Ring(Point2 worldPos, string sprite, float fromScale, float toScale, float seconds, Rgba tint, int order = 4)
    {
        var parent = Parent;
        if (parent == null)
            return null;
        var renderer = parent.Sprite(sprite, Layer, order, "Fx " + sprite);
        var node = renderer.Node;
        node.Position = new Point3(worldPos.X, worldPos.Y, 0);
        node.LocalScale = new Point3(fromScale, fromScale, 1);
        renderer.Colour = tint;
        node.TweenScale(toScale, seconds, Ease.OutCubic);
        renderer.TweenAlpha(0, seconds, Ease.InQuad).OnComplete(() => EngineObject.Destroy(node));
        return renderer;
    }

    /// <summary>The common blast of a powerup: a flash, a ring and a spray of stars.</summary>
    public static void Blast(Point2 worldPos, float size, Rgba colour)
    {
        Ring(worldPos, "effects/glow_soft", 0.4f * size, 1.6f * size, 0.22f, colour.WithAlpha(0.9f), 3);
        Ring(worldPos, "effects/ring", 0.3f * size, 1.4f * size, 0.3f, colour);
        Burst(worldPos, "effects/star_burst", 10, new FloatRange(3 * size, 6 * size), new FloatRange(0.2f, 0.4f), Rgba.White,
            0.4f, colourB: colour);
        Burst(worldPos, "effects/smoke_puff", 6, new FloatRange(0.8f, 1.8f * size), new FloatRange(0.4f, 0.7f),
            new Rgba(1, 1, 1, 0.8f), 0.55f);
    }

    public static readonly Rgba Fire = Rgba.Hex("ffb21f");
    public static readonly Rgba Hot = Rgba.Hex("f2571a");
    public static readonly Rgba Sky = Rgba.Hex("7fd2ff");
    public static readonly Rgba Leaf = Rgba.Hex("8ee05a");
    public static readonly Rgba Gold = Rgba.Hex("ffd23a");

    /// <summary>The tint of a piece colour, for disco lines and sparkles.</summary>
    public static Rgba ColourOf(PieceType colour) => colour switch
    {
        PieceType.BLUE => Rgba.Hex("2ba4f7"),
        PieceType.GREEN => Rgba.Hex("4fc23a"),
        PieceType.YELLOW => Rgba.Hex("ffd23a"),
        PieceType.RED => Rgba.Hex("f2382f"),
        PieceType.PURPLE => Rgba.Hex("b05cf0"),
        _ => Rgba.White,
    };

    public static string ConfettiOf(PieceType colour) => colour switch
    {
        PieceType.BLUE or PieceType.GREEN or PieceType.YELLOW or PieceType.RED or PieceType.PURPLE =>
            "effects/confetti_" + colour.ToString().ToLowerInvariant(),
        _ => "effects/sparkle",
    };
}
