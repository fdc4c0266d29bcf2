/*
 * Builds a bulb from two sprites, a glow and the glass in front of it, and fills the lists that
 * LightbulbPiece searches by colour. The glow is tinted while the glass swaps whole pictures, so a
 * colour needs both a glow value and an off and on picture. The animator has one way to go, from
 * Off to Lit.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class LightbulbPiece
{
    /// <summary>
    /// A colour missing here has no glass picture to change to, and its glow would fade to fully
    /// transparent.
    /// </summary>
    private static readonly (PieceType Type, string Glow)[] Glows =
    {
        (PieceType.RED, "#ff6f5e"), (PieceType.YELLOW, "#ffd84a"), (PieceType.GREEN, "#7fe06a"),
        (PieceType.BLUE, "#63b4ff"), (PieceType.PURPLE, "#c28cff"),
    };

    public static Template<PieceTypeParticleRecolorer> LightEffect { get; } =
        ObstacleBreakEffect.Make("BulbLight", true, 6, "effects/sparkle");

    /// <summary>A bulb with a soft glow behind it in the colour shown; "MATCH" flares it as it lights up.</summary>
    public static Template<LightbulbPiece> Template { get; } = new("Lightbulb", (node, bulb) =>
    {
        var glow = node.Sprite("effects/glow_soft", "Obstacles", 5, "Glow");
        glow.Node.LocalScale = new Point3(0.7f, 0.7f, 1);
        var glass = node.Sprite("obstacles/bulb_red_off", "Obstacles", 6, "Glass");
        bulb._rend = glass;
        // Only the glow is tinted. As the first entry it also supplies the colour from which each
        // fade starts.
        bulb._visualsToColorTransition.Add(glow);
        foreach (var (type, hex) in Glows)
        {
            var name = type.ToString().ToLowerInvariant();
            bulb._pieceTypeColorPairs.Add(new PieceTypeColorPair { PieceType = type, Color = Rgba.Hex(hex).WithAlpha(0.55f) });
            bulb._offSprites.Add(new PieceTypeSpritePair { _pieceType = type, _sprite = BoardArt.Get($"obstacles/bulb_{name}_off") });
            bulb._onSprites.Add(new PieceTypeSpritePair { _pieceType = type, _sprite = BoardArt.Get($"obstacles/bulb_{name}_on") });
        }
        // The glow swells from 0.7 to 1.3 and settles at 1.05, so a lit bulb keeps a larger halo
        // than an unlit one, while the glass returns to its normal size.
        var flare = new AnimationClip("Lit", 0.35f, false,
            new Track(Curve.Smooth((0, 0.7f), (0.12f, 1.3f), (0.35f, 1.05f)), s => glow.Node.LocalScale = new Point3(s, s, 1)),
            new Track(Curve.Smooth((0, 1), (0.12f, 1.2f), (0.35f, 1)), s => glass.Node.LocalScale = new Point3(s, s, 1)));
        bulb._animator = node.Animator(a => a.Trigger(MATCH_TRIGGER).State("Off").Default()
            .GoTo("Lit", c => c.Trigger(MATCH_TRIGGER))
            .State("Lit", flare));
        bulb._onMatchedEffectTemplate = LightEffect;
    });
}
