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

        var follower = Square("Pointer", new Point3(0, -7), 0.8f, Rgba.Hex("#1FA89A"));
        follower.AddComponent<DemoPointer>().Camera = camera;
    }

    private static SceneNode Square(string name, Point3 position, float size, Rgba colour)
    {
        var node = new SceneNode(name) { LocalPosition = position, LocalScale = new Point3(size, size, 1) };
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = WhiteSquare;
        renderer.Colour = colour;
        return node;
    }

    private static readonly Sprite WhiteSquare = new("white", Texture.WhitePixel, new RectF(0, 0, 1, 1), 1);
}
