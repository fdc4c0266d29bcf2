using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// Turns the mouse into the engine's pointer. A press that begins in the bars is not a touch (a press that
/// brings the window forward is); a held press keeps reporting wherever it moves, so a drag off the surface still ends.
/// A press that went down and up again between two readings is held for one frame, so it still counts as a tap. A
/// press made since the last reading is read where it went down, when that is known: a flick already far from its
/// start, or already up again, then drags from where it began.
/// </summary>
public sealed class PointerFeed
{
    private bool _held;
    private int? _lastWheel;

    /// <summary>A developer tool's own press (down, surface position); while set it stands in for the mouse.</summary>
    public static (bool Down, Point2 Surface)? Scripted { get; set; }

    /// <summary>One wheel notch in the window system's units.</summary>
    public const float WheelNotch = 120;

    public void Feed(InputState input, Letterbox box, float windowX, float windowY, bool buttonDown, bool focused, int wheelValue,
        bool pressedSinceLast = false, (float X, float Y)? pressedAt = null)
    {
        if (Scripted is { } scripted)
        {
            input.FeedPointer(scripted.Down, scripted.Surface);
            return;
        }
        // A press seen only as an event while the button is already up again: down now, up at the next reading.
        var fresh = pressedSinceLast && !_held;
        buttonDown |= fresh;
        if (fresh && pressedAt is { } start)
            (windowX, windowY) = start;
        var surface = box.WindowToSurface(windowX, windowY);
        var down = buttonDown && (_held || Letterbox.OnSurface(surface));
        _held = down;
        input.FeedPointer(down, surface);
        if (_lastWheel is { } last && wheelValue != last && focused)
            input.FeedWheel((wheelValue - last) / WheelNotch);
        _lastWheel = wheelValue;
    }
}
