using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class SuperDiscoBallEventIcon
{
    /// <summary>
    /// A violet medallion with the disco ball in a ring of its wins, like the event icons it heads the column of, and a
    /// banner beneath: cream with the wins while they gather, green with "Super!" once the ball is.
    /// </summary>
    public static SuperDiscoBallEventIcon Build(SceneNode column)
    {
        var node = new SceneNode("SuperDiscoIcon", column);
        var icon = node.AddComponent<SuperDiscoBallEventIcon>();
        node.AddComponent<RectBox>().SizeDelta = new Point2(200, 215);
        var face = icon.BuildFace(node, "events/disco_medallion", 200, out _);
        var track = Kit.Image(face.Node, "Track", "events/radial_track", new Point2(200, 200), ImageType.Simple);
        track.RaycastTarget = false;
        var fill = Kit.Image(face.Node, "Ring", "events/radial_ring", new Point2(200, 200), ImageType.Filled);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Radial360;
        icon._radialProgressTracker = face.Node.AddComponent<RadialProgressTracker>();
        icon._radialProgressTracker.Configure(fill, 0.02f, 1, 0.5f);
        var ball = PopupKit.Picture(face.Node, "Ball", "icons/booster_disco", new Point2(120, 120));
        icon._superDiscoBall = UiStyle.Sprite("icons/booster_disco");
        icon._flourishController = face.Node.AddComponent<UIFlourish>();
        icon._animator = face.Node.Animator(s => s
            .On(COLLECT_ANIMATION_TRIGGER, Clips.Squash(ball.Node, 0.18f, 0.18f))
            .On(STEP_COMPLETE_ANIMATION_TRIGGER, Clips.Pop(face.Node, 0.35f, 0.25f)));
        icon._numWinsProgressText = FootPill(node, "Banner", new Point2(190, 48), 26, out icon._bannerImage);
        icon._bannerInProgress = UiStyle.Sprite(UiStyle.Pill);
        icon._bannerActive = UiStyle.Sprite("events/disco_banner_active");
        icon._superDiscoBallActiveString = EventStrings.Get("super_disco_icon_active");
        icon._superDiscoBallActiveDialog = SuperDiscoBallActiveDialogController.Build;
        icon._flyingItemSystem = CollectionEventFlyingItemSystem.Build(node, ball.Node);
        icon._eventStepCompleteSFX = "event_step_complete";
        return icon;
    }
}
