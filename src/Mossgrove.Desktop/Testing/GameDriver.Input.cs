using Mossgrove.Engine;

namespace Mossgrove.Desktop;

public sealed partial class GameDriver
{
    /// <summary>Presses and releases at a surface point (pixels, origin lower left), a frame apart.</summary>
    public void TapAt(Point2 surface)
    {
        World.Input.FeedPointer(true, surface);
        Step();
        World.Input.FeedPointer(false, surface);
        Step();
    }

    /// <summary>Presses a key as the keyboard would, and steps the frame that sees it.</summary>
    public void PressKey(KeyCode key)
    {
        World.Input.FeedKeyDown(key);
        Step();
    }

    /// <summary>Drags from one surface point to another over a few frames, as a finger would.</summary>
    public void Swipe(Point2 from, Point2 to, int frames = 6)
    {
        World.Input.FeedPointer(true, from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            World.Input.FeedPointer(true, Point2.Lerp(from, to, i / (float)frames));
            Step();
        }
        World.Input.FeedPointer(false, to);
        Step();
    }

    /// <summary>Where a world point shows on the surface through the main camera.</summary>
    public Point2 ToSurface(Point2 world)
    {
        var camera = Camera2D.Main ?? throw new InvalidOperationException("No camera is drawing");
        return camera.WorldToScreenPoint(world);
    }
}
