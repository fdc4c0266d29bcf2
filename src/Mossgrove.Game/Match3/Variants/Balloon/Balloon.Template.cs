using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Balloon
{
    private static readonly PieceType[] Colours = { PieceType.NONE, PieceType.BLUE, PieceType.GREEN, PieceType.YELLOW, PieceType.RED, PieceType.PURPLE };

    private static readonly Dictionary<PieceType, Template<PieceTypeParticleRecolorer>> Pops = MakePops();

    // A loop rather than a query: the query counts the colours through the array's collection interface, which is
    // compiled at run time, in the first level's scene.
    private static Dictionary<PieceType, Template<PieceTypeParticleRecolorer>> MakePops()
    {
        var pops = new Dictionary<PieceType, Template<PieceTypeParticleRecolorer>>(Colours.Length);
        foreach (var c in Colours)
            pops[c] = ObstacleBreakEffect.Make("BalloonPop", false, 10,
                c == PieceType.NONE ? "specials/balloon_shard" : "specials/balloon_shard_" + c.ToString().ToLowerInvariant());
        return pops;
    }

    /// <summary>Swells with a squash as the knot lets go (state 0), then bursts (state 1) into shreds of its colour.</summary>
    public static Template<Balloon> Template { get; } = new("Balloon", (node, balloon) =>
    {
        var image = node.Sprite("specials/balloon", "Pieces", 2, "Image");
        balloon._image = image;
        foreach (var colour in Colours)
            balloon._popEffects.Add((colour, Pops[colour]));
        var swell = Clips.Wobble(node, 0.16f, 8f).With(Tracks.Scale(node, Curve.Smooth((0, 1), (0.1f, 1.25f), (0.16f, 1.35f))));
        node.Animator(a => a.On(START_TRIGGER_NAME, swell, report: SCALE_IN_STATE).Then(report: 1));
        node.AddComponent<AnimatorStateHandler>();
    });
}
