namespace Mossgrove.Engine;

/// <summary>One pointer's state as the handlers see it. The mouse and the first touch are pointer 0.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Surface pixels, origin lower left.</summary>
    public Point2 Position { get; internal set; }

    /// <summary>Movement since the last frame in surface pixels.</summary>
    public Point2 Delta { get; internal set; }

    public Point2 PressPosition { get; internal set; }

    /// <summary>Wheel movement in notches (y positive: away from the player).</summary>
    public Point2 ScrollDelta { get; internal set; }

    /// <summary>The graphic under the pointer, or null.</summary>
    public Graphic? Hit { get; internal set; }

    public SceneNode? PointerEnter { get; internal set; }

    /// <summary>The node that took the press (and will get the click), or null.</summary>
    public SceneNode? PointerPress { get; internal set; }

    /// <summary>The node that took the latest press, kept after its release: a click may have closed what held it.</summary>
    public SceneNode? LastPress { get; internal set; }

    public SceneNode? PointerDrag { get; internal set; }

    public bool IsDragging { get; internal set; }

    public bool EligibleForClick { get; internal set; }

    public int ClickCount { get; internal set; }

    public float ClickTime { get; internal set; }

    /// <summary>Set by a handler to say it consumed the event.</summary>
    public bool Used { get; set; }

    public void Use() => Used = true;
}
