using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// The boot used until the game's own lands: a small scene that exercises the window end to end (cameras, a
/// render target, tints, rotation, and the pointer reaching the world).
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>Layer seen only by the camera that draws into a texture.</summary>
    private const int OffscreenLayer = 5;

    public static void Boot(World world, HostServices services)
    {
        SceneCatalog.Register(Name, Build, buildIndex: 0);
        world.Scenes.LoadAsync(Name);
    }

    private static void Build(Scene scene)
    {
        var cameraNode = new SceneNode("Main Camera") { Tag = "MainCamera" };
        var camera = cameraNode.AddComponent<Camera2D>();
        camera.OrthographicSize = Screen.SurfaceHeight / 200f;
        camera.BackgroundColour = Rgba.Hex("#7FC36A");
        camera.CullingMask = ~(1 << OffscreenLayer);

        var half = new Point2(Screen.SurfaceWidth / 200f, Screen.SurfaceHeight / 200f);
        Square("Lower Left", new Point3(-half.X + 0.6f, -half.Y + 0.6f), 1, Rgba.Hex("#D8443A"));
        Square("Lower Right", new Point3(half.X - 0.6f, -half.Y + 0.6f), 1, Rgba.Hex("#3A6FD8"));
        Square("Upper Left", new Point3(-half.X + 0.6f, half.Y - 0.6f), 1, Rgba.Hex("#F2C230"));
        Square("Upper Right", new Point3(half.X - 0.6f, half.Y - 0.6f), 1, Rgba.White);
        var spinner = Square("Spinner", new Point3(0, 3), 2.5f, Rgba.Hex("#F08A24"));
        spinner.LocalScale = new Point3(3.2f, 1.4f, 1);
        spinner.AddComponent<DemoSpinner>();
        Square("Glass", new Point3(0.8f, 2.2f), 2f, Rgba.Hex("#FFFFFF80"));

        // A second camera renders a spinning square into a texture that a sprite then shows.
        var target = RenderTargets.Create("demo/offscreen", 256, 256);
        var offscreenCamera = new SceneNode("Offscreen Camera") { LocalPosition = new Point3(100, 0) }.AddComponent<Camera2D>();
        offscreenCamera.OrthographicSize = 1.28f;
        offscreenCamera.TargetTexture = target;
        offscreenCamera.BackgroundColour = Rgba.Hex("#26324A");
        offscreenCamera.CullingMask = 1 << OffscreenLayer;
        offscreenCamera.Depth = -1;
        var inner = Square("Offscreen Square", new Point3(100, 0), 1.2f, Rgba.Hex("#B36AE2"));
        inner.Layer = OffscreenLayer;
        inner.AddComponent<DemoSpinner>();
        // Marks the target's upper left corner, so a flipped target shows at once.
        Square("Offscreen Corner", new Point3(100 - 1f, 1f), 0.4f, Rgba.Hex("#F2C230")).Layer = OffscreenLayer;
        var screen = new SceneNode("Offscreen View") { LocalPosition = new Point3(0, -3.5f), LocalScale = new Point3(1.2f, 1.2f, 1) };
        screen.AddComponent<SpriteRenderer>().Sprite = new Sprite("demo/offscreen", target, new RectF(0, 0, 256, 256), 100);

        // A picture larger than the window it sits in: only the part inside the mask shows.
        var frame = new SceneNode("Masked Window") { LocalPosition = new Point3(-2.8f, -7.2f) };
        frame.AddComponent<SpriteMask>().Area = new RectF(-1.6f, -1f, 3.2f, 2f);
        var disc = new SceneNode("Big Disc", frame) { LocalScale = new Point3(3.6f, 3.6f, 1) };
        var discRenderer = disc.AddComponent<SpriteRenderer>();
        discRenderer.Sprite = DiscSprite;
        discRenderer.MaskInteraction = MaskInteraction.VisibleInsideMask;
        // The same picture shrunk, drawn from its smaller mipmap levels.
        for (var i = 0; i < 4; i++)
        {
            var small = new SceneNode($"Small Disc {i}") { LocalPosition = new Point3(1.2f + i * 0.9f, -7.2f - i * 0.3f) };
            small.LocalScale = new Point3(0.8f - i * 0.18f, 0.8f - i * 0.18f, 1);
            small.AddComponent<SpriteRenderer>().Sprite = DiscSprite;
        }

        var follower = Square("Pointer", new Point3(0, -7), 0.8f, Rgba.Hex("#1FA89A"));
        follower.AddComponent<DemoPointer>().Camera = camera;
        DemoKit.Build();
    }

    private static SceneNode Square(string name, Point3 position, float size, Rgba colour)
    {
        var node = new SceneNode(name) { LocalPosition = position, LocalScale = new Point3(size, size, 1) };
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = WhiteSquare;
        renderer.Colour = colour;
        return node;
    }

    private static readonly Sprite DiscSprite = new("demo/disc", new Texture("demo/disc", 256, 256, generate: () => Disc(256)), new RectF(0, 0, 256, 256), 256);

    /// <summary>A shaded disc with a soft edge, premultiplied, so shrinking and blending show their quality.</summary>
    private static byte[] Disc(int size)
    {
        var pixels = new byte[size * size * 4];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var alpha = Maths.Clamp01(r - 2 - d);
                // Light from the upper left.
                var light = Maths.Clamp01(0.75f - (dx + dy) / (2.4f * r));
                var ring = MathF.Abs(MathF.Sin(d / size * 40)) > 0.92f ? 0.6f : 1f;
                var i = (y * size + x) * 4;
                pixels[i] = (byte)(255 * alpha * Maths.Clamp01(0.35f + 0.65f * light) * ring);
                pixels[i + 1] = (byte)(255 * alpha * Maths.Clamp01(0.2f + 0.5f * light) * ring);
                pixels[i + 2] = (byte)(255 * alpha * 0.35f * light * ring);
                pixels[i + 3] = (byte)(255 * alpha);
            }
        }
        return pixels;
    }

    private static readonly Sprite WhiteSquare = new("white", Texture.WhitePixel, new RectF(0, 0, 1, 1), 1);
}
