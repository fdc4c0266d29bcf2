using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Measures the camera's view against the real window once it wakes, so that positions authored for a 16:9 view keep
/// their place relative to the screen's edges.
/// </summary>
public sealed class CameraAspectNormalizer : SceneActor
{
    private const float DefaultAspect = 1.7777778f;

    public static float TopSnap { get; private set; }
    public static float BottomSnap { get; private set; }
    public static float LeftSnap { get; private set; }
    public static float RightSnap { get; private set; }
    public static float CenterSnap { get; private set; }
    public static float DefaultSizeX { get; private set; } = 768;
    public static float DefaultSizeY { get; private set; } = 1024;

    static CameraAspectNormalizer() => Statics.Register(() =>
    {
        TopSnap = BottomSnap = LeftSnap = RightSnap = CenterSnap = 0;
        DefaultSizeX = 768;
        DefaultSizeY = 1024;
    });

    protected override void Awake()
    {
        var camera = GetComponent<Camera2D>();
        if (camera == null)
            return;
        Measure(GetRealCameraAspectRatio(), camera.OrthographicSize);
    }

    public static void Measure(float aspect, float size)
    {
        TopSnap = size;
        BottomSnap = -size;
        LeftSnap = -aspect * size;
        RightSnap = aspect * size;
        DefaultSizeX = size * DefaultAspect;
        DefaultSizeY = size;
    }

    /// <summary>The real window's width over its height; 16:9 when the window cannot be asked.</summary>
    public float GetRealCameraAspectRatio() => WindowSize?.Invoke() is { } size && size.Y > 0 ? size.X / size.Y : DefaultAspect;

    /// <summary>The platform's window size, when the platform can tell it.</summary>
    public static Func<Point2?>? WindowSize { get; set; }

    public static Point2 TransformPointToNewAspect(Point2 defaultPosition) =>
        new(defaultPosition.X / DefaultSizeX * RightSnap, defaultPosition.Y / DefaultSizeY * TopSnap);
}
