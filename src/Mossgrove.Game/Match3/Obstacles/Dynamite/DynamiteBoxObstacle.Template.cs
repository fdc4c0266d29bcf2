/*
 * Builds the scene nodes, clips and animators of a two-by-two box with eight sticks. Each stick
 * becomes a DynamiteBreakablePiece with its own animator, fuse and inactive spark, and joins the
 * list for its colour; those lists become the box's libraries. The states the animators report
 * drive the game: a stick's last state hides it, and the box's last state calls OnMatch, which
 * sets off the bomb template assigned at the end.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class DynamiteBoxObstacle
{
    // Two sticks of each colour, standing in a row across the box.
    private static readonly PieceType[] StickColours = { PieceType.RED, PieceType.YELLOW, PieceType.GREEN, PieceType.BLUE };
    /// <summary>
    /// Each stick gets sprites for these five, so SetColor can also show purple, which no stick
    /// starts with.
    /// </summary>
    private static readonly PieceType[] AllColours = { PieceType.RED, PieceType.YELLOW, PieceType.GREEN, PieceType.BLUE, PieceType.PURPLE };

    private static string ColourName(PieceType colour) => colour.ToString().ToLowerInvariant();

    private static Template<MatchEffect> Spark { get; } = new("DynamiteSpark", (node, _) =>
    {
        var sparks = EffectParts.Burst(node, "Sparks", "effects/sparkle", 8, lifetime: new FloatRange(0.25f, 0.45f),
            speed: new FloatRange(1.5f, 3.5f), size: new FloatRange(0.12f, 0.24f));
        sparks.Gravity = 4;
        EffectParts.Flash(node, "Flash", "effects/star_burst", 0.25f, 0.8f, 0.2f, 0.9f);
    });

    /// <summary>
    /// The box with eight coloured sticks between its back and front boards. Each stick trembles on "SHAKE"
    /// (state 2) and rockets out with a spark on "BREAK"; the box throbs on "HIT" (state 1) and, on "TICK_DOWN",
    /// shakes harder and harder before state 3 sets the blast off.
    /// </summary>
    public static Template<DynamiteBoxObstacle> Template { get; } = new("DynamiteBox", (node, box) =>
    {
        box._width = 2;
        box._height = 2;
        var view = new SceneNode("View", node);
        view.Sprite("obstacles/dynamite_box", "Obstacles", 4, "Back");
        // The box takes these lists over as they are and removes sticks from them as they are lit.
        var libraries = StickColours.ToDictionary(c => c, _ => new List<DynamiteBreakablePiece>());
        for (var i = 0; i < DYNAMITE_HITS; i++)
        {
            // Sticks 0 and 1 are red, 2 and 3 yellow, 4 and 5 green, 6 and 7 blue; a ninth stick
            // would run past the array.
            var colour = StickColours[i / 2];
            var stick = view.Sprite("obstacles/dynamite_stick_" + ColourName(colour), "Obstacles", 5, "Stick" + i);
            var stickNode = stick.Node;
            // Runs from -0.77 for stick 0 to 0.77 for stick 7, which centres the row.
            stickNode.LocalPosition = new Point3(-0.77f + 0.22f * i, 0.22f, 0);
            stickNode.LocalEuler = new Point3(0, 0, (i % 3 - 1) * 4f);
            var fuse = stickNode.Sprite("obstacles/dynamite_fuse_" + ColourName(colour), "Obstacles", 6, "Fuse");
            fuse.Node.LocalPosition = new Point3(0, 0.42f, 0);
            var fly = PowerupClips.Posed("Fly", 0.4f, t =>
            {
                stickNode.LocalPosition = new Point3(-0.77f + 0.22f * i + 0.4f * t * (i < 4 ? -1 : 1), 0.22f + 1.4f * t - 1.2f * t * t, 0);
                stickNode.LocalRotation = 300 * t * (i < 4 ? 1 : -1);
                // Squaring t keeps the stick solid at first: alpha is still 0.75 halfway and 0 at
                // the end. The fuse copies the colour so that both fade together.
                stick.Colour = Rgba.White.WithAlpha(1 - t * t);
                fuse.Colour = stick.Colour;
            });
            // Break can be reached from both Idle and Shake, so a stick lit while trembling need
            // not finish the tremble. SHAKE is a bool that stays set, so it must be cleared when
            // Shake ends or Idle would start it again.
            var animator = stickNode.Animator(a => a.Trigger(nameof(DynamiteBreakablePiece.AnimationState.BREAK)).Bool(nameof(DynamiteBreakablePiece.AnimationState.SHAKE))
                .State("Idle").Default()
                    .GoTo("Break", c => c.Trigger(nameof(DynamiteBreakablePiece.AnimationState.BREAK)))
                    .GoTo("Shake", c => c.IsTrue(nameof(DynamiteBreakablePiece.AnimationState.SHAKE)))
                .State("Shake", Clips.Wobble(stickNode, 0.3f, 7f), report: (int)DynamiteBreakablePiece.AnimationState.SHAKE)
                    .GoTo("Idle", exitTime: 1)
                    .GoTo("Break", c => c.Trigger(nameof(DynamiteBreakablePiece.AnimationState.BREAK)))
                .State("Break", fly, report: (int)DynamiteBreakablePiece.AnimationState.BREAK)
                    .GoTo("Gone", exitTime: 1)
                .State("Gone", report: (int)DynamiteBreakablePiece.AnimationState.DONE));
            var piece = stickNode.AddComponent<DynamiteBreakablePiece>();
            piece.Wire(fuse, animator, stickNode.AddComponent<AnimatorStateHandler>());
            foreach (var c in AllColours)
            {
                piece.SpritePairs.Add(new PieceTypeSpritePair { _pieceType = c, _sprite = BoardArt.Get("obstacles/dynamite_stick_" + ColourName(c)) });
                piece.FuseSprites.Add(new PieceTypeSpritePair { _pieceType = c, _sprite = BoardArt.Get("obstacles/dynamite_fuse_" + ColourName(c)) });
            }
            var spark = Spark.Instantiate(stickNode).Node;
            spark.LocalPosition = new Point3(0, 0.45f, 0);
            // Stays inactive until SpawnEffects finds it by the stick's colour, moves it out of
            // the stick and plays it.
            spark.SetActive(false);
            piece.MatchEffectTemplates.Add(new PieceTypeSceneNodePair { PieceType = colour, SceneNode = spark });
            libraries[colour].Add(piece);
        }
        foreach (var colour in StickColours)
            box._pieceLibraries.Add(new DynamiteBreakablePieceLibrary(colour, libraries[colour]));
        view.Sprite("obstacles/dynamite_box_front", "Obstacles", 7, "Front");
        var tick = PowerupClips.Posed("TickDown", 0.9f, t =>
        {
            // The swell grows to 1.12 with a ripple of 0.04 either way, while the sway below
            // widens from 0 to 5 degrees.
            var s = 1 + 0.12f * t + 0.04f * MathF.Sin(t * 60);
            view.LocalScale = new Point3(s, s, 1);
            view.LocalRotation = 5 * t * MathF.Sin(t * 70);
        });
        // TickDown can also be entered from Hit, because the last stick may be lit while the box
        // still throbs.
        box._animator = node.Animator(a => a.Bool(nameof(AnimatorState.HIT)).Trigger(nameof(AnimatorState.TICK_DOWN))
            .State("Idle").Default()
                .GoTo("Hit", c => c.IsTrue(nameof(AnimatorState.HIT)))
                .GoTo("TickDown", c => c.Trigger(nameof(AnimatorState.TICK_DOWN)))
            .State("Hit", Clips.Pop(view, 0.25f, 0.06f), report: (int)AnimatorState.HIT)
                .GoTo("Idle", exitTime: 1)
                .GoTo("TickDown", c => c.Trigger(nameof(AnimatorState.TICK_DOWN)))
            .State("TickDown", tick, report: (int)AnimatorState.TICK_DOWN)
                .GoTo("Done", exitTime: 1)
            .State("Done", report: (int)AnimatorState.DONE));
        box._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
        box._onMatchedEffectTemplate = ObstacleFx.Shards("obstacles/dynamite_shard", 14, 1.4f, Rgba.White, puff: true);
        box._explosionEffectTemplate = DynamiteBoxBomb.Template;
    });
}
