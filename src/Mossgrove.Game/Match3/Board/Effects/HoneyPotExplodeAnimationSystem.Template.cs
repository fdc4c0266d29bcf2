using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class HoneyPotExplodeAnimationSystem
{
    /// <summary>
    /// Waits until "START", wobbles and swells for a moment, then reports state 0: the explosion, where the piece
    /// leaves the board and this object goes.
    /// </summary>
    public static Template<HoneyPotExplodeAnimationSystem> Template { get; } = new("HoneyPotExplode", (node, _) =>
    {
        var clip = Clips.Wobble(node, 0.2f, 10f).With(Tracks.Scale(node, Curve.Smooth((0, 1), (0.12f, 1.15f), (0.2f, 1.05f))));
        node.Animator(a => a.On(START_TRIGGER_NAME, clip).Then(report: 0));
        node.AddComponent<AnimatorStateHandler>();
    });
}
