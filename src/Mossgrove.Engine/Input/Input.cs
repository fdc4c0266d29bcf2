namespace Mossgrove.Engine;

/// <summary>The current frame's input of the current world.</summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    public static int TouchCount => State.TouchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool MousePresent => State.MousePresent;

    /// <summary>Pointer position in surface pixels, origin lower left; still readable in the release frame.</summary>
    public static Point2 MousePosition => State.PointerPosition;

    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerPressed;

    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerReleased;

    /// <summary>Whether the key went down this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => State.IsKeyDown(key);

    /// <summary>Wheel movement this frame, in notches; positive scrolls up.</summary>
    public static float ScrollDelta => State.Wheel;
}
