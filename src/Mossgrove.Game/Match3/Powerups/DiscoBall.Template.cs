/*
 * Builds the disco ball's node tree and animates its look while the ball runs. Build makes a glow,
 * a spinner holding the ball sprite and a sparkle emitter, and fills in the timing fields that the
 * game logic counts down. The two templates differ only in the flag they pass to Build.
 * ShowColour, OnLineSent and ShowExplosion are called by the logic half, and LateUpdate reads its
 * remaining lifetime to set the spin.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class DiscoBall
{
    private SpriteRenderer? _discoSprite;
    private SpriteRenderer? _glow;
    private SceneNode? _spinner;
    private bool _superLook;

    /// <summary>The ball shows the colour it clears (the super ball keeps its own look).</summary>
    private void ShowColour(PieceType colour)
    {
        // A type that is no colour leaves the sprite as it was, since the picture name is formed
        // from the lowercased colour.
        if (_discoSprite != null && !_superLook && Piece.IsColorPiece(colour))
            _discoSprite.Sprite = BoardArt.Get("powerups/disco_" + colour.ToString().ToLowerInvariant());
        if (_glow != null)
            _glow.Colour = PowerupFx.ColourOf(colour).WithAlpha(0.75f);
    }

    /// <summary>Each line sent makes the ball throb.</summary>
    private void OnLineSent()
    {
        if (_spinner != null)
            _spinner.LocalScale = new Point3(1.25f, 1.25f, 1);
    }

    private void ShowExplosion()
    {
        MatchEffectsFactory.Instance?.CreateDiscoExplosionEffect(Node.Position, TargetColor);
    }

    /// <summary>
    /// The spin rate follows _minLifetime as Update counts it down: 0.45 left gives 360 + 720 *
    /// 0.55 = 756 degrees a second, and from zero on it stays at 1080.
    /// </summary>
    protected override void LateUpdate()
    {
        if (_spinner == null || _isFinished)
            return;
        // A quick wind-up: the ball spins faster the longer it runs, easing back from each throb.
        _spinner.LocalRotation += Clock.DeltaTime * (360 + 720 * MathF.Min(1, 1 - _minLifetime));
        var s = _spinner.LocalScale.X;
        // The scale closes a fifth of its gap to 1.12 in a frame of 1/60 s, so 1.25 becomes 1.224.
        // The cap stops a long frame from overshooting.
        s += (1.12f - s) * MathF.Min(1, Clock.DeltaTime * 12);
        _spinner.LocalScale = new Point3(s, s, 1);
    }

    internal static void Build(SceneNode node, DiscoBall disco, bool super)
    {
        disco._discoLineTemplate = DiscoLine.Template;
        disco._maxLifetime = 4;
        disco._minLifetime = 0.45f;
        disco._graceTime = 0.15f;
        disco._timeBetweenLineSpawn = 0.05f;
        disco._superLook = super;
        var glow = node.Sprite("effects/glow_soft", "Effects", 4, "Glow");
        glow.Node.LocalScale = new Point3(2.2f, 2.2f, 1);
        disco._glow = glow;
        // Spin and throb act on this child alone, so the glow keeps its own scale.
        var spinner = new SceneNode("Spinner", node);
        disco._spinner = spinner;
        disco._discoSprite = spinner.Sprite(super ? "powerups/super_disco" : "powerups/disco", "Effects", 6, "DiscoSprite");
        var sparkles = node.AddComponent<ParticleEmitter>();
        sparkles.Sprite = BoardArt.Get("effects/sparkle");
        sparkles.SortingLayerName = PowerupFx.Layer;
        sparkles.SortingOrder = 7;
        sparkles.Looping = true;
        sparkles.RateOverTime = super ? 40 : 24;
        sparkles.EmitRadius = 0.45f;
        sparkles.Lifetime = new FloatRange(0.25f, 0.5f);
        sparkles.StartSpeed = new FloatRange(0.3f, 1.2f);
        sparkles.StartSize = new FloatRange(0.15f, 0.3f);
        sparkles.StartColour = Rgba.White;
        sparkles.StartColourB = super ? PowerupFx.Gold : PowerupFx.Sky;
        sparkles.AlphaOverLifetime = Curve.Smooth((0, 0), (0.3f, 1), (1, 0));
    }

    public static Template<DiscoBall> Template { get; } = new("DiscoBall", (node, disco) => Build(node, disco, false));

    public static Template<DiscoBall> SuperTemplate { get; } = new("SuperDiscoBall", (node, disco) => Build(node, disco, true));
}
