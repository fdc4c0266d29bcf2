/*
 * Builds the bird's sprite, its looping flap and the curve and speed of its flight.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class BirdhouseFlyingGem
{
    /// <summary>A bird flapping along an arch to its cell.</summary>
    public static Template<BirdhouseFlyingGem> Template { get; } = new("BirdhouseBird", (node, bird) =>
    {
        var body = node.Sprite("obstacles/bird", "Effects", 8, "Bird");
        body.Node.LocalScale = new Point3(0.8f, 0.8f, 1);
        // Only the height moves: as t goes from 0 to 1 it dips from 0.8 to 0.6 and back.
        node.Animator(a => a.State("Flap", PowerupClips.Posed("Flap", 0.22f, t => body.Node.LocalScale = new Point3(0.8f, 0.8f * (1 - 0.25f * MathF.Sin(t * MathF.PI)), 1), loop: true)).Default());
        bird._curvePattern = CurvePattern.OVERARCH;
        bird._curvePatternAmount = 1.2f;
        bird._flySpeed = 7;
    });
}
