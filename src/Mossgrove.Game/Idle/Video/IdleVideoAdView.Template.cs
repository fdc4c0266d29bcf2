using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class IdleVideoAdView
{
    public static readonly Point2 Size = new(190, 190);

    /// <summary>A film reel on a little easel, which pops up and bobs while the offer is due and sinks away when not.</summary>
    public static IdleVideoAdView Build(SceneNode map, Point2 at)
    {
        var box = Kit.Box(map, "IdleVideoAd", Size);
        box.AnchoredPosition = at;
        var view = box.Node.AddComponent<IdleVideoAdView>();
        var shown = Kit.Box(box.Node, "Shown", Size);
        view._parent = shown.Node;
        MapTapTest.AddHitBox(shown, IdleLayers.VideoAd);
        var reel = Kit.Image(shown.Node, "Reel", IdleUi.VideoIcon, Size, ImageType.Simple);
        reel.RaycastTarget = false;
        var badge = Kit.Image(reel.Node, "Cash", IdleUi.CurrencyIcon(Currency.CASH_GREEN), new Point2(80, 80), ImageType.Simple);
        badge.RaycastTarget = false;
        badge.Box.AnchoredPosition = new Point2(60, 60);
        view._animator = reel.Node.Animator(states => states
            .Bool(SHOW)
            .State("Hidden", new AnimationClip("Hidden", 0.2f, false, Tracks.Scale(reel.Node, Curve.Smooth((0, 1), (0.2f, 0))))).Default()
            .GoTo("Showing", c => c.IsTrue(SHOW))
            .State("Showing", new AnimationClip("Showing", 0.35f, false, Tracks.Scale(reel.Node, Curve.Smooth((0, 0), (0.25f, 1.15f), (0.35f, 1)))))
            .GoTo("Bobbing", exitTime: 1)
            .State("Bobbing", Clips.Pulse(reel.Node, 1.3f, 0.06f))
            .GoTo("Hidden", c => c.IsFalse(SHOW)));
        // Hidden at first; only after the clips took the reel's full size as the one they scale.
        reel.Node.LocalScale = new Point3(0, 0, 1);
        return view;
    }
}
