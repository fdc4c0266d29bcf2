using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// Where the fixed portrait surface sits in a window of any size: as large as fits, centred, with bars on the
/// other axis; a window all but the surface's shape is covered instead, a few surface pixels off two edges. Window pixels run from the top left; surface pixels from the lower left.
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, float X, float Y, float Width, float Height,
    int SurfaceWidth = Screen.SurfaceWidth, int SurfaceHeight = Screen.SurfaceHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int surfaceWidth = Screen.SurfaceWidth,
        int surfaceHeight = Screen.SurfaceHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var fit = MathF.Min((float)w / surfaceWidth, (float)h / surfaceHeight);
        var cover = MathF.Max((float)w / surfaceWidth, (float)h / surfaceHeight);
        // A window within a hair of the surface's shape is covered, the surface's outer pixels left out, rather than
        // given bars of a few pixels: those read as dark strips down the edges, not as room around the picture.
        var scale = cover <= fit * (1 + MaxCrop) ? cover : fit;
        var width = surfaceWidth * scale;
        var height = surfaceHeight * scale;
        return new Letterbox(w, h, (w - width) / 2, (h - height) / 2, width, height, surfaceWidth, surfaceHeight);
    }

    /// <summary>The most of the surface's length a window may leave out to go without bars: 1080 x 1900 leaves out 20 of 1920.</summary>
    public const float MaxCrop = 0.015f;

    /// <summary>Window pixels per surface pixel.</summary>
    public float Scale => Width / SurfaceWidth;

    /// <summary>
    /// A window position (clamped to the window) as a surface position; points in the bars fall outside
    /// 0..1080 x 0..1920.
    /// </summary>
    public Point2 WindowToSurface(float windowX, float windowY)
    {
        var x = Math.Clamp(windowX, 0, WindowWidth);
        var y = Math.Clamp(windowY, 0, WindowHeight);
        return new Point2((x - X) / Scale, (Y + Height - y) / Scale);
    }

    public static bool OnSurface(Point2 surface) =>
        surface.X >= 0 && surface.X < Screen.SurfaceWidth && surface.Y >= 0 && surface.Y < Screen.SurfaceHeight;

    /// <summary>A surface rectangle (origin lower left) as whole window pixels (origin top left), inside the window.</summary>
    public (int X, int Y, int Width, int Height) SurfaceToWindow(RectF surface)
    {
        var left = X + surface.X * Scale;
        var right = X + surface.XMax * Scale;
        var top = Y + Height - surface.YMax * Scale;
        var bottom = Y + Height - surface.Y * Scale;
        var x0 = Math.Clamp((int)MathF.Floor(left), 0, WindowWidth);
        var x1 = Math.Clamp((int)MathF.Ceiling(right), 0, WindowWidth);
        var y0 = Math.Clamp((int)MathF.Floor(top), 0, WindowHeight);
        var y1 = Math.Clamp((int)MathF.Ceiling(bottom), 0, WindowHeight);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Whole window pixels (origin top left) as the surface rectangle they show: the inverse of <see cref="SurfaceToWindow"/>.</summary>
    public RectF WindowToSurface(int x, int y, int width, int height) =>
        new((x - X) / Scale, (Y + Height - (y + height)) / Scale, width / Scale, height / Scale);

    /// <summary>The surface's own area in whole window pixels.</summary>
    public (int X, int Y, int Width, int Height) Viewport =>
        SurfaceToWindow(new RectF(0, 0, SurfaceWidth, SurfaceHeight));
}
