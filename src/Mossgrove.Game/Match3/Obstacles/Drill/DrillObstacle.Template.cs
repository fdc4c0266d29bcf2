using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class DrillObstacle
{
    private static readonly PieceType[] Colours = { PieceType.BLUE, PieceType.GREEN, PieceType.YELLOW, PieceType.RED, PieceType.PURPLE };

    /// <summary>
    /// The drill drawn pointing up over two tiles and turned to its direction, a counter badge, a wobble per arrival
    /// ("HIT"), a rattling wind-up on "MATCH" (state 2) and a hidden destroy-all rocket at its bit.
    /// </summary>
    public static Template<DrillObstacle> Template { get; } = new("Drill", (node, drill) =>
    {
        drill._width = 1;
        drill._height = 2;
        drill._flyingPieceTemplate = CollectFlyingPiece.Template;
        var visual = new SceneNode("Visual", node);
        drill._visualParent = visual;
        var body = new SceneNode("Body", visual);
        drill._drillRenderer = body.Sprite("obstacles/drill_red_up", "Obstacles", 3, "Image");
        drill._spriteRenderers.Add(drill._drillRenderer);
        foreach (var colour in Colours)
        {
            var name = colour.ToString().ToLowerInvariant();
            drill._colorTypeVisuals.Add(new PieceTypeSpritePair { _pieceType = colour, _sprite = BoardArt.Get($"obstacles/drill_{name}_up") });
        }
        var counter = new SceneNode("Counter", visual);
        drill._countText = CounterText(counter);
        drill._spriteRenderers.Add(drill._countText);
        drill._rocket = RocketPair.BuildRocket(visual, "Rocket", 0, 0.3f);
        // The drill itself is the projectile: the rocket keeps only its trail and sparks.
        drill._rocket.Node.Find("Body")?.SetActive(false);
        // The clips move the picture inside the body, whose scale carries the drill's length.
        var picture = drill._drillRenderer.Node;
        drill._animator = node.Animator(a => a
            .Bool(HIT).Trigger(MATCH)
            .State("Idle", report: (int)AnimationState.IDLE).Default()
            .GoTo("Hit", c => c.IsTrue(HIT))
            .State("Hit", Swell(picture), report: (int)AnimationState.HIT)
            .GoTo("Idle", exitTime: 1)
            .FromAny("PrepareMatch", c => c.Trigger(MATCH))
            .State("PrepareMatch", Clips.Shake(picture, 0.35f, 0.06f, 6), report: (int)AnimationState.PREPARE_MATCH)
            .GoTo("Match", exitTime: 1)
            .State("Match", report: (int)AnimationState.MATCH));
        drill._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
    });

    // The drill fills its cells end to end, so an arrival swells it across its width only: grown along its length it
    // would poke over the board's frame.
    private static AnimationClip Swell(SceneNode picture) =>
        new("Swell", 0.2f, false, Tracks.ScaleX(picture, Curve.Smooth((0, 1), (0.08f, 1.12f), (0.2f, 1))));

    /// <summary>A white count with a dark round outline, on top of the machine.</summary>
    internal static TextRenderer CounterText(SceneNode node)
    {
        var text = node.AddComponent<TextRenderer>();
        text.Size = new Point2(0.9f, 0.5f);
        text.Style = new TextStyle { Size = 0.42f, OutlineEm = 0.14f, Colour = Rgba.White, Wrap = false };
        text.SortingLayerName = "Obstacles";
        text.SortingOrder = 8;
        return text;
    }

    /// <summary>The picture is drawn for two tiles and stretched over the drill's length; the counter sits at its middle.</summary>
    private void FitToLength(int length)
    {
        if (_visualParent.Find("Body") is { } body)
            body.LocalScale = new Point3(1, length / 2f, 1);
        _rocket.Node.LocalPosition = new Point3(0, length / 2f - 0.5f, 0);
    }
}
