using Mossgrove.Engine;

namespace Mossgrove.Idle;

public sealed partial class CircularProgressBar
{
    /// <summary>Two halves of a ring of the given size, each turning inside a clip of its own side.</summary>
    public static CircularProgressBar Build(SceneNode parent, float size)
    {
        var root = Kit.Box(parent, "CircularProgressBar", new Point2(size, size));
        var bar = root.Node.AddComponent<CircularProgressBar>();
        var half = size / 2;

        // Right: the left half of the ring, turning clockwise into the right side's clip.
        var right = Kit.Box(root.Node, "CircleRight", new Point2(half, size));
        right.AnchoredPosition = new Point2(half / 2, 0);
        right.Node.AddComponent<RectMask2D>();
        bar._circleRight = right.Node;
        bar._circleRightMask = Turning(right.Node, new Point2(-half / 2, 0), size, mirrored: false);

        // Left: the right half drawn full, and its copy turning clockwise into the left side's clip.
        var left = Kit.Box(root.Node, "CircleLeft", new Point2(size, size));
        bar._circleLeft = left.Node;
        HalfRing(left.Node, size, mirrored: true);
        var leftClip = Kit.Box(left.Node, "LeftClip", new Point2(half, size));
        leftClip.AnchoredPosition = new Point2(-half / 2, 0);
        leftClip.Node.AddComponent<RectMask2D>();
        bar._circleLeftMask = Turning(leftClip.Node, new Point2(half / 2, 0), size, mirrored: true);
        bar.SetValue(0);
        return bar;
    }

    // A node at the ring's centre holding one half ring, which turns about that centre.
    private static SceneNode Turning(SceneNode clip, Point2 centre, float size, bool mirrored)
    {
        var pivot = Kit.Box(clip, "Turn", new Point2(size, size));
        pivot.AnchoredPosition = centre;
        HalfRing(pivot.Node, size, mirrored);
        return pivot.Node;
    }

    private static void HalfRing(SceneNode parent, float size, bool mirrored)
    {
        var ring = Kit.Image(parent, "HalfRing", IdleArt.TimerHalf, new Point2(size / 2, size), ImageType.Simple);
        ring.RaycastTarget = false;
        ring.Box.AnchoredPosition = new Point2(mirrored ? size / 4 : -size / 4, 0);
        if (mirrored)
            ring.Node.LocalScale = new Point3(-1, 1, 1);
    }
}
