using Mossgrove.Engine;

namespace Mossgrove.Idle;

public sealed partial class IdleScrolling
{
    /// <summary>
    /// Puts the camera and its controller on the map's view: the camera places the map picture, and a clear surface
    /// over the whole view, below everything on the map, is where the finger is found, and drags anywhere on the
    /// view stay with the map. Off until the page has focus.
    /// </summary>
    public static IdleScrolling Attach(RectBox view, RectBox map)
    {
        var camera = view.Node.AddComponent<IdleCamera>();
        camera.View = view;
        camera.Map = map;
        var surface = Kit.Box(view.Node, "ScrollSurface");
        surface.Stretch();
        surface.Node.SetAsFirstSibling();
        var clear = surface.Node.AddComponent<Image>();
        clear.Colour = Rgba.Clear;
        // The map layer's target reaches far past the view, so a finger that strays over the bars is still followed.
        MapTapTest.AddHitBox(surface, IdleLayers.Map, new Point2(1e6f, 1e6f));
        // On the view itself, so that a drag begun over anything on the map reaches it before the menu's pages.
        view.Node.AddComponent<ScrollRaycastTarget>();
        var scrolling = view.Node.AddComponent<IdleScrolling>();
        scrolling.Camera = camera;
        scrolling._scrollableArea = map;
        scrolling.Enabled = false;
        return scrolling;
    }
}
