namespace Mossgrove.Engine;

/// <summary>
/// What the devices said this frame. The host (window or test driver) feeds raw samples; at the start of each
/// frame they become this frame's state. The mouse is touch 0 while its button is held and in its release frame.
/// </summary>
public sealed class InputState : IFrameSystem
{
    private bool _rawDown;
    private Point2 _rawPosition;
    private float _rawWheel;
    // Made with room: an empty queue of a value type shares a framework array set up by code compiled at run time.
    private readonly Queue<(bool Down, Point2 Position)> _presses = new(4);

    public FramePhase Phase => FramePhase.Input;

    public int Order => -100;

    public Point2 PointerPosition { get; private set; }
    public Point2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public float Wheel { get; private set; }
    public bool MousePresent { get; set; } = true;

    /// <summary>Text typed this frame (for focused input fields).</summary>
    public string TypedText { get; private set; } = "";
    public bool BackspacePressed { get; private set; }
    public bool EnterPressed { get; private set; }
    public bool EscapePressed { get; private set; }

    private HashSet<KeyCode> _rawKeys = new();
    private HashSet<KeyCode> _keysDown = new();

    private string _rawText = "";
    private bool _rawBackspace;
    private bool _rawEnter;
    private bool _rawEscape;

    /// <summary>The pointer's current state, as the host last saw it.</summary>
    public void FeedPointer(bool down, Point2 surfacePosition)
    {
        if (down != _rawDown)
            _presses.Enqueue((down, surfacePosition));
        _rawDown = down;
        _rawPosition = surfacePosition;
    }

    public void FeedWheel(float delta) => _rawWheel += delta;

    public void FeedText(string text) => _rawText += text;

    public void FeedKeys(bool backspace = false, bool enter = false, bool escape = false)
    {
        _rawBackspace |= backspace;
        _rawEnter |= enter;
        _rawEscape |= escape;
    }

    /// <summary>A key went down (auto-repeat included, as the device reports it).</summary>
    public void FeedKeyDown(KeyCode key)
    {
        if (key != KeyCode.None)
            _rawKeys.Add(key);
    }

    /// <summary>Whether the key went down this frame.</summary>
    public bool IsKeyDown(KeyCode key) => _keysDown.Contains(key);

    public void Step(World world)
    {
        // The frame's keys become the keys down by trading the two sets; copying one into the other went through
        // the set's enumerator interface, compiled at run time on the first frame.
        (_keysDown, _rawKeys) = (_rawKeys, _keysDown);
        _rawKeys.Clear();
        var wasHeld = PointerHeld;
        var previous = PointerPosition;
        PointerPressed = false;
        PointerReleased = false;
        // A press and release between two frames still shows as one press, then one release next frame.
        if (_presses.Count > 0)
        {
            var (down, position) = _presses.Dequeue();
            PointerHeld = down;
            PointerPosition = position;
            PointerPressed = down && !wasHeld;
            PointerReleased = !down && wasHeld;
        }
        else
        {
            PointerHeld = _rawDown;
            PointerPosition = _rawPosition;
        }
        PointerDelta = PointerPressed ? Point2.Zero : PointerPosition - previous;
        Wheel = _rawWheel;
        _rawWheel = 0;
        TypedText = _rawText;
        _rawText = "";
        BackspacePressed = _rawBackspace;
        EnterPressed = _rawEnter;
        EscapePressed = _rawEscape;
        _rawBackspace = _rawEnter = _rawEscape = false;
    }

    public int TouchCount => PointerHeld || PointerReleased ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
            throw new ArgumentOutOfRangeException(nameof(index), "No such touch");
        var phase = PointerPressed ? TouchPhase.Began
            : PointerReleased ? TouchPhase.Ended
            : PointerDelta.LengthSquared > 0 ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, PointerPosition, PointerDelta, phase);
    }
}
