namespace Mossgrove.Engine;

/// <summary>
/// The portrait drawing surface. Its size is fixed, whatever the window does; the window letterboxes it.
/// </summary>
public static class Screen
{
    public const int SurfaceWidth = 1080;
    public const int SurfaceHeight = 1920;

    public static int Width => SurfaceWidth;

    public static int Height => SurfaceHeight;

    /// <summary>The part of the surface clear of notches and rounded corners; all of it on a desktop.</summary>
    public static RectF SafeArea => new(0, 0, SurfaceWidth, SurfaceHeight);

    public static float Dpi => 160;
}
