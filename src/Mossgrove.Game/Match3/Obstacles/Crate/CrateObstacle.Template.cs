/*
 * Builds the crate's body, lid fragments, hit animation and break burst, and fills the lists that
 * CrateObstacle reads by index or colour. SetObstacleType hides the fragments a weaker crate does
 * not need, SetColorType picks the coloured pictures, and OnHit breaks the fragment at
 * HitsRemaining - 1. The order of _pieces and _stateSprites is therefore part of how the crate
 * works.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class CrateObstacle
{
    private static readonly PieceType[] Colours = { PieceType.BLUE, PieceType.GREEN, PieceType.YELLOW, PieceType.RED, PieceType.PURPLE };

    // Where the three fragments sit on the lid, the first knocked off last.
    private static readonly (string Shard, float X, float Y, float Angle)[] Fragments =
    {
        ("obstacles/crate_shard_a", -0.26f, 0.27f, 10f), ("obstacles/crate_shard_b", 0.27f, -0.25f, -15f),
        ("obstacles/crate_shard_c", 0.26f, 0.26f, 80f),
    };

    /// <summary>
    /// The 9 shards split evenly, three of each picture, and take the crate's colour tint.
    /// </summary>
    public static Template<PieceTypeParticleRecolorer> BreakEffect { get; } = ObstacleBreakEffect.Make("CrateBreak", true, 9,
        "obstacles/crate_shard_a", "obstacles/crate_shard_b", "obstacles/crate_shard_c");

    /// <summary>
    /// The body with its picture per hits left and per colour, three fragments that fly off one per hit, a wobble
    /// on "HIT" and a splintering burst when cleared.
    /// </summary>
    public static Template<CrateObstacle> Template { get; } = new("Crate", (node, crate) =>
    {
        var body = new SceneNode("Body", node);
        crate._spriteRenderer = body.Sprite("obstacles/crate_1", "Obstacles", 0, "Image");
        // Index 0 is the most broken picture. ShowStateSprite starts a four-hit crate at index 3
        // and weaker ones at index 2, then steps down per hit.
        for (var hits = 1; hits <= 4; hits++)
            crate._stateSprites.Add(BoardArt.Get("obstacles/crate_" + hits));
        foreach (var colour in Colours)
            crate._crateSpriteLib.Add(new PieceTypeSpritePair { _pieceType = colour, _sprite = BoardArt.Get("obstacles/crate_" + ColourName(colour)) });
        foreach (var (shard, x, y, angle) in Fragments)
        {
            // Fragments hang under the body, so they wobble with it until they break off.
            var renderer = body.Sprite(shard, "Obstacles", 1, "Fragment");
            renderer.Node.LocalPosition = new Point3(x, y, 0);
            renderer.Node.LocalEuler = new Point3(0, 0, angle);
            renderer.Node.AddComponent<Body2D>();
            var piece = renderer.Node.AddComponent<BreakablePhysicsPiece>();
            piece._force = 220;
            piece._torque = 36000;
            piece._gravityScale = 2.5f;
            piece._timeToHide = 0.6f;
            // A plain crate's fragment keeps its own shape, while a coloured one uses a single
            // shard picture per colour for all three.
            piece._breakableSpriteLib.Add(new PieceTypeSpritePair { _pieceType = PieceType.NONE, _sprite = BoardArt.Get(shard) });
            foreach (var colour in Colours)
                piece._breakableSpriteLib.Add(new PieceTypeSpritePair { _pieceType = colour, _sprite = BoardArt.Get("obstacles/crate_shard_" + ColourName(colour)) });
            crate._pieces.Add(piece);
        }
        crate._onMatchedEffectTemplate = BreakEffect;
        // The pop's first track is merged into the wobble so that one trigger plays both together.
        crate._animator = body.Animator(a => a.On(HIT, Clips.Wobble(body, 0.3f, 9f).With(Clips.Pop(body, 0.3f, 0.08f).Tracks[0])));
    });

    /// <summary>
    /// Gives the picture name's ending, so RED leads to "obstacles/crate_red".
    /// </summary>
    private static string ColourName(PieceType colour) => colour.ToString().ToLowerInvariant();
}
