using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

public sealed partial class RewardUIEarnedText
{
    /// <summary>The largest the text is drawn as it pops up, against its size at rest.</summary>
    public const float PopScale = 1.25f;

    public static Template<RewardUIEarnedText> Template { get; } = new("EarnedText", (node, t) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(360, 120);
        var body = Kit.Box(node, "Body");
        body.Stretch();
        t._text = Kit.Label(body.Node, "", TextSize.Earned, UiStyle.TextOutline, Palette.Sunlit);
        // Pops up, floats a little higher while it lingers, and fades; the return to the resting state removes it.
        var rise = Curve.Smooth((0, 0), (0.9f, 40), (1.3f, 70));
        var scale = Curve.Smooth((0, 0.2f), (0.15f, PopScale), (0.3f, 1f), (1.1f, 1f), (1.3f, 0.6f));
        t._animator = node.Animator(states => states
            .Trigger(START_TRIGGER)
            .State("Waiting").Default()
            .State("Show", new AnimationClip("Show", 1.3f, false, Tracks.OffsetY(body.Node, rise), Tracks.Scale(body.Node, scale)), report: 1)
            .GoTo("Gone", exitTime: 1)
            .State("Gone", report: 0)
            .FromAny("Show", c => c.Trigger(START_TRIGGER)));
        // Hidden only now: the clip scales from the size it was built at, and a zero rest size would keep it hidden.
        body.Node.LocalScale = Point3.Zero;
        t._animatorStateHandler = node.AddComponent<AnimatorStateHandler>();
        t._animatorStateHandler.Attach(t._animator);
    });
}
