/*
 * Builds the picture behind the start-up screens as a stack of images under a parent node. Build
 * adds the layers from the sky forward, with three cloud bands that get a drift component only
 * when drifting is asked for. Mascot is separate and not called by Build: it hangs the hedgehog's
 * parts on one small root, so that a single position and scale govern the whole figure. The
 * helpers under both turn off raycasts, so the pictures are no targets for touches.
 */
using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>The garden behind the start-up screens: sky, drifting clouds, hills, trees, grass and flowers, and the hedgehog.</summary>
public static class GardenBackdrop
{
    public static void Build(SceneNode parent, bool drifting)
    {
        Layer(parent, "backgrounds/sky");
        var speeds = new[] { 9f, 16f, 24f };
        // Sprite names count from 1 and speeds from 0: clouds_1 drifts at 9 pixels a second,
        // clouds_3 at 24.
        for (var i = 0; i < 3; i++)
        {
            var sprite = $"backgrounds/clouds_{i + 1}";
            var band = Kit.Box(parent, $"Clouds{i + 1}");
            band.Stretch();
            Layer(band.Node, sprite);
            var behind = Layer(band.Node, sprite);
            // The second copy lies one surface width to the side, so that a moving band has more
            // cloud to bring in beside the first.
            behind.Box.Stretch(-Screen.SurfaceWidth, 0, Screen.SurfaceWidth, 0);
            if (!drifting)
                continue;
            var drift = band.Node.AddComponent<CloudDrift>();
            drift.Layer = band;
            drift.PixelsPerSecond = speeds[i];
        }
        Layer(parent, "backgrounds/hills");
        Layer(parent, "backgrounds/trees_left");
        Layer(parent, "backgrounds/trees_right");
        Layer(parent, "backgrounds/grass");
        Layer(parent, "backgrounds/flowers");
    }

    private static Image Layer(SceneNode parent, string sprite)
    {
        var image = Kit.Image(parent, sprite, sprite, type: ImageType.Simple);
        image.Box.Stretch();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The hedgehog, assembled from its parts, standing on the point it is placed at.</summary>
    public static RectBox Mascot(SceneNode parent, Point2 feet, float scale)
    {
        var root = Kit.Box(parent, "Mascot", new Point2(10, 10));
        root.AnchorAt(new Point2(0.5f, 0));
        root.AnchoredPosition = feet;
        root.Node.LocalScale = new Point3(scale, scale, 1);
        // The spines, head and face are placed from the neck and move with it: the eyes land at
        // (-56, 300) and (56, 300). The arms have their own 150 and would stay behind.
        var neck = new Point2(0, 150);
        Part(root.Node, "mascot/spines", neck + new Point2(0, -20));
        Part(root.Node, "mascot/feet", new Point2(0, 22));
        Part(root.Node, "mascot/body", new Point2(0, 0));
        Part(root.Node, "mascot/arm_left", new Point2(-92, 150));
        Part(root.Node, "mascot/arm_right", new Point2(92, 150));
        Part(root.Node, "mascot/head", neck);
        Part(root.Node, "mascot/eye_happy", neck + new Point2(-56, 150));
        Part(root.Node, "mascot/eye_happy", neck + new Point2(56, 150));
        Part(root.Node, "mascot/cheek_blush", neck + new Point2(-98, 92));
        Part(root.Node, "mascot/cheek_blush", neck + new Point2(98, 92));
        Part(root.Node, "mascot/mouth_smile", neck + new Point2(0, 96));
        return root;
    }

    private static void Part(SceneNode parent, string sprite, Point2 at)
    {
        var image = Kit.Image(parent, sprite, sprite, type: ImageType.Simple);
        image.RaycastTarget = false;
        // The sprite must be present, because its pivot and region size place the part: the
        // sprite's own pivot lands on the given point, measured from the root's centre.
        var s = image.Sprite!;
        image.Box.AnchorMin = image.Box.AnchorMax = new Point2(0.5f, 0.5f);
        image.Box.Pivot = s.Pivot;
        image.Box.SizeDelta = new Point2(s.Region.Width, s.Region.Height);
        image.Box.AnchoredPosition = at;
    }
}
