using Mossgrove.Engine;

namespace Mossgrove.Desktop;

/// <summary>
/// Turns for a few seconds after the start and after each press, then rests, so that both a moving and a
/// still screen can be watched (a still one should cost the processor next to nothing).
/// </summary>
public sealed class DemoSpinner : SceneActor
{
    private const float Turning = 4;
    private float _until = Turning;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
            _until = Clock.Time + Turning;
        if (Clock.Time < _until)
            Node.LocalRotation += 40 * Clock.DeltaTime;
    }
}

/// <summary>Jumps to the pointer while it is held, and reports each press, typed text and key in the log.</summary>
public sealed class DemoPointer : SceneActor
{
    public Camera2D? Camera { get; set; }

    protected override void Update()
    {
        var keys = World.Current.Input;
        if (keys.TypedText.Length > 0 || keys.BackspacePressed || keys.EnterPressed || keys.EscapePressed)
            Log.Info($"Demo: typed \"{keys.TypedText}\" backspace {keys.BackspacePressed} enter {keys.EnterPressed} escape {keys.EscapePressed}");
        if (Camera == null || Input.TouchCount == 0)
            return;
        var touch = Input.GetTouch(0);
        var world = Camera.ScreenToWorldPoint(new Point3(touch.Position.X, touch.Position.Y));
        Node.Position = new Point3(world.X, world.Y);
        if (touch.Phase == TouchPhase.Began)
            Log.Info($"Demo: pressed at {touch.Position} (world {new Point2(world.X, world.Y)})");
    }
}
